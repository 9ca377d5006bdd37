using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Limits;

/// <summary>
/// A mission pays its own row. The game deals each list four missions a day or a week, and four more for each paid redraw
/// of that list: a list pays no more missions than were dealt it, and a mission once in each deal. One that counts wins
/// waits for as many stage clears, and one that counts gold or crystals spent for as much spent since its list was dealt. A
/// mileage step pays once in each round of steps, once the missions of its period have brought its points; the round ends
/// with its last step. What they pay comes out of the player's earnings.
/// </summary>
internal static class MissionLimit
{
    public const string Wins = "wins";

    /// <summary>Spends of this many crystals may be redraws of the missions or of the daily deals.</summary>
    public const int RedrawPrice = 100;

    /// <summary>Every spend of <see cref="RedrawPrice"/> crystals in a day, whatever it redrew.</summary>
    public const string Redraws = "redraws";

    /// <summary>The day on which a player began; 0 for those who began before the server kept it.</summary>
    public const string FirstDay = "first day";

    /// <summary>The missions that the game deals a list at a time.</summary>
    public const int Dealt = 4;

    // A spend that names no list, as an older game sends, may have redrawn either list, but only one of them.
    private const string Unnamed = "unnamed redraws", UnnamedUsed = "unnamed redraws used";

    private const int MileageDaily = 1, MileageWeekly = 2, MissionDaily = 3, MissionWeekly = 4;
    private const int WinCount = 4, GoldSpend = 2, CrystalSpend = 3;

    private const string GoldSpent = "gold spent", CrystalsSpent = "crystals spent";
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
            InPeriod(call, player, list, RedrawsOf(list)).Add();

            // The game takes the price before it deals the new list, so the price counts for the list that was replaced
            // (and for the other list), not for the new one.
            foreach (string spent in (string[])[GoldSpent, CrystalsSpent])
                MoveUpTo(Tally.Ever(call, player, DealtAt(spent, list)), Tally.Ever(call, player, spent).Value);
        }
        else
        {
            Tally.Today(call, player, Unnamed).Add();
            Tally.ThisWeek(call, player, Unnamed).Add();
        }
    }

    /// <summary>
    /// Counts gold and crystals that the player spent, for the missions that count them. The game counts a spend towards both
    /// lists as it is made, and tells the server of each before any claim that follows: a money report, a shop purchase, a
    /// rename, or an army upload that pays for an egg.
    /// </summary>
    public static void CountSpend(Call call, Player player, long gold, long crystals)
    {
        if (gold > 0)
            Tally.Ever(call, player, GoldSpent).Add(gold);
        if (crystals > 0)
            Tally.Ever(call, player, CrystalsSpent).Add(crystals);
    }

    private static void JudgeMission(Call call, Player player, Mission row)
    {
        // The game shows a list until its popup is opened again, so one dealt before midnight (or before Sunday, for the
        // weekly list) may still be claimed from after it. A claim goes to the day or week before while that has room for
        // it, and else to this one: every claim from the old list comes before any from the new, and each period still pays
        // no more than its own deals.
        int list = row.ObjGroup;
        int ago = BeganBefore(call, player, list) && HasRoom(call, player, row, 1) ? 1
            : HasRoom(call, player, row, 0) || TakeUnnamedRedraw(call, player, list) ? 0
            : throw Refusal.Beyond(
                $"mission {row.MissionIndex} was not dealt again since it was taken, or its list has paid all its deals");
        if (row.ObjType == WinCount)
            UseWins(call, player, row);
        else if (row.ObjType is GoldSpend or CrystalSpend)
            UseSpends(call, player, row);

        InPeriod(call, player, list, ClaimsOf(row), ago).Add();
        InPeriod(call, player, list, ClaimsOfList(list), ago).Add();
        Tally.Ever(call, player, Points(list == MissionDaily ? MileageDaily : MileageWeekly)).Add(row.MPoint);
    }

    /// <summary>Whether the deals of the list's period, or of the one before it, have room for one more of the mission.</summary>
    private static bool HasRoom(Call call, Player player, Mission row, int ago)
    {
        int list = row.ObjGroup;
        long deals = 1 + InPeriod(call, player, list, RedrawsOf(list), ago).Value
            + InPeriod(call, player, list, UnnamedRedrawsOf(list), ago).Value;
        return InPeriod(call, player, list, ClaimsOf(row), ago).Value < deals
            && InPeriod(call, player, list, ClaimsOfList(list), ago).Value < Dealt * deals;
    }

    /// <summary>Whether the player began before this day or week of the list, so that the one before dealt a list.</summary>
    private static bool BeganBefore(Call call, Player player, int list)
    {
        long firstDay = Tally.Ever(call, player, FirstDay).Value;
        return list == MissionDaily ? firstDay < call.Today : Calendar.MissionWeekOfDay((int)firstDay) < call.MissionWeek;
    }

    private static string ClaimsOf(Mission row) => $"mission {row.MissionIndex}";

    private static string ClaimsOfList(int list) => $"missions of list {list}";

    private static string RedrawsOf(int list) => $"{Redraws} of list {list}";

    private static string UnnamedRedrawsOf(int list) => $"{Unnamed} of list {list}";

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
        InPeriod(call, player, list, UnnamedRedrawsOf(list)).Add();
        return true;
    }

    /// <param name="ago">0 for the day or week under way, 1 for the one before it.</param>
    private static Tally InPeriod(Call call, Player player, int list, string name, int ago = 0) => list == MissionDaily
        ? Tally.OnDay(call, player, name, call.Today - ago)
        : Tally.InWeek(call, player, name, call.MissionWeek - ago);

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

    /// <summary>
    /// A mission counts the spends after its list was dealt, which is after the last paid redraw of its list and after the
    /// mission was last taken: the spends since then must reach its goal, and go to this claim. Like the wins, this holds
    /// whatever the clock does, and a new day or week only ever finds it counting from earlier than the game.
    /// </summary>
    private static void UseSpends(Call call, Player player, Mission row)
    {
        string spent = row.ObjType == GoldSpend ? GoldSpent : CrystalsSpent;
        var total = Tally.Ever(call, player, spent);
        var takenAt = Tally.Ever(call, player, $"{spent} when mission {row.MissionIndex} was taken");
        long since = Math.Max(Tally.Ever(call, player, DealtAt(spent, row.ObjGroup)).Value, takenAt.Value);
        if (total.Value - since < row.Goal)
            throw Refusal.Beyond($"mission {row.MissionIndex} wants {row.Goal} {spent} since its list was dealt");
        MoveUpTo(takenAt, total.Value);
    }

    private static string DealtAt(string spent, int list) => $"{spent} when list {list} was dealt";

    private static void MoveUpTo(Tally mark, long value) => mark.Add(Math.Max(value - mark.Value, 0));

    private static string Points(int mileageGroup) => $"mileage points {mileageGroup}";
}
