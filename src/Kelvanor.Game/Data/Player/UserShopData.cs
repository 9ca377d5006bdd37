/*
 * Tracks the shop offers that depend on the date, with each time stored as a file time. The deals
 * change only when RenewDailyDeals or ResetDailyDeals is called, whereas GetFreeGold renews its
 * counter by itself before returning it. Both renewals compare a stored time with the current day
 * and do nothing within the same day.
 */
using System.Text.Json.Serialization;

namespace Kelvanor.Game.Data;

/// <summary>The player's daily deals, today's free gold and the time of the last free egg.</summary>
public sealed class UserShopData : IJsonOnDeserialized
{
    public const int DealCount = 2;

    /// <summary>
    /// Keeps a pool with a single unit from looping forever; after this many redraws the second
    /// deal may equal the first.
    /// </summary>
    private const int MaxRedraws = 500;

    public static readonly TimeSpan FreeEggInterval = TimeSpan.FromHours(24);

    /// <summary>A deal that could not be drawn is null.</summary>
    public ShopDailyDeal?[] dailyDeals = new ShopDailyDeal?[DealCount];

    /// <summary>
    /// A new record counts as renewed today, although both deals are null until ResetDailyDeals
    /// runs.
    /// </summary>
    public long addTimeLong = Clock.ToFileTime(Clock.Now);
    public ShopFreeGold freeGold = new();
    public long freeEggTimeLong;

    /// <summary>Draws two deals, of different units when the pool allows it.</summary>
    public void ResetDailyDeals()
    {
        int first = GameData.GetRandomGachaItemNo(GameData.GACHA_DAILYDEAL);
        int second = GameData.GetRandomGachaItemNo(GameData.GACHA_DAILYDEAL);
        for (int redraws = 0; second == first && redraws < MaxRedraws; redraws++)
            second = GameData.GetRandomGachaItemNo(GameData.GACHA_DAILYDEAL);

        dailyDeals = [DealFor(first), DealFor(second)];
        // Stamps the draw, so that RenewDailyDeals leaves these deals alone until the next day.
        SetSlotTime(Clock.Now);
    }

    /// <returns>Whether a new day brought new deals.</returns>
    public bool RenewDailyDeals()
    {
        if (!GameCalendar.IsNewDaySince(GetSlotTime()))
            return false;

        ResetDailyDeals();
        return true;
    }

    public bool AddDailyDealPurchaseCount(int _shopIndex)
    {
        bool isCounted = false;
        foreach (var deal in dailyDeals)
        {
            // A null deal matches no index. The answer stays false when nothing matches or the
            // matching deal is at its limit.
            if (deal?.shopIndex == _shopIndex)
                isCounted = deal.AddPurchaseCount();
        }
        return isCounted;
    }

    public ShopFreeGold GetFreeGold()
    {
        RenewFreeGold();
        return freeGold;
    }

    /// <returns>Whether a new day brought a new counter.</returns>
    public bool RenewFreeGold()
    {
        if (!GameCalendar.IsNewDaySince(freeGold.GetLastRenewTime()))
            return false;

        // The new object starts with a count of zero and the present time, so no separate stamp is
        // needed.
        freeGold = new ShopFreeGold();
        return true;
    }

    public DateTime GetSlotTime() => Clock.FromFileTime(addTimeLong);

    public void SetSlotTime(DateTime _slotTime) => addTimeLong = Clock.ToFileTime(_slotTime);

    public DateTime GetFreeEggTime() => Clock.FromFileTime(freeEggTimeLong);

    public void SetFreeEggTime(DateTime _time) => freeEggTimeLong = Clock.ToFileTime(_time);

    public TimeSpan GetLeftTime() => GameCalendar.UntilTomorrow;

    void IJsonOnDeserialized.OnDeserialized()
    {
        RecordCheck.Require(dailyDeals.Length == DealCount, "There are always two deals.");
        RecordCheck.RequireTimes(addTimeLong, freeGold.lastRenewTime, freeEggTimeLong);
    }

    /// <summary>
    /// Gives null when the shop has no item for the drawn unit.
    /// </summary>
    private static ShopDailyDeal? DealFor(int characterIndex) =>
        GameData.shopData.GetShopItemByItemIndex(characterIndex) is { } offer
            ? new ShopDailyDeal(offer.itemCode, (int)offer.price, offer.shopIndex)
            : null;
}
