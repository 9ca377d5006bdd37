/*
 * Checks the copies that the server makes of server.db and how a start uses them when the file is
 * damaged, empty or gone. Most tests earn something, let a clean stop or the test clock bring
 * about a copy, and do their damage in the callback of Server.Restart, while no server has the
 * file open. They then read the balances through Again and look at Server.Repairs, Kept and
 * Copies. A lower number in a copy's name means a newer copy, so a new one moves the others on,
 * and three are kept.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Kelvanor.Server.Tests;

public sealed partial class CopyTests : ServerTest
{
    /// <summary>
    /// Offsets reckoned with this fit only a database of the same page size, which is SQLite's
    /// default.
    /// </summary>
    private const int PageSize = 4096;

    private string DatabaseFile => Path.Combine(Server.Folder, "server.db");

    /// <summary>
    /// A kept log ends in .db-wal and so is not among these.
    /// </summary>
    private string[] Kept => Directory.GetFiles(Server.Folder, "server-damaged-*.db");

    /// <summary>
    /// The single ? leaves out names such as server-copy-draft, and the order puts the newest copy,
    /// server-copy-1.db, at index 0.
    /// </summary>
    private string[] Copies => [.. Directory.GetFiles(Server.Folder, "server-copy-?.db").Order()];

    /// <summary>
    /// Page 0 holds SQLite's header, without which the file is no database at all. Page 3, bytes
    /// 12288 to 16383, leaves the header whole, so that damage shows only when more is read.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public async Task A_database_damaged_between_two_starts_comes_back_from_its_copy_and_is_kept_aside(int page)
    {
        await Player.Earn(1234, 56);
        var before = await Player.Balances();
        byte[] damage = [];

        await Server.Restart(folder => damage = Overwrite(DatabaseFile, page * PageSize, PageSize));

        Assert.Equal(before, await Again().Balances());
        string kept = Assert.Single(Kept);
        // The garbage in it proves that the damaged file itself was kept, not the one put in its
        // place.
        Assert.Equal(damage, File.ReadAllBytes(kept).AsSpan(page * PageSize, PageSize).ToArray());
        string report = Assert.Single(Server.Repairs);
        Assert.Contains(Path.GetFileName(kept), report);
        Assert.Contains("server-copy-1.db", report);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task An_emptied_or_vanished_database_comes_back_from_its_copy(bool isEmptied)
    {
        await Player.Earn(777, 0);
        var before = await Player.Balances();

        await Server.Restart(_ =>
        {
            if (isEmptied)
            {
                File.WriteAllBytes(DatabaseFile, []);
            }
            else
            {
                // A log whose file has gone must not be played into the copy.
                File.Delete(DatabaseFile);
                File.WriteAllBytes(DatabaseFile + "-wal", new byte[PageSize]);
            }
        });

        Assert.Equal(before, await Again().Balances());
        // The wider pattern takes in logs too: an emptied file is kept as a .db, and of a vanished
        // one only its stray log is left to keep.
        string kept = Assert.Single(Directory.GetFiles(Server.Folder, "server-damaged-*"));
        Assert.EndsWith(isEmptied ? ".db" : ".db-wal", kept, StringComparison.Ordinal);
        Assert.Contains(isEmptied ? "empty" : "missing", Assert.Single(Server.Repairs));
    }

    [Fact]
    public async Task Without_a_sound_copy_the_server_starts_empty_and_still_keeps_the_damaged_file()
    {
        await Player.Earn(1234, 0);
        await Server.Restart(folder =>
        {
            // The pattern takes in server.db and its copies alike, so nothing is left to restore
            // from.
            foreach (string file in Directory.GetFiles(folder, "server*.db"))
                Overwrite(file, 0, PageSize);
        });

        // The old token is unknown to the empty database.
        Assert.Equal(401, await Again().Status("GET users/getuser/{usn}"));
        var newcomer = await Server.Join("first-device");
        Assert.NotEqual(Player.Account, newcomer.Account);
        Assert.Single(Kept);
        Assert.Contains("no sound copy", Assert.Single(Server.Repairs));
    }

    [Fact]
    public async Task A_damaged_newest_copy_gives_way_to_an_older_one_and_only_its_later_writes_are_lost()
    {
        // The first stop copies the 100. The second copies the 120 as server-copy-1.db and moves
        // the 100 on to server-copy-2.db, so with the newer two files broken only the 20 is lost.
        await Player.Earn(100, 0);
        var first = await Player.Balances();
        await Server.Restart();
        await Again().Earn(20, 0);

        await Server.Restart(folder =>
        {
            Overwrite(DatabaseFile, 0, PageSize);
            Overwrite(Path.Combine(folder, "server-copy-1.db"), 0, PageSize);
        });

        Assert.Equal(first, await Again().Balances());
        Assert.Contains("server-copy-2.db", Assert.Single(Server.Repairs));
    }

    [Fact]
    public async Task A_change_is_copied_within_ten_minutes_and_only_the_newest_three_copies_are_kept()
    {
        for (int round = 1; round <= 5; round++)
        {
            await Player.Earn(round, 0);
            Server.Clock.Advance(TimeSpan.FromMinutes(9));
            // The clock jumps at once but a copy takes real time, so one made too early gets the
            // chance to show. Round 2 must still find one copy here, and two after 11 minutes.
            await Task.Delay(100);
            Assert.Equal(Math.Min(round - 1, 3), Copies.Length);
            Server.Clock.Advance(TimeSpan.FromMinutes(2));
            await WaitFor(() => Copies.Length == Math.Min(round, 3));
        }

        var (gold, _) = await Player.Balances();
        Server.Clock.Advance(TimeSpan.FromMinutes(5));
        await Player.Earn(1000, 0);
        await Task.Delay(200);
        Assert.Equal(3, Copies.Length);

        // The copy of the clean stop holds the last write, which came too soon for one of its own.
        await Server.Restart(folder => File.Copy(Copies[0], DatabaseFile, overwrite: true));
        // The newest copy was put in the place of server.db, so this gold can only have come from
        // it.
        Assert.Equal(gold + 1000, (await Again().Balances()).Gold);
        Assert.Empty(Server.Repairs);
    }

    [Fact]
    public async Task A_clock_set_back_by_months_neither_stops_the_server_nor_its_copies()
    {
        await Player.Earn(1, 0);
        Server.Clock.Advance(TimeSpan.FromMinutes(11));
        await WaitFor(() => Copies.Length == 1);

        // A next copy reckoned from the date of the first would now be some 80 days off, yet it
        // must come after 11 minutes.
        Server.Clock.AdjustTime(Server.Clock.GetUtcNow().AddDays(-80));
        await Player.Earn(2, 0);
        Server.Clock.Advance(TimeSpan.FromMinutes(11));
        await WaitFor(() => Copies.Length == 2);
    }

    [Fact]
    public async Task A_file_damaged_as_the_server_runs_is_not_copied_over_the_sound_copies()
    {
        await Player.Earn(100, 0);
        await Server.Restart();
        var player = Again();
        await player.Earn(1, 0);
        byte[] sound = File.ReadAllBytes(Copies[0]);

        // A table that neither earning gold nor the start reads, so the server goes on as if nothing had happened.
        Overwrite(DatabaseFile, (RootPage("claims") - 1) * PageSize, PageSize);
        // A copy falls due only after a change, so this write is what makes the server try one
        // from the damaged file.
        await player.Earn(2, 0);
        Server.Clock.Advance(TimeSpan.FromMinutes(11));
        await WaitFor(() => Server.Repairs.Any(report => report.Contains("damaged", StringComparison.Ordinal)));

        Assert.Equal(sound, File.ReadAllBytes(Assert.Single(Copies)));
        Assert.Empty(Directory.GetFiles(Server.Folder, "server-copy-draft*"));
    }

    [Fact]
    public async Task A_start_with_nothing_new_makes_no_copy_and_a_sound_file_is_left_alone()
    {
        await Player.Earn(5, 0);
        await Server.Restart();
        // The list is filled now; left as a query, it would read the times only at the comparison
        // and match itself.
        var made = Copies.Select(File.GetLastWriteTimeUtc).ToList();

        await Server.Restart();
        await Again().Balances();

        Assert.Equal(made, Copies.Select(File.GetLastWriteTimeUtc));
        Assert.Empty(Kept);
        Assert.Empty(Server.Repairs);
    }

    /// <summary>The player, or another, on a new connection to the server that started again.</summary>
    private Visitor Again(Visitor? player = null)
    {
        player ??= Player;
        // There is no new login: the old token works only if the database now in use still knows
        // it.
        var visitor = Server.Visit();
        (visitor.Usn, visitor.Token) = (player.Usn, player.Token);
        return visitor;
    }

    /// <summary>The page, counted from 1, on which a table starts.</summary>
    private int RootPage(string table)
    {
        var source = new SqliteConnectionStringBuilder { DataSource = DatabaseFile, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(source.ConnectionString);
        connection.Open();
        using var ask = connection.CreateCommand();
        ask.CommandText = $"SELECT rootpage FROM sqlite_schema WHERE name = '{table}'";
        // SQLite counts pages from 1, so callers take 1 off for an offset: page 5 starts at byte
        // 16384. A table that is not there gives 0, and the offset below zero then fails in
        // Overwrite.
        return Convert.ToInt32(ask.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    /// <summary>Writes random bytes over part of a file, and returns them.</summary>
    private static byte[] Overwrite(string path, int offset, int length)
    {
        byte[] garbage = new byte[length];
        // The seed comes from the place, so each run writes the same bytes.
        new Random(offset + length).NextBytes(garbage);
        // OpenWrite does not cut the file short, so the bytes around the part stay as they were.
        using var file = File.OpenWrite(path);
        file.Position = offset;
        file.Write(garbage);
        return garbage;
    }

    private static async Task WaitFor(Func<bool> condition)
    {
        // Waits in real time, about 5 seconds at most, since the copy is made in the background
        // whatever the test clock says.
        for (int tries = 0; !condition(); tries++)
        {
            Assert.True(tries < 100, "The copy never came.");
            await Task.Delay(50);
        }
    }
}
