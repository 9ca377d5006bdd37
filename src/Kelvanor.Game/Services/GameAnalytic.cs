using Kelvanor.Game.Data;

namespace Kelvanor.Game.Services;

/// <summary>What the game reports to the platform's analytics and to the attribution service.</summary>
public static class GameAnalytic
{
    public static void SendGamebaseLevel() =>
        PlatformServices.Sdk.SetGameUserData(new GameUserData(GameData.clearedMap, GameData.userId ?? "", "", ""));

    public static void SendLobbyEnter() => PlatformServices.Attribution.SendEvent("Lobby_Enter");

    public static void SendCashSpend(string spendEvent) => PlatformServices.Attribution.SendEvent("CashSpend" + spendEvent);

    public static void SendAdRequest(string offer) => PlatformServices.Attribution.SendEvent("ADReqeust" + offer);
}
