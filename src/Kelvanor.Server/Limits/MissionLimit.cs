using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Limits;

/// <summary>
/// A mission pays its own row, once a day or a week, or once more for each paid redraw of the list in that time; one that
/// counts wins waits for as many stage clears. A mileage step pays once in each round of steps, once the missions of its
/// period have brought its points; the round ends with its last step.
/// </summary>
internal static class MissionLimit
{
    public const string Wins = "wins";

    /// <summary>Spends of this many crystals may be redraws of the missions or of the daily deals.</summary>
    public const int RedrawPrice = 100;

    public const string Redraws = "redraws";

    private const int MileageDaily = 1, MileageWeekly = 2, MissionDaily = 3, MissionWeekly = 4;
    private const int WinCount = 4;
    private const int LastStep = 3;

    public static void Judge(Call call, Player player, int index, long gold, long cash)
    {
        var row = Tables.Missions.GetValueOrDefault(index) ?? throw Refusal.Unknown("mission");
        if (gold != row.AddGold || cash != row.AddGem)
            throw Refusal.Beyond($"mission {index} pays other amounts");

        if (row.ObjGroup is MissionDaily or MissionWeekly)
            JudgeMission(call, player, row);
        else if (row.ObjGroup is MileageDaily or MileageWeekly)
            JudgeStep(call, player, row);
        else
            throw Refusal.Unknown("mission");

        Worth.Credit(call, player, [new Goods(row.ItemId, row.ItemCount)]);
    }

    private static void JudgeMission(Call call, Player player, Mission row)
    {
        bool isDaily = row.ObjGroup == MissionDaily;
        Tally InPeriod(string name) => isDaily ? Tally.Today(call, player, name) : Tally.ThisWeek(call, player, name);

        var claims = InPeriod($"mission {row.MissionIndex}");
        if (claims.Value > InPeriod(Redraws).Value)
            throw Refusal.Beyond($"mission {row.MissionIndex} is taken already");
        if (row.ObjType == WinCount)
            UseWins(call, player, row);

        claims.Add();
        Tally.Ever(call, player, Points(isDaily ? MileageDaily : MileageWeekly)).Add(row.MPoint);
    }

    private static void JudgeStep(Call call, Player player, Mission row)
    {
        var (points, start) = (Tally.Ever(call, player, Points(row.ObjGroup)), Tally.Ever(call, player, $"mileage start {row.ObjGroup}"));
        var (rounds, claimedIn) = (Tally.Ever(call, player, $"mileage rounds {row.ObjGroup}"),
            Tally.Ever(call, player, $"mission {row.MissionIndex} round"));
        long round = rounds.Value + 1;
        if (claimedIn.Value >= round)
            throw Refusal.Beyond($"mileage step {row.MissionIndex} is taken already");
        if (points.Value - start.Value < row.Goal)
            throw Refusal.Beyond($"mileage step {row.MissionIndex} wants {row.Goal} points");

        claimedIn.Add(round - claimedIn.Value);
        if (row.OrderId == LastStep)
        {
            rounds.Add();
            start.Add(points.Value - start.Value);
        }
    }

    /// <summary>
    /// A mission counts the wins after it was drawn, so the wins since the last such mission of its list was taken must
    /// reach its goal. This holds whatever the clock does, which the list's periods would not.
    /// </summary>
    private static void UseWins(Call call, Player player, Mission row)
    {
        var (wins, used) = (Tally.Ever(call, player, Wins), Tally.Ever(call, player, $"{Wins} used {row.ObjGroup}"));
        if (wins.Value - used.Value < row.Goal)
            throw Refusal.Beyond($"mission {row.MissionIndex} wants {row.Goal} stages won");
        used.Add(wins.Value - used.Value);
    }

    private static string Points(int mileageGroup) => $"mileage points {mileageGroup}";
}
