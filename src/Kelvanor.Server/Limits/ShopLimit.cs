using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Limits;

/// <summary>
/// The shop sells one of a kind at a time, as its screens do, at the game's prices: the gold after an ad three times a day,
/// the free egg once a day, the eggs that its cards show, and the daily deals: two left over from an earlier draw, two of
/// the day's own and two for each paid redraw.
/// </summary>
internal static class ShopLimit
{
    public const int FreeEgg = 302008;
    public const int BasicEgg = 302006;
    public const string FreeEggs = "free eggs";

    private const int FreeGoldPerDay = 3;
    private const int DealsPerDraw = 2;

    // The game prices the basic egg by these, whatever the table says, and counts every one bought with gold for good.
    private const long FirstBasicEggPrice = 500, BasicEggPriceRise = 200;

    /// <returns>The price of the one item, in gold and in crystals.</returns>
    public static (long Gold, long Crystals) Judge(Call call, Player player, int itemCode, int count)
    {
        var offer = Tables.Offers.LastOrDefault(row => row.ItemCode == itemCode) ?? throw Refusal.Unknown("item");
        if (count != 1)
            throw Refusal.Beyond("the shop sells one at a time");
        if (offer is { Category: Offer.EggPack, IsListed: false })
            throw Refusal.Beyond("the shop sells no such egg");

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

        return itemCode == BasicEgg ? (BasicEggPrice(player.GoldEggs), 0) : (offer.GoldPrice, offer.CrystalPrice);
    }

    /// <summary>
    /// The server's count of the basic eggs bought with gold is the one that the game loads at login to price the next, so
    /// the two charge alike however the egg is bought.
    /// </summary>
    public static long BasicEggPrice(int boughtBefore) => FirstBasicEggPrice + (BasicEggPriceRise * boughtBefore);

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
