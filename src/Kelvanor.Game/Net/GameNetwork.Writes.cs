using System.Text.Json.Nodes;
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Net;

// Amounts are changes, not balances. Whether a number travels bare or as text is fixed for each request by the server.
public static partial class GameNetwork
{
    public static IEnumerator<Wait> UpdateClearedStage(
        Action<WebRequest>? callback, int _cash, int _coin, int _map, int _stage) =>
        Send(() => PutRequest($"{PlayerUrl("users/stage/")}/{_map}-{_stage}", Amounts(_coin, _cash)), callback);

    /// <param name="redrawnMissions">The mission list that a spend redrew, daily or weekly, so that the server reopens that
    /// list alone; 0 for any other change.</param>
    public static IEnumerator<Wait> UpdateCurrency(Action<WebRequest>? callback, int _coin, int _cash, int redrawnMissions = 0) =>
        Put("users/money/", callback, () =>
        {
            var amounts = Amounts(_coin, _cash);
            if (redrawnMissions > 0)
                amounts["missionType"] = Digits(redrawnMissions);
            return amounts;
        });

    public static IEnumerator<Wait> UpdateArmy(Action<WebRequest>? callback, int _cash, int _coin) =>
        Put("users/inventory/", callback, () =>
            new() { ["deckDatas"] = GameData.ToServerJson(GameData.myArmy), ["gold"] = _coin, ["cash"] = _cash });

    public static IEnumerator<Wait> UpdateDeckWithCP(Action<WebRequest>? callback, int cp) =>
        Put("users/update/deck-mmr/", callback, () =>
            new() { ["deckDatas"] = GameData.ToServerJson(GameData.myDecks), ["mmr"] = cp });

    public static IEnumerator<Wait> UpdateDeck(Action<WebRequest>? callback) =>
        Put("users/deck/", callback, () => new() { ["deckDatas"] = GameData.ToServerJson(GameData.myDecks) });

    public static IEnumerator<Wait> UpdateUserCombatPower(Action<WebRequest>? callback, long combatPower) =>
        Put("users/update/mmr/", callback, () => new() { ["mmr"] = Digits(combatPower) });

    public static IEnumerator<Wait> UpdateMissionComplete(MissionData mission, Action<WebRequest>? callback) =>
        Put("users/mission/", callback, () =>
            new() { ["missionIdx"] = mission.missionIndex, ["gold"] = mission.addGold, ["cash"] = mission.addGem });

    public static IEnumerator<Wait> UpdateIdelChestTime(Action<WebRequest>? callback, int _cash, int _coin) =>
        Put("users/collectTime/", callback, () => Amounts(_coin, _cash));

    public static IEnumerator<Wait> UpdateGoldChest(Action<WebRequest>? callback, int _coin, int _cash) =>
        Put("users/goldChest/", callback, () => Amounts(_coin, _cash));

    public static IEnumerator<Wait> UpdateStageAutoCount(Action<WebRequest>? callback, int _amount) =>
        Put("users/autocount/stage/", callback, () => new() { ["stageAutoCount"] = Digits(_amount) });

    public static IEnumerator<Wait> UpdateWaveAutoCount(Action<WebRequest>? callback, int _amount) =>
        Put("users/autocount/wave/", callback, () => new() { ["waveAutoCount"] = Digits(_amount) });

    public static IEnumerator<Wait> UpdateWaveStageEasy(Action<WebRequest>? callback, int stage) =>
        Put("users/updateWave/easy/", callback, () => new() { ["waveCount"] = Digits(stage) });

    public static IEnumerator<Wait> UpdateWaveStageNormal(Action<WebRequest>? callback, int stage) =>
        Put("users/updateWave/normal/", callback, () => new() { ["waveCount"] = Digits(stage) });

    /// <summary>
    /// Asks for a new nickname. Once the server has given it and taken its price, the hub does too, whatever screen the
    /// player is on by now.
    /// </summary>
    public static IEnumerator<Wait> ChangeUserNickname(Action<WebRequest>? callback, string newNick, int _cash) =>
        Exchange(() => PutRequest(PlayerUrl("users/changeNick/"), new() { ["newNick"] = newNick, ["cash"] = Digits(_cash) }),
            (request, isAskerThere) =>
            {
                if (!request.Failed && request.Text == Yes)
                {
                    GameData.userNick = newNick;
                    GameData.SpendCash(_cash, SpendEvent.NickChange);
                }

                if (isAskerThere)
                    callback?.Invoke(request);
            });

    /// <summary>Orders an offer and, once the server has accepted, takes its price; the goods come by mail.</summary>
    public static IEnumerator<Wait> UpdatePurchaseItem(Action<WebRequest, ShopItem>? callback, ShopItem item, int _itemCount)
    {
        var form = new[] { ("itemCode", Digits(item.itemCode)), ("itemCount", Digits(_itemCount)) };
        return Exchange(() => GetWebRequestPost(PlayerUrl("shop/purchase/"), form), (request, isAskerThere) =>
        {
            // The server has taken the price, so the purse must too, whatever screen the player is on by now.
            if (!request.Failed)
                TakePrice(item, _itemCount);
            if (isAskerThere)
                callback?.Invoke(request, item);
        });
    }

    /// <summary>
    /// Takes what the server took. That is the row's price, but for the basic egg, which costs more with each bought
    /// before and counts towards the next one's price here as on the server.
    /// </summary>
    private static void TakePrice(ShopItem offer, int count)
    {
        bool isBasicEgg = offer.itemCode == GameData.EGGBOX_BASIC;
        int price = (isBasicEgg ? GameData.GetCoinGachaPrice() : (int)offer.price) * count;
        if (offer.payType == GameData.SHOP_PAYTYPE_CASH)
            GameData.SpendCash(price, SpendEvent.PurchaseItem);
        else if (offer.payType == GameData.SHOP_PAYTYPE_COIN)
            GameData.SpendCoin(price);
        if (isBasicEgg)
            GameData.goldChestCount += count;
    }

    private static JsonObject Amounts(int gold, int crystals) => new() { ["gold"] = Digits(gold), ["cash"] = Digits(crystals) };
}
