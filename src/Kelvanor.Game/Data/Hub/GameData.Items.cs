using Kelvanor.Game.Services;

namespace Kelvanor.Game.Data;

public static partial class GameData
{
    private const string PresentIcon = "UITexture/public/Icon_Mission_Present";

    /// <summary>Grants an item; gold and crystals change only the local balances, which the caller reports.</summary>
    /// <param name="newCharacterCallback">
    /// Hears of each unit that comes out of an egg, and of the character of a unit item however many of it join, with whether
    /// its family is new.
    /// </param>
    public static bool EarnItem(int itemIndex, int itemAmount, Action<bool, CharacterData?>? newCharacterCallback)
    {
        if (itemAmount <= 0 || itemData.GetItem(itemIndex) is not { } item)
            return false;

        return (item.itemType, itemIndex) switch
        {
            (ItemKind.Unit, _) => EarnUnits(itemIndex, itemAmount, newCharacterCallback),
            (ItemKind.Box or ItemKind.Package, EGGBOX_LEGEND or EGGBOX_HIGH or EGGBOX_BASIC or EGGBOX_EPIC or EGGBOX_FREE) =>
                EarnEggs(itemIndex, itemAmount, newCharacterCallback),
            (ItemKind.Box or ItemKind.Package, CHESTBOX_NORMAL or CHESTBOX_SILVER) => EarnChests(itemIndex, itemAmount),
            (ItemKind.Gold, _) => EarnCoin((long)itemAmount * item.addGold),
            (ItemKind.Crystals, _) => EarnCash((long)itemAmount * item.addGem),
            _ => false,
        };
    }

    public static string? GetGachaDescription(int itemCode) => itemCode switch
    {
        EGGBOX_LEGEND => LocalManager.GetStr(TextId.LegendEggDescription),
        EGGBOX_HIGH => LocalManager.GetStr(TextId.HighEggDescription),
        CHESTBOX_NORMAL => LocalManager.GetStr(TextId.BasicNestDescription),
        CHESTBOX_SILVER => LocalManager.GetStr(TextId.SilverNestDescription),
        EGGBOX_BASIC => LocalManager.GetStr(TextId.BasicEggDescription),
        EGGBOX_EPIC => LocalManager.GetStr(TextId.EpicEggDescription),
        EGGBOX_FREE => LocalManager.GetStr(TextId.FreeEggDescription),
        _ => null,
    };

    /// <returns>Null for a code that the item table lacks.</returns>
    public static Sprite? LoadItemImage(int itemCode) => itemData.GetItem(itemCode) is { } item ? LoadItemImage(item) : null;

    /// <summary>The item's icon, or a wrapped present when it has none.</summary>
    public static Sprite? LoadItemImage(ItemData? item)
    {
        var icon = item is not null && IconPath(item) is { } path ? Resources.Load<Sprite>(path) : null;
        return icon ?? Resources.Load<Sprite>(PresentIcon);
    }

    private static string? IconPath(ItemData item) => item.itemType switch
    {
        ItemKind.Unit when characterData.GetCharacter(item.itemIndex) is { } character =>
            "UITexture/Character/" + character.thumbnail,
        ItemKind.Box or ItemKind.Package => item.itemIndex switch
        {
            CHESTBOX_NORMAL => "UITexture/Public/eggnest_normal",
            CHESTBOX_SILVER => "UITexture/Public/eggnest_silver",
            EGGBOX_LEGEND => "UITexture/Shop/Single_item_Gold",
            EGGBOX_HIGH or EGGBOX_BASIC => "UITexture/public/Ingame_Item_Random",
            EGGBOX_EPIC => "UITexture/Shop/Single_item_Silver",
            EGGBOX_FREE => "UITexture/Shop/Single_item_Normal",
            _ => null,
        },
        ItemKind.Gold => "UITexture/common/commom_Icon_Gold",
        ItemKind.Crystals => "UITexture/common/commom_Icon_Crystal",
        _ => null,
    };

    // A pair of twins is revealed once: the reveal shows a creature, and the count is on what was claimed.
    private static bool EarnUnits(int characterIndex, int amount, Action<bool, CharacterData?>? newCharacterCallback)
    {
        if (characterData.GetCharacter(characterIndex) is not { } character)
            return false;

        bool isNew = !myArmy.IsInCollection(characterIndex);
        for (int i = 0; i < amount; i++)
            AddNewCharacter(characterIndex, 0, 0);
        UpdateArmyToServer(0, 0);
        newCharacterCallback?.Invoke(isNew, character);
        return true;
    }

    private static bool EarnEggs(int pkgCode, int amount, Action<bool, CharacterData?>? newCharacterCallback)
    {
        bool hasHatched = false;
        for (int i = 0; i < amount; i++)
        {
            int drawn = GetRandomGachaItemNo(pkgCode);
            if (drawn == GACHABOX_ERROR)
                continue;

            var character = AddDrawnCharacter(drawn, 0, 0, out bool isNew);
            newCharacterCallback?.Invoke(isNew, character);
            hasHatched = true;
        }
        return hasHatched;
    }

    private static bool EarnChests(int pkgCode, int amount)
    {
        myRewardChest.AddRewardChest(pkgCode, amount);
        SaveMyRewardDataLocal();
        PushManager.RenewLocalPush();
        return true;
    }
}
