/*
 * Checks the order of a season's board, where people stand among rivals, by writing scores with
 * chosen times straight into the database. The results are read back as a page of the board and as
 * single entries. Season must be called before Enter, since it finds the season's number by
 * scoring once and then empties the table of scores.
 */
using System.Text.Json.Nodes;

namespace Kelvanor.Server.Tests;

public sealed class StandingTests : ServerTest
{
    private const string Board = "~/factors/2/users";

    [Fact]
    public async Task A_board_puts_more_points_first_then_the_earlier_then_the_lower_number_and_people_before_rivals()
    {
        var rivals = await Page(isPast: false);
        // Taking the eleventh rival's score puts the tied people in the middle of the board, with
        // rivals on both sides.
        int level = rivals[10].Int("score");
        var others = await Task.WhenAll(Enumerable.Range(1, 4).Select(i => Server.Join($"device {i}")));
        var people = new (Visitor Who, int Points, string Reached)[]
        {
            (others[0], level, "10:00"), (others[1], level, "09:00"), (others[2], level, "09:00"),
            (others[3], level + 1, "11:00"), (Player, level - 1, "08:00"),
        };
        int season = await Season();
        foreach (var (who, points, reached) in people)
            Enter(who, season, points, reached);

        // People are ordered by time and then by number, padded so that text sorts like numbers;
        // rivals keep the order they came in. The Rivals flag is compared before Order, so the two
        // kinds of text never meet.
        var expected = people
            .Select(one => (one.Who.Usn, one.Points, Rivals: 0, Order: $"{one.Reached} {one.Who.Usn:D6}"))
            .Concat(rivals.Select((row, index) => (Usn: UsnOf(row), Points: row.Int("score"), Rivals: 1, Order: $"{index:D6}")))
            .OrderByDescending(one => one.Points).ThenBy(one => one.Rivals).ThenBy(one => one.Order, StringComparer.Ordinal)
            .Select((one, index) => (one.Usn, one.Points, Rank: index + 1))
            .ToList();

        var page = await Page(isPast: false);
        Assert.Equal(expected, page.Select(row => (UsnOf(row), row.Int("score"), row.Int("rank"))));
        // Asks for every seventh entry and the last one singly, which must give the same rank as
        // the page.
        foreach (var (usn, points, rank) in expected.Where((_, index) => index % 7 == 0 || index == expected.Count - 1))
            Assert.Equal((points, rank), await EntryOf(usn));
    }

    [Fact]
    public async Task An_entry_bears_its_place_of_the_season_before()
    {
        var other = await Server.Join("other device");
        int season = await Season();
        Enter(Player, season - 1, 1500, "2027-02-24T10:00:00+09:00");
        Enter(other, season - 1, 1500, "2027-02-24T09:00:00+09:00");

        var past = await Page(isPast: true);
        // FindIndex gives -1 for someone missing, which becomes 0. Two missing players would both
        // be 0 and fail the comparison below.
        int Place(Visitor who) => past.FindIndex(row => UsnOf(row) == who.Usn) + 1;
        Assert.True(Place(other) < Place(Player));
        foreach (var who in new[] { Player, other })
            Assert.Equal((0, 0, Place(who)), await who.Entry(2));
    }

    /// <summary>The number of the present season, as the server has it.</summary>
    private async Task<int> Season()
    {
        await Player.Score(2, 1);
        // Reads without a filter, which relies on the score just made being the only one.
        int season = Server.Read<int>("SELECT season FROM scores");
        Server.Change(Player, "DELETE FROM scores");
        return season;
    }

    private void Enter(Visitor who, int season, int points, string reached)
    {
        // Five characters are a time such as 09:00 and are set on the clock's first day, the 3rd;
        // a longer text is a whole stamp and is used as it is.
        string stamp = reached.Length == 5 ? $"2027-03-03T{reached}:00+09:00" : reached;
        Server.Change(who, "INSERT INTO scores VALUES (2, @season, @usn, @points, 'U00' || @usn, @stamp)", new { season, points, stamp });
    }

    private static int UsnOf(JsonNode entry) => int.Parse(entry.Text("userId"));

    private async Task<List<JsonNode>> Page(bool isPast) =>
        (await Player.Json($"GET {Board}?start=1&size=100&isPast={isPast}"))["userInfosByRange"]!["userInfos"].Rows();

    private async Task<(int Points, int Rank)> EntryOf(int usn)
    {
        var answer = await Player.Json("POST ~/get-users", $$"""{"userIDsWithFactor":[{"factor":2,"userIds":["{{usn}}"]}]}""");
        var entry = answer["userInfosWithFactor"].Rows().Single()["userInfos"].Rows().Single();
        return (entry.Int("score"), entry.Int("rank"));
    }
}
