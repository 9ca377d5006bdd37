/*
 * Checks whom the server offers as arena opponents: five rows, people with a line-up first,
 * nearest in power, with computer rivals filling the rest. Enlist makes a player eligible and
 * gives them a chosen power directly in the database. The tests then ask the match route as Player
 * and compare the rows.
 */
namespace Kelvanor.Server.Tests;

public sealed class ArenaTests : ServerTest
{
    private const string Match = "GET match/get/async/{usn}";

    [Fact]
    public async Task The_nearest_people_with_a_lineup_are_offered_before_any_rival()
    {
        await Enlist(Player, 1000);
        // This player has the same power as Player but an empty line-up, so they would come first
        // if line-ups were not required.
        var unready = await Server.Join("no-lineup");
        await unready.Ok("PUT users/update/deck-mmr/{usn}", Wire.LineupUpload(Wire.Lineups(), 0));
        Server.Change(unready, "UPDATE players SET power = 1000 WHERE usn = @usn");
        await Enlist(await Server.Join("far"), 9000);

        var few = (await Player.Json(Match)).Rows();
        Assert.Equal(9000, few[0].Int("mmr"));
        Assert.Equal([false, true, true, true, true], few.Select(row => row.Text("nickname").StartsWith("[CPU]")));

        foreach (int power in (int[])[700, 1100, 1200, 1400, 1500])
            await Enlist(await Server.Join($"near{power}"), power);
        // The distances from 1000 are 100, 200, 300, 400 and 500. The player at 9000 drops out,
        // and no rival is needed.
        Assert.Equal([1100, 1200, 700, 1400, 1500], (await Player.Json(Match)).Rows().Select(row => row.Int("mmr")));
    }

    [Fact]
    public async Task Rivals_of_every_power_have_legal_lineups()
    {
        // The rivals' line-ups are worth far more than a new player's army could be.
        Server.Change(Player, "UPDATE players SET worth_seen = 1000000 WHERE usn = @usn");
        // Power grows by a quarter each round, in whole numbers: 600, 750, 937 and so on.
        for (int power = 600; power < 80_000; power = power * 5 / 4)
        {
            await Enlist(Player, power);
            var rivals = (await Player.Json(Match)).Rows();

            Assert.Equal(5, rivals.DistinctBy(rival => rival.Int("usn")).Count());
            Assert.All(rivals, rival => Assert.InRange(rival.Int("mmr"), power / 3, power * 2));
            // Player uploads the rival's line-up as their own, so it passes through the server's
            // own checks.
            foreach (var rival in rivals)
                await Player.Ok("PUT users/deck/{usn}", Wire.LineupUpload(rival.Text("deck")));
        }
    }

    /// <summary>Gives the player a line-up, and then a power rating that the server would not take from it.</summary>
    private async Task Enlist(Visitor visitor, int power)
    {
        Server.Change(visitor, "UPDATE players SET worth_seen = COALESCE(worth_seen, 0) + 1 WHERE usn = @usn");
        await visitor.Ok("PUT users/update/deck-mmr/{usn}", Wire.LineupUpload(Wire.Lineups((0, Items.Fennik, 0, 0)), 100));
        // Power is set last because the upload before it carries a rating of 100.
        Server.Change(visitor, "UPDATE players SET power = @power WHERE usn = @usn", new { power });
    }
}
