/*
 * Checks the all-time ranking by writing progress straight into the players table and then reading
 * the ranking over the client's route. One test works out the whole expected order itself, with
 * ties, and compares it with the list and the asker's own row. The other gives the player exactly
 * a rival's points and looks at which of the two stands first.
 */
namespace Kelvanor.Server.Tests;

public sealed class RankingTests : ServerTest
{
    private const string Ranking = "GET rank/getRank/{usn}";

    [Fact]
    public async Task The_top_hundred_and_a_players_own_place_follow_points_and_then_numbers()
    {
        // Joins after Player and so has the higher number. The made-up people are numbered from
        // late.Usn + 1, so they clash with nobody and come after both in a tie.
        var late = await Server.Join("late device");

        // More people than are listed, all past the rivals, many of them level; the late player ties the first one.
        var people = Enumerable.Range(0, 130)
            .Select(i => (Usn: late.Usn + 1 + i, Map: 1 + (i % 10), Stage: 1 + (i * 7 % 10), Easy: 40 + (i % 3), Normal: 40 + (i % 4)))
            .Append((Usn: Player.Usn, Map: 3, Stage: 4, Easy: 41, Normal: 42))
            .Append((Usn: late.Usn, Map: 3, Stage: 4, Easy: 41, Normal: 42))
            .ToList();
        foreach (var one in people.Where(one => one.Usn > late.Usn))
        {
            Server.Change(Player, """
                INSERT INTO accounts (id, provider, key_hash) VALUES ('fixture' || @Usn, 'guest', randomblob(32));
                INSERT INTO players (usn, account_id, gold, cash, chest_collected, last_login)
                    VALUES (@Usn, 'fixture' || @Usn, 0, 0, '', '');
                """, new { one.Usn });
        }

        foreach (var one in people)
        {
            Server.Change(Player, """
                UPDATE players SET cleared_map = @Map, cleared_stage = @Stage, best_easy_wave = @Easy, best_normal_wave = @Normal
                WHERE usn = @Usn
                """, new { one.Usn, one.Map, one.Stage, one.Easy, one.Normal });
        }

        // Ten stages make a map, so map 3, stage 4 is 24. With easy wave 41 and normal wave 42 the
        // points are 24 + 82 + 168 = 274.
        int Story((int Usn, int Map, int Stage, int Easy, int Normal) one) => ((one.Map - 1) * 10) + one.Stage;
        var expected = people
            .Select(one => (one.Usn, Story: Story(one), Points: Story(one) + (2 * one.Easy) + (4 * one.Normal)))
            .OrderByDescending(one => one.Points).ThenBy(one => one.Usn)
            .ToList();

        var ranking = await late.Json(Ranking);
        var listed = ranking["all"].Rows();
        Assert.Equal(
            expected.Take(100).Select((one, index) => (index + 1, one.Usn, $"{one.Story}", one.Points)),
            listed.Select(row => (row.Int("user_ranking"), row.Int("usn"), row.Text("stagePoint"), row.Int("totalRankPoint"))));
        var own = ranking["user"].Rows().Single();
        Assert.Equal(
            (expected.FindIndex(one => one.Usn == late.Usn) + 1, late.Usn),
            (own.Int("user_ranking"), own.Int("usn")));
        // The index counts from zero, so + 1 would be Player's own place and + 2 is the one right
        // behind it.
        Assert.Equal(expected.FindIndex(one => one.Usn == Player.Usn) + 2, own.Int("user_ranking"));
    }

    [Fact]
    public async Task A_player_level_with_a_rival_stands_just_before_it()
    {
        // The rival has points from stages alone, so stages alone can match them. Its number is
        // below the player's, so a tie settled by number would put it first.
        var rival = (await Player.Json(Ranking))["all"].Rows()
            .First(row => row.Int("usn") < Player.Usn && row.Int("easyPoint") == 0 && row.Int("normalPoint") == 0 && row.Int("totalRankPoint") > 0);
        int points = rival.Int("totalRankPoint");
        // Turns points back into a map and a stage. 24 gives map 3, stage 4, and 30 gives map 3,
        // stage 10; without the - 1, 30 would become map 4, stage 0.
        Server.Change(Player, "UPDATE players SET cleared_map = @map, cleared_stage = @stage WHERE usn = @usn",
            new { map = ((points - 1) / 10) + 1, stage = ((points - 1) % 10) + 1 });

        var ranking = await Player.Json(Ranking);
        var listed = ranking["all"].Rows();
        int place = rival.Int("user_ranking");
        Assert.Equal((place, points), (ranking["user"].Rows().Single().Int("user_ranking"), listed[place - 1].Int("totalRankPoint")));
        Assert.Equal((Player.Usn, rival.Int("usn")), (listed[place - 1].Int("usn"), listed[place].Int("usn")));
        Assert.True(listed.Zip(listed.Skip(1)).All(pair => pair.First.Int("totalRankPoint") >= pair.Second.Int("totalRankPoint")));
    }
}
