using System.Text.Json.Serialization;

namespace Kelvanor.Game.Data;

/// <summary>Everything that can be granted, by item code.</summary>
public sealed class ItemDatas : IJsonOnDeserialized
{
    public ItemData[] items = [];

    private Dictionary<int, ItemData>? basicList;

    public ItemData? GetItem(int itemIndex) =>
        (basicList ??= items.ToDictionary(row => row.itemIndex)).GetValueOrDefault(itemIndex);

    void IJsonOnDeserialized.OnDeserialized() =>
        RecordCheck.RequireUnique(items, row => row.itemIndex, nameof(ItemData.itemIndex));
}

/// <summary>The letters by which the tables name the kinds of item.</summary>
public static class ItemKind
{
    public const string Unit = "c";
    public const string Box = "b";
    public const string Package = "p";
    public const string Gold = "g";
    public const string Crystals = "r";
}

/// <summary>One item; the code of a unit is its character index, and that of a box its box code.</summary>
public sealed class ItemData
{
    public int itemIndex;
    public int category;
    public int tier;
    public int rarity;
    public string itemType = "";
    public string payType = "";
    public int sellPrice;
    public string sellStatus = "";
    public string resellType = "";
    public int resellPrice;
    public int addGem;
    public int addGold;
    public int adsCnt;
    public int isEvent;
    public string eventIcon = "";
    public string stringIndex = "";
}
