using System.Buffers.Binary;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Kelvanor.Server.Tests;

/// <summary>A write-ahead log found damaged at a start, as after a kill.</summary>
public sealed partial class CopyTests
{
    private const int Commits = 5, WalHeaderBytes = 32, FrameHeaderBytes = 24;

    /// <summary>
    /// The commit whose first frame is damaged, counted from 1; how many of the commits SQLite still reads; and whether
    /// the loss is told. A frame cut short at the end of the log is what a kill during a write leaves, and that write was
    /// never answered; so may a whole last frame be, such as the last commit's only one.
    /// </summary>
    public static TheoryData<string, int, bool> Damages => new()
    {
        { "the first commit's first frame", 0, true },
        { "the third commit's first frame", 2, true },
        { "the fourth commit's first frame", 3, true },
        { "the last commit's first frame", 4, false },
        { "the log's header", 0, true },
        { "the last frame, cut short", 4, false },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task A_damaged_log_is_told_at_the_start_with_what_it_loses_and_kept_beside_the_file(
        string damage, int kept, bool isTold)
    {
        var (gold, _) = await Player.Balances();
        byte[] log = [];

        await Server.Restart(_ => log = Damage(WriteLog(), damage));

        Assert.Equal(gold + kept, (await Again().Balances()).Gold);
        if (!isTold)
        {
            Assert.Empty(Server.Repairs);
            return;
        }

        string report = Assert.Single(Server.Repairs);
        Assert.Contains($"{Commits - kept} committed transaction{(Commits - kept == 1 ? "" : "s")} ", report);
        string keptLog = Assert.Single(Directory.GetFiles(Server.Folder, "server-damaged-*.db-wal"));
        Assert.Equal(log, File.ReadAllBytes(keptLog));
        Assert.Contains(Path.GetFileName(keptLog), report);
        Assert.True(File.Exists(keptLog[..^"-wal".Length]));
    }

    [Fact]
    public async Task A_log_that_started_again_over_a_longer_round_before_it_is_not_taken_for_damaged()
    {
        var (gold, _) = await Player.Balances();

        // Once the log is folded in whole, the next write starts it again from the top, over the frames of the round before.
        int frames = 0;
        await Server.Restart(_ =>
        {
            LeaveLog(Earnings(Commits).Append("PRAGMA wal_checkpoint(PASSIVE)").Concat(Earnings(2)));
            frames = FramesIn(File.ReadAllBytes(DatabaseFile + "-wal"));
        });

        Assert.True(frames >= Commits, $"The log holds only {frames} frames.");
        Assert.Equal(gold + Commits + 2, (await Again().Balances()).Gold);
        Assert.Empty(Server.Repairs);
    }

    private static IEnumerable<string> Earnings(int count) =>
        Enumerable.Repeat("UPDATE players SET gold = gold + 1 WHERE usn = @usn", count);

    /// <summary>
    /// Leaves server.db with a log of its own from the statements, as a server killed before it folded the log in would.
    /// </summary>
    private void LeaveLog(IEnumerable<string> statements)
    {
        string saved = Path.Combine(Server.Folder, "saved");
        var source = new SqliteConnectionStringBuilder { DataSource = DatabaseFile, Pooling = false };
        using (var connection = new SqliteConnection(source.ConnectionString))
        {
            connection.Open();
            connection.Execute("PRAGMA journal_mode = WAL; PRAGMA wal_autocheckpoint = 0");
            foreach (string statement in statements)
                connection.Execute(statement, new { usn = Player.Usn });

            // Closing would fold the log in, so the files are taken as they are first.
            File.Copy(DatabaseFile, saved + ".db");
            File.Copy(DatabaseFile + "-wal", saved + ".db-wal");
        }

        File.Move(saved + ".db", DatabaseFile, overwrite: true);
        File.Move(saved + ".db-wal", DatabaseFile + "-wal", overwrite: true);
    }

    private static int FramesIn(byte[] log) =>
        (log.Length - WalHeaderBytes) / (FrameHeaderBytes + (int)BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(8)));

    /// <summary>Leaves a log of one commit a gold coin, and returns where each commit's frames start in it.</summary>
    private List<int> WriteLog()
    {
        LeaveLog(Earnings(Commits));
        byte[] log = File.ReadAllBytes(DatabaseFile + "-wal");
        int frameBytes = FrameHeaderBytes + (int)BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(8));
        var starts = new List<int> { WalHeaderBytes };
        for (int at = WalHeaderBytes; at + frameBytes <= log.Length; at += frameBytes)
        {
            if (BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(at + 4)) != 0 && at + frameBytes < log.Length)
                starts.Add(at + frameBytes);
        }

        Assert.Equal(Commits, starts.Count);
        return starts;
    }

    /// <summary>Damages the log as the case says, and returns it as it then is.</summary>
    private byte[] Damage(List<int> commitStarts, string damage)
    {
        string path = DatabaseFile + "-wal";
        byte[] log = File.ReadAllBytes(path);
        if (damage.EndsWith("cut short", StringComparison.Ordinal))
        {
            log = log[..^100];
        }
        else
        {
            int at = damage switch
            {
                "the log's header" => 12,
                _ => commitStarts[damage.Contains("first commit") ? 0 : damage.Contains("third") ? 2
                    : damage.Contains("fourth") ? 3 : Commits - 1] + FrameHeaderBytes + 200,
            };
            log[at] ^= 0x5a;
        }

        File.WriteAllBytes(path, log);
        return log;
    }
}
