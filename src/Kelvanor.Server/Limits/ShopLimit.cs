using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Limits;

/// <summary>
/// The shop sells one of a kind at a time, as its screens do: the gold after an ad three times a day, the free egg once a
/// day, and two daily deals a day, two more for each paid redraw of that day or the day before.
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
            // A redraw late in the day can be bought out after midnight, when the game may also draw anew at its start.
            long redraws = Tally.Today(call, player, MissionLimit.Redraws).Value
                + Tally.OnDay(call, player, MissionLimit.Redraws, call.Today - 1).Value;
            Count(Tally.Today(call, player, "deals"), DealsPerDraw * (1 + redraws), "the daily deals");
        }

        return offer;
    }

    private static void Count(Tally tally, long most, string what)
    {
        if (tally.Value >= most)
            throw Refusal.Beyond($"no more of {what} today");
        tally.Add();
    }
}
