/*
 * Pays gold and crystals for the time since the last collection. The whole minutes on the clock
 * since chestCollectTime, held between zero and MAXIDLECHESTMINUTES, feed both amounts, and a
 * watched ad raises them. Collecting credits the local balances, restarts the time and reports the
 * sums to the server.
 */
using Kelvanor.Game.Net;
using Kelvanor.Game.Services;

namespace Kelvanor.Game.Data;

public static partial class GameData
{
    /// <summary>Gold for each hour.</summary>
    public static readonly int idleCoinAmount = 250;

    /// <summary>Crystals for each hour.</summary>
    public static readonly int idleCashAmount = 5;

    public static readonly float idleStackADAmount = 1.5f;
    public static readonly int idleStackMax = MAXIDLECHESTMINUTES;

    public static DateTime GetIdleChestCollectedTime() => chestCollectTime;

    /// <summary>How long the chest has been filling; nothing when its last collection lies ahead of the clock.</summary>
    public static TimeSpan GetIdleChestTime()
    {
        var elapsed = Clock.Now - chestCollectTime;
        if (elapsed < TimeSpan.Zero)
            return TimeSpan.Zero;

        return (long)elapsed.TotalMinutes > MAXIDLECHESTMINUTES ? TimeSpan.FromMinutes(MAXIDLECHESTMINUTES) : elapsed;
    }

    public static int GetIdleChestMinute() => (int)GetIdleChestTime().TotalMinutes;

    public static int GetIdleChestCoin(bool isAdWatched) => IdleAmount(idleCoinAmount, isAdWatched);

    public static int GetIdleChestCash(bool isAdWatched) => IdleAmount(idleCashAmount, isAdWatched);

    public static void CollectIdleChest(Action<WebRequest>? callback, bool isAdWatched)
    {
        // Both amounts are read before chestCollectTime moves, because afterwards no time has
        // passed and both would be zero.
        int gold = GetIdleChestCoin(isAdWatched);
        int crystals = GetIdleChestCash(isAdWatched);
        Earn(gold, crystals);
        chestCollectTime = Clock.Now;
        PushManager.RenewLocalPush();
        Start(GameNetwork.UpdateIdelChestTime(callback, crystals, gold));
    }

    private static int IdleAmount(int perHour, bool isAdWatched)
    {
        // Multiplying before dividing counts part hours: 90 minutes give 90 * 250 / 60 = 375 gold
        // and 90 * 5 / 60 = 7 crystals.
        int amount = GetIdleChestMinute() * perHour / (int)TimeSpan.MinutesPerHour;
        // The cast drops the fraction, so 375 becomes 562 and 7 becomes 10.
        return isAdWatched ? (int)(idleStackADAmount * amount) : amount;
    }
}
