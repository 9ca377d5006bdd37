using Kelvanor.Game.Net;
using Kelvanor.Game.Services;

namespace Kelvanor.Game.Data;

public static partial class GameData
{
    /// <summary>Draws a character from the entries of a box that the player's progress has unlocked.</summary>
    /// <returns><see cref="GACHABOX_ERROR"/> when there is nothing to draw.</returns>
    public static int GetRandomGachaItemNo(int pkgCode) =>
        gachaBoxData.GetGachaBoxData(pkgCode) is { } box
        && WeightedDraw.Pick(box.gachaData, entry => entry.map <= clearedMap ? entry.weight : 0) is { } drawn
            ? drawn.itemCode
            : GACHABOX_ERROR;

    public static int GetGoldChestCount() => goldChestCount;

    public static int GetCoinGachaPrice() => PRICE_BASICEGG_INITIAL_GOLD + PRICE_BASICEGG_INCREASE_GOLD * goldChestCount;

    public static CharacterData? OpenCoinGacha(out bool isNew)
    {
        isNew = false;
        int price = GetCoinGachaPrice();
        return coin < price ? null : OpenGacha(EGGBOX_BASIC, 0, price, out isNew);
    }

    /// <summary>Buys and opens an egg; null, with nothing spent or counted, when that is refused.</summary>
    public static CharacterData? OpenGacha(int itemCode, int cashPrice, int coinPrice, out bool isNew)
    {
        if (AddDrawnCharacter(GetRandomGachaItemNo(itemCode), coinPrice, cashPrice, out isNew) is not { } character)
            return null;

        if (itemCode == EGGBOX_BASIC)
            UpdateGoldChestPlusOne();
        myMissions.UpdateMissionProgress(MissionType.MissionGacha, 1, $"{itemCode}", null, isSaveFile: true);
        return character;
    }

    /// <summary>Pays for a unit and adds it; whether the army has room is for the caller to ask first.</summary>
    public static bool AddNewCharacter(int characterIndex, int coin, int cash)
    {
        if (characterData.GetCharacter(characterIndex) is null || GameData.coin < coin || GameData.cash < cash)
            return false;

        SpendCoin(coin);
        SpendCash(cash, SpendEvent.AddNewCharacter);
        myArmy.AddNewCharacter(characterIndex);
        UpdateArmyToServer(-cash, -coin);
        return true;
    }

    public static void UpdateGoldChestPlusOne()
    {
        Start(GameNetwork.UpdateGoldChest(null, 0, 0));
        goldChestCount++;
    }

    /// <summary>Opens the first chest of its kind, ready or not, and starts the timer of the next.</summary>
    public static CharacterData? OpenChest(RewardChest? _chest, out bool isNew)
    {
        isNew = false;
        if (_chest is null)
            return null;

        CharacterData? character = null;
        int drawn = GetRandomGachaItemNo(_chest.pkgCode);
        if (drawn != GACHABOX_ERROR)
        {
            _chest.count--;
            _chest.SetSlotTime(Clock.Now);
            character = AddDrawnCharacter(drawn, 0, 0, out isNew);
            SaveMyRewardDataLocal();
        }
        PushManager.RenewLocalPush();
        return character;
    }

    private static CharacterData? AddDrawnCharacter(int characterIndex, int coinPrice, int cashPrice, out bool isNew)
    {
        bool wasOwned = myArmy.IsInCollection(characterIndex);
        bool isAdded = AddNewCharacter(characterIndex, coinPrice, cashPrice);
        isNew = isAdded && !wasOwned;
        return isAdded ? characterData.GetCharacter(characterIndex) : null;
    }
}
