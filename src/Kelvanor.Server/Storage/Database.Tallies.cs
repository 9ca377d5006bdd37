using System.Globalization;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Kelvanor.Server.Storage;

internal sealed partial class Database
{
    /// <summary>How often the server looks whether a day has ended, after which it prunes the periods that are over.</summary>
    public static readonly TimeSpan PruneInterval = TimeSpan.FromHours(1);

    // Rows looked at in one transaction, so that a large file holds no request up for long.
    private const int PruneWindow = 2000;

    /// <summary>None on a connection that only reads.</summary>
    private readonly ITimer? pruning;

    // Touched only in the queue's turn: the day of the last pass that ended, and where the pass under way has got to.
    private int prunedDay = -1, pruningDay;
    private (int Usn, string Tally)? pruneFrom;
    private int isTurnWaiting;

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
    /// Deletes the tallies of days and weeks before the last one, of seasons that are over and the arena results of seasons
    /// that are over, so that the file grows with the players and not with the days. The last day's and week's are still
    /// read by the missions claimed from a list that the game shows from then. A tally of a period ends in the period's name
    /// and number, as "gold earned day 739678", whatever it counts.
    /// </summary>
    private async Task PruneAll(TimeProvider clock)
    {
        try
        {
            // The turn reads the clock only once it runs, so a tick that finds one waiting leaves the day to it.
            while ((bool)await Transact(() =>
            {
                Volatile.Write(ref isTurnWaiting, 0);
                return PruneTurn(clock.GetLocalNow());
            }))
            {
                Volatile.Write(ref isTurnWaiting, 1);
            }
        }
        catch (Exception fault) when (fault is SqliteException or OperationCanceledException)
        {
            // A full disk or a file that has gone; the next tick tries again.
            Volatile.Write(ref isTurnWaiting, 0);
        }
    }

    /// <summary>One portion of a pass, which starts once a day has ended; true while the pass has more to do.</summary>
    private bool PruneTurn(DateTimeOffset localNow)
    {
        if (pruneFrom is null)
        {
            if (Calendar.DayOf(localNow) == prunedDay)
                return false;
            (pruneFrom, pruningDay) = ((int.MinValue, ""), Calendar.DayOf(localNow));
        }

        pruneFrom = PruneTallies(pruneFrom.Value, localNow);
        bool isMore = PruneArenaResults(localNow) == PruneWindow || pruneFrom is not null;
        if (!isMore)
            prunedDay = pruningDay;
        return isMore;
    }

    /// <summary>Prunes the tallies of one portion after the key; returns the key to go on from, or null at the end.</summary>
    private (int Usn, string Tally)? PruneTallies((int Usn, string Tally) after, DateTimeOffset localNow)
    {
        var portion = connection.Query<(int Usn, string Tally)>("""
            SELECT usn, tally FROM tallies WHERE (usn, tally) > (@Usn, @Tally) ORDER BY usn, tally LIMIT @PruneWindow
            """, new { after.Usn, after.Tally, PruneWindow }).AsList();
        var (today, week, season) = (Calendar.DayOf(localNow), Calendar.MissionWeekOf(localNow), Calendar.SeasonOf(localNow));
        var over = portion.Where(row => IsOver(row.Tally, today, week, season)).Select(row => new { row.Usn, row.Tally });
        connection.Execute("DELETE FROM tallies WHERE usn = @Usn AND tally = @Tally", over);
        return portion.Count < PruneWindow ? null : portion[^1];
    }

    private static bool IsOver(string tally, int today, int week, int season)
    {
        int last = tally.LastIndexOf(' '), before = last > 0 ? tally.LastIndexOf(' ', last - 1) : -1;
        if (before < 0 || !int.TryParse(tally.AsSpan(last + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int number))
            return false;

        return tally.AsSpan(before + 1, last - before - 1) switch
        {
            "day" => number < today - 1,
            "week" => number < week - 1,
            "season" => number < season,
            _ => false,
        };
    }

    /// <summary>Prunes a portion of the arena results of seasons before this one; returns how many went.</summary>
    private int PruneArenaResults(DateTimeOffset localNow)
    {
        // Results are stamped with the server's local time, whose date leads the stamp.
        string seasonStart = DateOnly.FromDayNumber(Calendar.SeasonOf(localNow) * Calendar.DaysPerSeason)
            .ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        return connection.Execute("""
            DELETE FROM arena_results WHERE rowid IN (
                SELECT rowid FROM arena_results WHERE substr(fought, 1, 10) < @seasonStart LIMIT @PruneWindow)
            """, new { seasonStart, PruneWindow });
    }

    private ITimer StartPruning(TimeProvider clock) =>
        clock.CreateTimer(_ => Prune(clock), null, TimeSpan.Zero, PruneInterval);

    // A clock moved on by days ticks for every hour in between; one turn waiting in the queue is enough.
    private void Prune(TimeProvider clock)
    {
        if (Interlocked.Exchange(ref isTurnWaiting, 1) == 0)
            _ = PruneAll(clock);
    }
}
