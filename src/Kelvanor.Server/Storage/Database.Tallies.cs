using System.Globalization;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Kelvanor.Server.Storage;

internal sealed partial class Database
{
    /// <summary>How often the tallies and arena results of periods that are over are looked for.</summary>
    public static readonly TimeSpan PruneInterval = TimeSpan.FromHours(1);

    // Rows deleted in one transaction, so that a long-neglected file holds no request up for long.
    private const int PrunedAtOnce = 5000;

    // A tally of a period ends in the period's name and number, as "gold earned day 739678"; the end of the name without
    // its digits, and the number, are what the statement compares.
    private const string PeriodOver = """
        (rtrim(tally, '0123456789') GLOB '* day ' AND number < @today)
        OR (rtrim(tally, '0123456789') GLOB '* week ' AND number < @week)
        OR (rtrim(tally, '0123456789') GLOB '* season ' AND number < @season)
        """;

    private readonly ITimer pruning;
    private int isPruning;

    // Most writes read and add to tallies, so their two statements are prepared once.
    private SqliteCommand? tallyRead, tallyAdd;

    public long Tally(int usn, string tally)
    {
        tallyRead ??= Prepare("SELECT amount FROM tallies WHERE usn = $usn AND tally = $tally", "$usn", "$tally");
        (tallyRead.Transaction, tallyRead.Parameters[0].Value, tallyRead.Parameters[1].Value) = (transactions.Current, usn, tally);
        return tallyRead.ExecuteScalar() is long amount ? amount : 0;
    }

    public void AddToTally(int usn, string tally, long amount)
    {
        tallyAdd ??= Prepare(
            "INSERT INTO tallies VALUES ($usn, $tally, $amount) ON CONFLICT DO UPDATE SET amount = amount + $amount",
            "$usn", "$tally", "$amount");
        tallyAdd.Transaction = transactions.Current;
        (tallyAdd.Parameters[0].Value, tallyAdd.Parameters[1].Value, tallyAdd.Parameters[2].Value) = (usn, tally, amount);
        tallyAdd.ExecuteNonQuery();
    }

    /// <summary>
    /// Deletes, a portion at a time, the tallies whose day, week or season is over and the arena results of seasons that
    /// are over, so that the file grows with the players and not with the days. Nothing reads them once their period ends.
    /// </summary>
    /// <returns>How many rows went.</returns>
    public int PruneOnce(DateTimeOffset localNow)
    {
        int season = Calendar.SeasonOf(localNow);
        var periods = new { today = Calendar.DayOf(localNow), week = Calendar.MissionWeekOf(localNow), season, most = PrunedAtOnce };
        int tallies = connection.Execute($"""
            DELETE FROM tallies WHERE (usn, tally) IN (
                SELECT usn, tally FROM (
                    SELECT usn, tally, CAST(substr(tally, length(rtrim(tally, '0123456789')) + 1) AS INTEGER) AS number
                    FROM tallies)
                WHERE {PeriodOver} LIMIT @most)
            """, periods);

        // Results are stamped with the server's local time, whose date leads the stamp.
        string seasonStart = DateOnly.FromDayNumber(season * Calendar.DaysPerSeason)
            .ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        int results = connection.Execute("""
            DELETE FROM arena_results WHERE rowid IN (
                SELECT rowid FROM arena_results WHERE substr(fought, 1, 10) < @seasonStart LIMIT @most)
            """, new { seasonStart, most = PrunedAtOnce - tallies });
        return tallies + results;
    }

    private ITimer StartPruning(TimeProvider clock) =>
        clock.CreateTimer(_ => Prune(clock), null, TimeSpan.Zero, PruneInterval);

    private void Prune(TimeProvider clock)
    {
        if (Interlocked.Exchange(ref isPruning, 1) == 0)
            _ = PruneAll(clock);
    }

    private async Task PruneAll(TimeProvider clock)
    {
        try
        {
            while ((int)await Transact(() => PruneOnce(clock.GetLocalNow())) >= PrunedAtOnce)
            {
            }
        }
        catch (Exception fault) when (fault is SqliteException or OperationCanceledException)
        {
            // A full disk or a file that has gone; the next turn tries again.
        }
        finally
        {
            Volatile.Write(ref isPruning, 0);
        }
    }
}
