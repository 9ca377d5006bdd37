using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Limits;

/// <summary>
/// One allowance of gold and one of crystals for each player, from which stage clears, their ad bonus and money reports all
/// take what they bring. They fill as the fastest play would earn: the richest battle open to the player, won with its map's
/// bonus, in every shortest loop of battles (<see cref="Pace.Battle"/>), or with its ad too in every loop that watches it
/// (<see cref="Pace.BattleWithAd"/>), whichever brings more in the time.
/// </summary>
internal static class EarningsLimit
{
    private const int AdMultiple = 2;

    /// <summary>
    /// What the loop of battles at each place of the story can bring at most, and what the richest up to that place brings:
    /// the row, the gold of all its monsters and, after the last stage of a map, the map's bonus; with the ad also twice the
    /// row's gold, in the longer loop that watches it, counted here at the pace of the shorter.
    /// </summary>
    private static readonly (long Gold, long Crystals)[] Richest = RichestUpTo();

    public static Allowance Gold(Player player) => Of("gold earned", Richest[Place(player)].Gold);

    public static Allowance Crystals(Player player) => Of("crystals earned", Richest[Place(player)].Crystals);

    /// <summary>Takes what a write brings from the player's allowance, or refuses it; spending takes nothing.</summary>
    public static void Draw(Call call, Player player, long gold, long cash)
    {
        Gold(player).Take(call, player, gold, "gold");
        Crystals(player).Take(call, player, cash, "crystals");
    }

    private static Allowance Of(string name, long perBattle) => Allowance.Of(name, perBattle, Pace.Battle);

    private static int Place(Player player) => Math.Min(StageLimit.StagesCleared(player), Richest.Length - 1);

    /// <summary>What a loop that watches the ad brings, in the time of a loop that does not; rounded up.</summary>
    private static long AtBattlesPace(long withAd) =>
        (long)Math.Ceiling(withAd * Pace.Battle.TotalMilliseconds / Pace.BattleWithAd.TotalMilliseconds);

    private static (long, long)[] RichestUpTo()
    {
        var (most, richest) = ((Gold: 0L, Crystals: 0L), new (long, long)[Tables.Stages.Count]);
        foreach (var (place, stage) in Tables.Stages.Index())
        {
            var row = Tables.StagePayouts.GetValueOrDefault((stage.Map, stage.Stage));
            var bonus = Tables.StageOrder.ContainsKey((stage.Map, stage.Stage + 1))
                ? null
                : Tables.StagePayouts.GetValueOrDefault((stage.Map, 0));
            long gold = (row?.Gold ?? 0) + stage.KillGold + (bonus?.Gold ?? 0);
            long crystals = (row?.Cash ?? 0) + (bonus?.Cash ?? 0);
            gold = Math.Max(gold, AtBattlesPace(gold + (AdMultiple * (row?.Gold ?? 0))));
            most = (Math.Max(most.Gold, gold), Math.Max(most.Crystals, crystals));
            richest[place] = most;
        }

        return richest;
    }
}
