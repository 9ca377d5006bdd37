using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Limits;

/// <summary>
/// The shop sells one of a kind at a time, as its screens do: the gold after an ad three times a day, the free egg once a
/// day, and the daily deals: two left over from an earlier draw, two of the day's own and two for each paid redraw.
/// </summary>
internal static class ShopLimit
{
    public const int FreeEgg = 302008;
    public const string FreeEggs = "free eggs";

    private const int FreeGoldPerDay = 3;
    private const int DealsPerDraw = 2;

    public static Offer Judge(Call call, Player player, int itemCode, int count)
    {
        var offer = Tables.Offers.LastOrDefault(row => row.ItemCode == itemCode) ?? throw Refusal.Unknown("item");
        if (count != 1)
            throw Refusal.Beyond("the shop sells one at a time");

        if (offer.PayType == Offer.ForAnAd)
            Count(Tally.Today(call, player, "free gold"), FreeGoldPerDay, "the gold after an ad");
        if (itemCode == FreeEgg)
            Count(Tally.Today(call, player, FreeEggs), 1, "the free egg");
        if (offer.Category == Offer.DailyDeal)
        {
            // The game draws the day's deals when it starts on a new day, so those of an earlier draw may still be bought
            // that day: one draw left over, the day's own, and each redraw.
            long draws = 2 + Tally.Today(call, player, MissionLimit.Redraws).Value;
            Count(Tally.Today(call, player, "deals"), DealsPerDraw * draws, "the daily deals");
        }

        return offer;
    }

    /// <summary>The basic egg bought with gold is counted apart from its price, which travels with the army; it earns nothing.</summary>
    public static void JudgeGoldEgg(long gold, long cash)
    {
        if (gold > 0 || cash > 0)
            throw Refusal.Beyond("buying an egg earns nothing");
    }

    private static void Count(Tally tally, long most, string what)
    {
        if (tally.Value >= most)
            throw Refusal.Beyond($"no more of {what} today");
        tally.Add();
    }
}
