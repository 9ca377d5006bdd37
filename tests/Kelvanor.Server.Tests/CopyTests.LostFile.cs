/*
 * Takes server.db away under a running server, or between two starts, and checks that no write or
 * copy is made of what is left and that the next start brings the players back. Lose swaps the
 * file at the path, and MakeDatabase builds the sound but useless databases that stand in for it
 * or for a copy. The tests first let a clean stop make a copy, then do the harm, restart, and
 * compare balances and Server.Repairs with what they noted before.
 */
using Microsoft.Data.Sqlite;

namespace Kelvanor.Server.Tests;

/// <summary>A database file that goes while the server runs, and copies that hold no one.</summary>
public sealed partial class CopyTests
{
    private const string Earning = """{"gold":"40","cash":"1"}""";

    public static TheoryData<string> Losses => ["removed", "replaced by an empty file", "replaced by another database"];

    [Theory]
    [MemberData(nameof(Losses))]
    public async Task A_database_lost_as_the_server_runs_takes_no_more_writes_and_every_player_of_its_copies_is_back_after_the_next_start(
        string loss)
    {
        // The players earn 100 and 0, 200 and 1, and 300 and 2, so balances given back to the
        // wrong player would show.
        Visitor[] players = [Player, await Server.Join("second-device"), await Server.Join("third-device")];
        for (int index = 0; index < players.Length; index++)
            await players[index].Earn(100 * (index + 1), index);
        // The clean stop makes the copy that the next start must fall back on, so it has to come
        // before the loss.
        await Server.Restart();
        players = [.. players.Select(Again)];
        var before = await Task.WhenAll(players.Select(player => player.Balances()));
        byte[][] copies = [.. Copies.Select(File.ReadAllBytes)];

        Lose(loss);
        Server.Clock.Advance(TimeSpan.FromMinutes(1));

        Assert.Equal(503, await players[0].Status("PUT users/money/{usn}", Earning));
        Assert.Contains(Server.Repairs, report => report.Contains("removed or replaced", StringComparison.Ordinal));
        Assert.Equal(503, await Server.Visit().Status("POST platform/login", $"provider=guest&deviceKey={Visitor.KeyOf("fourth-device")}"));
        // Reading goes on with the balances from before the loss; only what would write is
        // answered 503.
        Assert.Equal(before[1], await players[1].Balances());

        // Neither a copy due in the meantime nor the one of the clean stop, which waits for any under way, is made of it.
        Server.Clock.Advance(TimeSpan.FromMinutes(11));
        // The answer is not looked at: what counts is that the copies below stay the same byte for
        // byte.
        await players[2].Status("PUT users/money/{usn}", Earning);
        await Server.Restart();

        Assert.Equal(copies, Copies.Select(File.ReadAllBytes));
        Assert.Equal(before, await Task.WhenAll(players.Select(player => Again(player).Balances())));
        Assert.Contains(Server.Repairs, report => report.StartsWith("server.db cannot be used", StringComparison.Ordinal) &&
            report.Contains("server-copy-1.db", StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_start_passes_over_a_copy_that_holds_no_players_for_an_older_one_that_does()
    {
        // The first stop copies the 250, and the second copies 255 and moves the older copy on to
        // server-copy-2.db. With the newest replaced below, the 250 is what must come back.
        await Player.Earn(250, 0);
        await Server.Restart();
        var before = await Again().Balances();
        await Again().Earn(5, 0);
        await Server.Restart();

        await Server.Restart(folder =>
        {
            File.Delete(DatabaseFile);
            MakeDatabase(Path.Combine(folder, "server-copy-1.db"), "CREATE TABLE players (usn INTEGER PRIMARY KEY)");
        });

        Assert.Equal(before, await Again().Balances());
        Assert.Contains("server-copy-2.db", Assert.Single(Server.Repairs));
    }

    [Fact]
    public async Task A_server_that_no_one_has_joined_starts_again_as_it_was_and_makes_no_copy_until_someone_joins()
    {
        // A server of its own is needed, as Player has already joined the one that the other tests
        // use.
        using var server = new TestServer();
        await server.Restart();
        await server.Restart();
        Assert.Empty(server.Repairs);
        Assert.Empty(Directory.GetFiles(server.Folder, "server-copy-?.db"));

        var newcomer = await server.Join("lonely-device");
        await newcomer.Earn(10, 0);
        await server.Restart();
        Assert.Single(Directory.GetFiles(server.Folder, "server-copy-?.db"));
        Assert.Empty(server.Repairs);
    }

    /// <summary>Does to server.db what befell it, always leaving another file, or none, at its path.</summary>
    private void Lose(string loss)
    {
        // Deleting first makes what follows a new file, where writing over the old one would
        // change the very file that the server has open.
        File.Delete(DatabaseFile);
        if (loss == "replaced by an empty file")
        {
            File.WriteAllBytes(DatabaseFile, []);
        }
        else if (loss == "replaced by another database")
        {
            string other = Path.Combine(Server.Folder, "other.db");
            MakeDatabase(other, "CREATE TABLE notes (text TEXT); INSERT INTO notes VALUES ('not a game')");
            File.Move(other, DatabaseFile);
        }
    }

    private static void MakeDatabase(string path, string sql)
    {
        // server-copy-1.db may be there already, and its own players table would make the CREATE
        // fail.
        File.Delete(path);
        // Without pooling the file is let go on disposal, so Lose can move it at once.
        var source = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        using var connection = new SqliteConnection(source.ConnectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
