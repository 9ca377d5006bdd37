using System.Text.Json.Serialization;

namespace Kelvanor.Game.Data;

/// <summary>The shop's offers.</summary>
public sealed class ShopItemData : IJsonOnDeserialized
{
    public ShopItem[] shopItems = [];

    private Dictionary<int, ShopItem>? basicList;

    public ShopItem? GetShopItem(int shopIndex) =>
        (basicList ??= shopItems.ToDictionary(row => row.shopIndex)).GetValueOrDefault(shopIndex);

    /// <summary>The last offer that sells the item.</summary>
    public ShopItem? GetShopItemByItemIndex(int itemCode) => shopItems.LastOrDefault(row => row.itemCode == itemCode);

    public List<ShopItem> GetShopItemsCategory(ShopCategory category, string? sellStatus = null) =>
        [.. shopItems.Where(row => row.category == category && (sellStatus is null || row.sellStatus == sellStatus))];

    public List<ShopItem> GetShopItemsType(string itemType, string payType) =>
        [.. shopItems.Where(row => row.itemType == itemType && row.payType == payType)];

    void IJsonOnDeserialized.OnDeserialized() =>
        RecordCheck.RequireUnique(shopItems, row => row.shopIndex, nameof(ShopItem.shopIndex));
}

/// <summary>The section of the shop that an offer belongs to.</summary>
public enum ShopCategory
{
    None = 0,
    DailyDeal = 2,
    EggBox = 3,
    EggPacks = 4,
    FreeItems = 5,
    GoldPacks = 6,
}

/// <summary>One offer of the shop.</summary>
public sealed class ShopItem
{
    /// <summary>The <see cref="sellStatus"/> of an offer that the shop shows.</summary>
    public const string Listed = "b";

    public int shopIndex;
    public int itemCode;
    public string itemType = "";
    public string payType = "";
    public float price;
    public ShopCategory category;
    public string sellStatus = "";
    public int order;
    public int isEvent;
    public string eventIcon = "";

    /// <summary>The bonus percentage shown on a currency pack.</summary>
    public int bonus;

    public string thumbnail = "";
    public string stringIndex = "";
}
