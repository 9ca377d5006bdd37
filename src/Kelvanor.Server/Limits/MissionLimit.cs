using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Limits;

/// <summary>
/// A mission pays its own row. The game deals each list four missions a day or a week, and four more for each paid redraw
/// of that list: a list pays no more missions than were dealt it, and a mission once in each deal. One that counts wins
/// waits for as many stage clears. A mileage step pays once in each round of steps, once the missions of its period have
/// brought its points; the round ends with its last step. What they pay comes out of the player's earnings.
/// </summary>
internal static class MissionLimit
{
    public const string Wins = "wins";

    /// <summary>Spends of this many crystals may be redraws of the missions or of the daily deals.</summary>
    public const int RedrawPrice = 100;

    /// <summary>Every spend of <see cref="RedrawPrice"/> crystals in a day, whatever it redrew.</summary>
    public const string Redraws = "redraws";

    /// <summary>The missions that the game deals a list at a time.</summary>
    public const int Dealt = 4;

    // A spend that names no list, as an older game sends, may have redrawn either list, but only one of them.
    private const string Unnamed = "unnamed redraws", UnnamedUsed = "unnamed redraws used";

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

        // What the server cannot count, a script could claim again after each redraw that it pays for: what missions pay
        // comes out of the same earnings as a battle's.
        EarningsLimit.Draw(call, player, gold, cash);
        Worth.Credit(call, player, [new Goods(row.ItemId, row.ItemCount)]);
    }

    /// <summary>Counts a spend of <see cref="RedrawPrice"/> crystals, which redrew the mission list named, if any.</summary>
    public static void CountRedraw(Call call, Player player, int list)
    {
        Tally.Today(call, player, Redraws).Add();
        if (list is MissionDaily or MissionWeekly)
        {
            InPeriod(call, player, list, $"{Redraws} of list {list}").Add();
        }
        else
        {
            Tally.Today(call, player, Unnamed).Add();
            Tally.ThisWeek(call, player, Unnamed).Add();
        }
    }

    private static void JudgeMission(Call call, Player player, Mission row)
    {
        int list = row.ObjGroup;
        var (claims, listClaims) = (InPeriod(call, player, list, $"mission {row.MissionIndex}"),
            InPeriod(call, player, list, $"missions of list {list}"));
        long Deals() => 1 + InPeriod(call, player, list, $"{Redraws} of list {list}").Value
            + InPeriod(call, player, list, $"{Unnamed} of list {list}").Value;

        if ((claims.Value >= Deals() || listClaims.Value >= Dealt * Deals()) && !TakeUnnamedRedraw(call, player, list))
            throw Refusal.Beyond($"mission {row.MissionIndex} was not dealt again since it was taken, or its list has paid all its deals");
        if (row.ObjType == WinCount)
            UseWins(call, player, row);

        claims.Add();
        listClaims.Add();
        Tally.Ever(call, player, Points(list == MissionDaily ? MileageDaily : MileageWeekly)).Add(row.MPoint);
    }

    /// <summary>
    /// Gives the list the deal of a spend that named no list: one of today's for either list, or one of an earlier day of
    /// the week for the weekly list. Each such spend is given to one list once.
    /// </summary>
    private static bool TakeUnnamedRedraw(Call call, Player player, int list)
    {
        var (today, usedToday) = (Tally.Today(call, player, Unnamed), Tally.Today(call, player, UnnamedUsed));
        var (week, usedThisWeek) = (Tally.ThisWeek(call, player, Unnamed), Tally.ThisWeek(call, player, UnnamedUsed));
        if (today.Value > usedToday.Value)
            usedToday.Add();
        else if (list != MissionWeekly || week.Value <= usedThisWeek.Value)
            return false;

        usedThisWeek.Add();
        InPeriod(call, player, list, $"{Unnamed} of list {list}").Add();
        return true;
    }

    private static Tally InPeriod(Call call, Player player, int list, string name) =>
        list == MissionDaily ? Tally.Today(call, player, name) : Tally.ThisWeek(call, player, name);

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
