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
    /// never answered.
    /// </summary>
    public static TheoryData<string, int, bool> Damages => new()
    {
        { "the first commit's first frame", 0, true },
        { "the third commit's first frame", 2, true },
        { "the last commit's first frame", 4, true },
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

    /// <summary>
    /// Leaves server.db with a log of its own holding one commit a gold coin, as a server killed before it folded the log
    /// in would, and returns where each commit's frames start in it.
    /// </summary>
    private List<int> WriteLog()
    {
        string saved = Path.Combine(Server.Folder, "saved");
        var source = new SqliteConnectionStringBuilder { DataSource = DatabaseFile, Pooling = false };
        using (var connection = new SqliteConnection(source.ConnectionString))
        {
            connection.Open();
            connection.Execute("PRAGMA journal_mode = WAL; PRAGMA wal_autocheckpoint = 0");
            for (int commit = 0; commit < Commits; commit++)
                connection.Execute("UPDATE players SET gold = gold + 1 WHERE usn = @usn", new { usn = Player.Usn });

            // Closing would fold the log in, so the files are taken as they are first.
            File.Copy(DatabaseFile, saved + ".db");
            File.Copy(DatabaseFile + "-wal", saved + ".db-wal");
        }

        File.Move(saved + ".db", DatabaseFile, overwrite: true);
        File.Move(saved + ".db-wal", DatabaseFile + "-wal", overwrite: true);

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
                _ => commitStarts[damage.Contains("first commit") ? 0 : damage.Contains("third") ? 2 : Commits - 1] +
                    FrameHeaderBytes + 200,
            };
            log[at] ^= 0x5a;
        }

        File.WriteAllBytes(path, log);
        return log;
    }
}
