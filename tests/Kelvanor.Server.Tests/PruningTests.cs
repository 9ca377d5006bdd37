namespace Kelvanor.Server.Tests;

/// <summary>
/// The counts of days and weeks go once the next day or week is over too, those of seasons once theirs is, whatever they
/// count.
/// </summary>
public sealed class PruningTests : ServerTest
{
    // The clock starts on Wednesday the 3rd; the missions' week began on Sunday the 28th, the season on Monday the 1st.
    private static readonly int Wednesday = new DateOnly(2027, 3, 3).DayNumber;
    private static readonly int Week = (Wednesday + 1) / 7, Season = Wednesday / 7;

    /// <summary>A tally, and whether it is still there on Thursday the 4th and on Monday the 8th.</summary>
    public static TheoryData<string, bool, bool> Tallies => new()
    {
        { $"gold earned day {Wednesday - 2}", false, false },
        { $"gold earned day {Wednesday}", true, false },
        { $"gold earned day {Wednesday + 1}", true, false },
        { $"a new count day {Wednesday + 4}", true, true },
        { $"mission 401 week {Week - 2}", false, false },
        { $"mission 401 week {Week - 1}", true, false },
        { $"mission 401 week {Week}", true, true },
        { $"a new count season {Season}", true, false },
        { $"a new count season {Season + 1}", true, true },
        { "mileage start 3", true, true },
        { "wins used 4", true, true },
        { "units given", true, true },
    };

    [Fact]
    public async Task Tallies_go_once_the_day_or_week_after_theirs_or_their_season_is_over_and_those_for_all_time_stay()
    {
        foreach (var (tally, _, _) in Tallies.Select(row => ((string)row[0], (bool)row[1], (bool)row[2])))
            Server.Change(Player, "INSERT INTO tallies VALUES (@usn, @tally, 1)", new { tally });

        Server.MoveTo(4, "00:30:00");
        await AfterPruning();
        Assert.Equal(Expected(onMonday: false), Present());

        Server.MoveTo(8, "00:30:00");
        await AfterPruning();
        Assert.Equal(Expected(onMonday: true), Present());
    }

    [Fact]
    public async Task Arena_results_go_once_their_season_is_over()
    {
        string[] fought = ["2027-02-28T23:59:59+09:00", "2027-03-01T00:00:00+09:00", "2027-03-07T23:00:00+09:00"];
        foreach (string stamp in fought)
            Server.Change(Player, "INSERT INTO arena_results VALUES (@usn, 100, 1, 100, 1, 0, 10, @stamp)", new { stamp });

        Server.MoveTo(4, "00:30:00");
        await AfterPruning();
        Assert.Equal(fought[1..], Server.Query<string>("SELECT fought FROM arena_results ORDER BY fought"));

        Server.MoveTo(8, "00:30:00");
        await AfterPruning();
        Assert.Empty(Server.Query<string>("SELECT fought FROM arena_results"));
    }

    // The clock's move starts the pruning's turn in the one queue of writes, so a write waits for it; a read would not.
    private Task AfterPruning() => Player.Earn(0, 0);

    private static List<string> Expected(bool onMonday) =>
        [.. Tallies.Where(row => (bool)row[onMonday ? 2 : 1]).Select(row => (string)row[0]).Order(StringComparer.Ordinal)];

    private List<string> Present() =>
        [.. Server.Query<string>("SELECT tally FROM tallies").Where(Tallies.Select(row => (string)row[0]).Contains)
            .Order(StringComparer.Ordinal)];
}
