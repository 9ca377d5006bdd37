using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Limits;

/// <summary>
/// One allowance of gold and one of crystals for each player, from which stage clears, their ad bonus and money reports all
/// take what they bring. They fill as the fastest play would earn: the richest battle open to the player, won with its ad
/// and its map's bonus, once in every shortest battle.
/// </summary>
internal static class EarningsLimit
{
    /// <summary>An hour of the fastest play: what an outage could hold back, which the game then sends at once.</summary>
    public const int CapBattles = 4500;

    /// <summary>A new player may bring in a minute of the fastest play at once, as a sale of the starter units does.</summary>
    public const int StartBattles = 75;

    private const int AdMultiple = 2;

    /// <summary>
    /// What a battle at each place of the story can bring at most, and what the richest up to that place brings: the row,
    /// the gold of all its monsters, the ad's twice the row's gold and, after the last stage of a map, the map's bonus.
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

    private static Allowance Of(string name, long perBattle) =>
        new(name, perBattle, CapBattles * perBattle, StartBattles * perBattle);

    private static int Place(Player player) => Math.Min(StageLimit.StagesCleared(player), Richest.Length - 1);

    private static (long, long)[] RichestUpTo()
    {
        var (most, richest) = ((Gold: 0L, Crystals: 0L), new (long, long)[Tables.Stages.Count]);
        foreach (var (place, stage) in Tables.Stages.Index())
        {
            var row = Tables.StagePayouts.GetValueOrDefault((stage.Map, stage.Stage));
            var bonus = Tables.StageOrder.ContainsKey((stage.Map, stage.Stage + 1))
                ? null
                : Tables.StagePayouts.GetValueOrDefault((stage.Map, 0));
            long gold = ((1 + AdMultiple) * (row?.Gold ?? 0)) + stage.KillGold + (bonus?.Gold ?? 0);
            long crystals = (row?.Cash ?? 0) + (bonus?.Cash ?? 0);
            most = (Math.Max(most.Gold, gold), Math.Max(most.Crystals, crystals));
            richest[place] = most;
        }

        return richest;
    }
}
