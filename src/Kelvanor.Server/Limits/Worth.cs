using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Limits;

/// <summary>
/// What units are worth, counted in units of the first tier: a unit of tier N took 2^(N-1) of them to merge. Merging keeps
/// an army's worth and selling lowers it; only eggs, nests, draws and gifts raise it.
/// </summary>
internal static class Worth
{
    /// <summary>The most that the goods can add to an army: a unit its own worth, an egg or a nest its best unit's.</summary>
    public static long Of(Goods goods) => goods.Count <= 0 ? 0 : goods.Count * OfItem(goods.ItemCode);

    public static long Of(IEnumerable<Goods> goods) => goods.Sum(Of);

    public static long Of(Army army) => army.ArmyDatas.Sum(unit => Tables.Characters[unit.CharacterIndex].Worth);

    /// <summary>The best unit of a pool; nothing for a code that is not one.</summary>
    public static long OfPool(int pkgCode) =>
        Tables.Pools.TryGetValue(pkgCode, out var pool) && pool.GachaData.Length > 0
            ? pool.GachaData.Max(entry => Tables.Characters.TryGetValue(entry.ItemCode, out var unit) ? unit.Worth : 0)
            : 0;

    private static long OfItem(int itemCode) =>
        Tables.Characters.TryGetValue(itemCode, out var unit) ? unit.Worth : OfPool(itemCode);

    /// <summary>The worth of what the player could have come by; at first that of the stored army.</summary>
    public static long Seen(Call call, Player player) => player.WorthSeen ??= StoredArmy(call, player) is { } army ? Of(army) : 0;

    public static void Credit(Call call, Player player, long worth) => player.WorthSeen = Seen(call, player) + worth;

    /// <summary>
    /// Credits what rewards may hatch: their worth, and their units as ones that may take a full army past its size, since
    /// a reward, unlike a draw, asks for no room.
    /// </summary>
    public static void Credit(Call call, Player player, IEnumerable<Goods> goods)
    {
        var hatching = Hatching(goods);
        Credit(call, player, Of(hatching));
        Tally.Ever(call, player, UnitsGiven).Add(hatching.Sum(item => (long)item.Count));
    }

    /// <summary>
    /// The most that one result's goods are worth, and the most units they hatch: a won stage with its map's bonus, a run of
    /// the challenge or a mission. The game hatches a reward's eggs before it reports the result, and two writes may reach the
    /// server in either order, so an army may run this far ahead of what the server has seen.
    /// </summary>
    public static long InFlight => field == 0 ? field = Results.Max(goods => Of(Hatching(goods))) : field;

    /// <inheritdoc cref="InFlight"/>
    public static int UnitsInFlight => field == 0 ? field = Results.Max(goods => Hatching(goods).Sum(item => item.Count)) : field;

    private static IEnumerable<IEnumerable<Goods>> Results =>
        Tables.StagePayouts.Values.Where(row => row.Stage != 0).Select(row => Tables.StageOrder.ContainsKey((row.Map, row.Stage + 1))
                || Tables.StagePayouts.GetValueOrDefault((row.Map, 0)) is not { } bonus
                ? row.Goods
                : row.Goods.Concat(bonus.Goods))
            .Concat(Tables.WavePayouts.Select(row => row.Goods))
            .Concat(Tables.Missions.Values.Select(row => (IEnumerable<Goods>)[new Goods(row.ItemId, row.ItemCount)]));

    private static List<Goods> Hatching(IEnumerable<Goods> goods) =>
        goods.Where(item => item.Count > 0 && OfItem(item.ItemCode) > 0).ToList();

    /// <summary>The units that rewards have brought and that the army has not yet grown past its size by.</summary>
    public const string UnitsGiven = "units given";

    public static Army? StoredArmy(Call call, Player player) =>
        call.Database.ForcesOf(player.Usn).Army is { Length: > 0 } text ? DqText.Read<Army>(text, "the stored army") : null;
}
