using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Limits;

/// <summary>
/// An army holds at most 300 units of characters that exist, worth no more than the eggs, nests, draws and gifts that the
/// server has seen (<see cref="Worth"/>). An upload that pays a price is an egg bought and hatched on the device; one a day
/// may also bring the free egg, which the server never sees otherwise.
/// </summary>
internal static class ArmyLimit
{
    public const int MostUnits = 300;

    public static void Judge(Call call, Player player, Army army, long gold, long cash)
    {
        if (gold > 0 || cash > 0)
            throw Refusal.Beyond("an army upload can only pay");
        if (army.ArmyDatas.Length > MostUnits)
            throw Refusal.Beyond($"an army holds at most {MostUnits} units");

        if (gold < 0 || cash < 0)
            Worth.Credit(call, player, BestEggFor(-gold, -cash));

        long worth = Worth.Of(army), seen = Worth.Seen(call, player);
        if (worth <= seen)
            return;

        var freeEgg = Tally.Today(call, player, ShopLimit.FreeEggs);
        if (worth - seen > Worth.OfPool(ShopLimit.FreeEgg) || freeEgg.Value > 0)
            throw Refusal.Beyond($"the army is worth {worth} units, and {seen} have been seen");
        freeEgg.Add();
        player.WorthSeen = worth;
    }

    /// <summary>The best unit of any egg that the price pays for; gold buys the basic egg at its first price or more.</summary>
    private static long BestEggFor(long gold, long crystals) => Tables.Offers
        .Where(offer => offer.Category == Offer.EggPack && (offer.GoldPrice > 0 ? gold >= offer.GoldPrice : crystals >= offer.CrystalPrice))
        .Select(offer => Worth.OfPool(offer.ItemCode))
        .DefaultIfEmpty(0)
        .Max();
}
