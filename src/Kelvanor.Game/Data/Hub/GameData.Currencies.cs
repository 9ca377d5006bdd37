using Kelvanor.Game.Net;
using Kelvanor.Game.Services;

namespace Kelvanor.Game.Data;

/// <summary>How an attempt to sell a unit ended.</summary>
public enum ArmySellErrorType
{
    Success,
    ArmyInDeck,
    ArmyNotExist,
}

// Spending and earning change the device's balances only: each caller tells the server with a request of its own.
public static partial class GameData
{
    public static long GetCoin() => coin;

    public static long GetCash() => cash;

    public static bool SpendCoin(int amount)
    {
        if (coin < amount)
            return false;

        coin -= amount;
        myMissions.UpdateMissionProgress(MissionType.MissionSpendCoin, amount, null, null, isSaveFile: true);
        return true;
    }

    /// <param name="callEvent">One of <see cref="SpendEvent"/>.</param>
    public static bool SpendCash(int amount, string callEvent)
    {
        if (cash < amount)
            return false;

        cash -= amount;
        GameAnalytic.SendCashSpend(callEvent);
        if (amount > 0)
            myMissions.UpdateMissionProgress(MissionType.MissionSpendCash, amount, null, null, isSaveFile: true);
        return true;
    }

    public static bool EarnCoin(long amount)
    {
        coin += amount;
        return true;
    }

    public static bool EarnCash(long amount)
    {
        cash += amount;
        return true;
    }

    /// <param name="redrawnMissions">The mission list that the spend redrew, if it did.</param>
    public static void UpdateSpendCurrency(int _coin, int _cash, int redrawnMissions = 0)
    {
        if (_coin > 0 || _cash > 0)
            ReportCurrency(-_coin, -_cash, redrawnMissions);
    }

    public static void UpdateEarnCurrency(int _coin, int _cash)
    {
        if (_coin > 0 || _cash > 0)
            ReportCurrency(_coin, _cash);
    }

    public static ArmySellErrorType SellCharacterInArmy(int armyIndex)
    {
        if (myArmy.GetCharacter(armyIndex) is not { } unit
            || characterData.GetCharacter(unit.characterIndex) is not { } character)
            return ArmySellErrorType.ArmyNotExist;
        if (unit.GetIsAnyDeck())
            return ArmySellErrorType.ArmyInDeck;

        myArmy.DeleteCharacter(armyIndex);
        EarnCoin(character.money);
        UpdateArmyToServer(0, 0);
        UpdateDeckToServer();
        ReportCurrency(character.money, 0);
        return ArmySellErrorType.Success;
    }

    /// <summary>Orders an offer that the player can afford; its price is taken once the server has accepted.</summary>
    public static bool PurchaseItem(Action<WebRequest, ShopItem>? callback, ShopItem item, int itemCount)
    {
        bool canPay = item.payType switch
        {
            SHOP_PAYTYPE_CASH => item.price * itemCount <= cash,
            SHOP_PAYTYPE_COIN => item.price * itemCount <= coin,
            SHOP_PAYTYPE_AD => true,
            _ => false,
        };
        return canPay && Start(GameNetwork.UpdatePurchaseItem(callback, item, itemCount));
    }

    private static void ReportCurrency(int gold, int crystals, int redrawnMissions = 0) =>
        Start(GameNetwork.UpdateCurrency(null, gold, crystals, redrawnMissions));

    private static void Earn(int gold, int crystals)
    {
        EarnCoin(Math.Max(0, gold));
        EarnCash(Math.Max(0, crystals));
    }
}
