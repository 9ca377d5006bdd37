using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Limits;

/// <summary>
/// An army holds at most 300 units of characters that exist, worth no more than the eggs, nests, draws and gifts that the
/// server has seen (<see cref="Worth"/>). Rewards hatch without asking for room, so an army grows past 300 by the units
/// that rewards have brought, and by no others. An upload that pays a price is an egg bought and hatched on the device; one a day
/// may also bring the free egg, which the server never sees otherwise. Either bound may be run ahead of by one result whose
/// report is still on its way (<see cref="Worth.InFlight"/>).
/// </summary>
internal static class ArmyLimit
{
    public const int MostUnits = 300;

    public static void Judge(Call call, Player player, Army army, long gold, long cash)
    {
        if (gold > 0 || cash > 0)
            throw Refusal.Beyond("an army upload can only pay");
        if (army.ArmyDatas.Length > MostUnits)
            TakeUpRoomGiven(call, player, army.ArmyDatas.Length);

        if (gold < 0 || cash < 0)
            Worth.Credit(call, player, BestEggFor(player, -gold, -cash));

        long worth = Worth.Of(army), seen = Worth.Seen(call, player), beyond = worth - seen - Worth.InFlight;
        if (beyond <= 0)
            return;

        var freeEgg = Tally.Today(call, player, ShopLimit.FreeEggs);
        if (beyond > Worth.OfPool(ShopLimit.FreeEgg) || freeEgg.Value > 0)
            throw Refusal.Beyond($"the army is worth {worth} units, and {seen} have been seen");
        freeEgg.Add();
        Worth.Credit(call, player, beyond);
    }

    private static void TakeUpRoomGiven(Call call, Player player, int units)
    {
        int beyond = units - Math.Max(MostUnits, Worth.StoredArmy(call, player)?.ArmyDatas.Length ?? 0);
        // The units of a result still on its way are owed, and paid back when it comes.
        var given = Tally.Ever(call, player, Worth.UnitsGiven);
        if (beyond > given.Value + Worth.UnitsInFlight)
            throw Refusal.Beyond($"an army holds at most {MostUnits} units, and more only by the rewards that hatch past them");
        if (beyond > 0)
            given.Add(-beyond);
    }

    /// <summary>
    /// The best unit of any egg that the price pays for. The basic egg costs more with each bought with gold before, and the
    /// report that counts this one may come before the upload or after it: so the count may already hold this egg, and the
    /// price is that of the egg before it at least.
    /// </summary>
    private static long BestEggFor(Player player, long gold, long crystals) => Tables.Offers
        .Where(offer => offer.Category == Offer.EggPack
            && (offer.GoldPrice > 0 ? gold >= GoldPrice(player, offer) : crystals >= offer.CrystalPrice))
        .Select(offer => Worth.OfPool(offer.ItemCode))
        .DefaultIfEmpty(0)
        .Max();

    private static long GoldPrice(Player player, Offer offer) =>
        offer.ItemCode == ShopLimit.BasicEgg ? ShopLimit.BasicEggPrice(Math.Max(player.GoldEggs - 1, 0)) : offer.GoldPrice;
}
