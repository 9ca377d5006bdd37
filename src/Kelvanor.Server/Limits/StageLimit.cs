using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Limits;

/// <summary>
/// Stages fall in order: a report names the stage after the last one cleared, or one cleared before. A clear pays the row's
/// crystals and at most its gold and all the gold its monsters leave; the ad bonus after it, once, twice the row's gold.
/// Each clear is a battle, and what they pay comes out of the player's earnings (<see cref="PlayLimit"/>,
/// <see cref="EarningsLimit"/>).
/// </summary>
internal static class StageLimit
{
    private const int AdMultiple = 2;
    private const int StagesPerMapKey = 1000;

    public static void Judge(Call call, Player player, int map, int stage, long gold, long cash)
    {
        if (!Tables.StageOrder.TryGetValue((map, stage), out int place))
            throw Refusal.Unknown("stage");
        int cleared = StagesCleared(player);
        if (place > cleared)
            throw Refusal.Beyond($"stage {map}-{stage} is not the next one");

        var row = Tables.StagePayouts.GetValueOrDefault((map, stage));
        int rowGold = row?.Gold ?? 0, rowCash = row?.Cash ?? 0, key = map * StagesPerMapKey + stage;
        if (cash == rowCash && gold >= 0 && gold <= rowGold + Tables.Stages[place].KillGold)
        {
            PlayLimit.TakeBattles(call, player, 1, $"stage {map}-{stage}");
            EarningsLimit.Draw(call, player, gold, cash);
            Clear(call, player, map, stage, isFirst: place == cleared);
            player.LastClear = key;
        }
        else if (cash == 0 && gold >= 0 && gold <= AdMultiple * rowGold && player.LastClear == key)
        {
            EarningsLimit.Draw(call, player, gold, cash);
            player.LastClear = 0;
        }
        else
        {
            throw Refusal.Beyond($"stage {map}-{stage} pays less");
        }
    }

    /// <summary>How many stages lie up to and including the last one cleared, which is the place of the next.</summary>
    public static int StagesCleared(Player player) =>
        Tables.Stages.Count(stage => (stage.Map, stage.Stage).CompareTo((player.ClearedMap, player.ClearedStage)) <= 0);

    private static void Clear(Call call, Player player, int map, int stage, bool isFirst)
    {
        if (isFirst)
            (player.ClearedMap, player.ClearedStage) = (map, stage);

        // The row's eggs and nests hatch on the device; so does the map's bonus, after its last stage.
        var goods = Tables.StagePayouts.GetValueOrDefault((map, stage))?.Goods ?? [];
        bool isLastOfMap = !Tables.StageOrder.ContainsKey((map, stage + 1));
        if (isLastOfMap && Tables.StagePayouts.GetValueOrDefault((map, 0)) is { } bonus)
            goods = goods.Concat(bonus.Goods);
        Worth.Credit(call, player, goods);

        Tally.Ever(call, player, MissionLimit.Wins).Add();
    }
}
