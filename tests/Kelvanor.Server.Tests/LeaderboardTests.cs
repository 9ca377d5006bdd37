/*
 * Checks the two season boards, waves and arena: how scores add up, whose name they show, when a
 * season ends and what its reward pays. Tests put a player on a board with Server.Rank or Score,
 * move the calendar with Server.MoveTo, and read back the score, the rank and last season's rank
 * through Entry. Days 8 and 15 are Mondays, on which a new season starts.
 */
namespace Kelvanor.Server.Tests;

public sealed class LeaderboardTests : ServerTest
{
    /// <summary>
    /// Some requests below write these board numbers out, as in factors/5, so they must change
    /// together.
    /// </summary>
    private const int Waves = 2;
    private const int Arena = 5;
    /// <summary>More than any rival scores in a season.</summary>
    private const int Unbeatable = 2000;

    [Fact]
    public async Task Scores_add_up_and_never_fall_below_zero()
    {
        Assert.Equal((0, 0, 0), await Player.Entry(Arena));
        // The total stops at 0 and owes nothing: 13 less 16 gives 0, and the next 2 points give 2,
        // not -1.
        foreach (var (points, total) in new[] { (-3, 0), (7, 7), (6, 13), (-16, 0), (2, 2) })
        {
            await Player.Score(Arena, points);
            Assert.Equal(total, (await Player.Entry(Arena)).Score);
        }

        Assert.Equal((0, 0, 0), await Player.Entry(Waves));
    }

    [Fact]
    public async Task A_score_is_shown_under_its_players_own_name_whatever_name_came_with_it()
    {
        await Server.Rank(Player, Arena, Unbeatable, extra: "[CPU] Zenith");

        var page = await Player.Json("GET ~/factors/5/users?start=1&size=1&isPast=False");

        // Unbeatable puts the player first, so a page of one entry from place 1 holds just that
        // player.
        Assert.Equal($"U00{Player.Usn}", page["userInfosByRange"]!["userInfos"].Rows().Single().Text("extra"));
    }

    [Fact]
    public async Task The_season_rolls_over_on_Monday_at_local_midnight()
    {
        await Server.Rank(Player, Waves, Unbeatable);

        // Day 7 is the Sunday, one second before the season ends.
        Server.MoveTo(7, "23:59:59");
        Assert.Equal((Unbeatable, 1, 0), await Player.Entry(Waves));
        Server.MoveTo(8);
        Assert.Equal((0, 0, 1), await Player.Entry(Waves));
        Assert.Equal((Unbeatable, 1, 0), await Player.Entry(Waves, isPast: true));
        // After a week without a score, last season's rank is 0 too.
        Server.MoveTo(15);
        Assert.Equal((0, 0, 0), await Player.Entry(Waves));
    }

    [Theory]
    [InlineData(Waves, "rank/reward", "rank/reward/pvp")]
    [InlineData(Arena, "rank/reward/pvp", "rank/reward")]
    public async Task A_season_reward_is_paid_once_by_the_servers_own_record_of_the_rank(
        int factor, string path, string otherPath)
    {
        // Both claimants send rank 1, so a difference in what they are paid can only come from the
        // server's own ranking.
        const string ClaimingFirst = """{"rankCount":"1"}""";
        var last = await Server.Join("second-device");
        // A score of 0 is enough to take part, as last is paid below as well.
        await Task.WhenAll(Server.Rank(Player, factor, Unbeatable), last.Score(factor, 0));
        // The season is still running, so there is nothing to pay yet.
        Assert.Equal("0", await Player.Ok($"PUT {path}/{{usn}}", ClaimingFirst));

        Server.MoveTo(8);
        // The player has no rank on the other board, and asking there must not use up the claim on
        // this one.
        Assert.Equal("0", await Player.Ok($"PUT {otherPath}/{{usn}}", ClaimingFirst));
        foreach (var claimant in new[] { Player, last })
        {
            Assert.Equal("0", await claimant.Ok($"GET {path}/got/{{usn}}"));
            Assert.Equal("1", await claimant.Ok($"PUT {path}/{{usn}}", ClaimingFirst));
            Assert.Equal("0", await claimant.Ok($"PUT {path}/{{usn}}", ClaimingFirst));
            Assert.Equal("1", await claimant.Ok($"GET {path}/got/{{usn}}"));
        }

        Assert.True(await MailedGold(Player) > await MailedGold(last));
        Server.MoveTo(15);
        Assert.Equal("0", await Player.Ok($"GET {path}/got/{{usn}}"));

        // Single also fails if a second mail of gold has come, as it would from paying twice.
        static async Task<int> MailedGold(Visitor visitor) =>
            (await visitor.Mails()).Single(mail => mail.Int("item_code") == Items.Gold).Int("item_count");
    }

    [Fact]
    public async Task Several_users_are_answered_in_the_order_asked_with_or_without_a_score()
    {
        // Rivals 60 and 1 have scores, the player has none, and 777777 stands for no one. The
        // numbers are out of order, so sorting them would show.
        string[] asked = ["60", $"{Player.Usn}", "777777", "1"];
        string ids = string.Join(',', asked.Select(id => $"\"{id}\""));

        var answer = await Player.Json("POST ~/get-users", $$"""
            {"transactionId":60,"isPast":false,"isSort":false,
             "userIDsWithFactor":[{"factor":2,"userIds":[{{ids}}]},{"factor":5,"userIds":[{{ids}}]}]}
            """);

        var groups = answer["userInfosWithFactor"].Rows();
        Assert.Equal([Waves, Arena], groups.Select(group => group.Int("factor")));
        // Those without a score still get an entry in their place, with rank 0.
        Assert.All(groups, group => Assert.Equal(
            asked.Zip([true, false, false, true]),
            group["userInfos"].Rows().Select(entry => (entry.Text("userId"), entry.Int("rank") > 0))));
    }
}
