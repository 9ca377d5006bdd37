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

    private readonly ITimer pruning;
    private int isPruning, prunedDay = -1;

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
    /// Deletes the tallies whose day, week or season is over and the arena results of seasons that are over, so that the
    /// file grows with the players and not with the days; nothing reads them once their period ends. A tally of a period
    /// ends in the period's name and number, as "gold earned day 739678", whatever it counts.
    /// </summary>
    private async Task PruneAll(TimeProvider clock)
    {
        try
        {
            int today = Calendar.DayOf(clock.GetLocalNow());
            if (today == prunedDay)
                return;

            // A portion at a time, in the order of the key, each in a transaction of its own among the requests.
            (int Usn, string Tally)? after = (int.MinValue, "");
            while (after is { } from)
                after = ((int, string)?)await Transact(() => PruneTallies(from, clock.GetLocalNow()));
            while ((int)await Transact(() => PruneArenaResults(clock.GetLocalNow())) == PruneWindow)
            {
            }

            prunedDay = today;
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

    /// <summary>Prunes the tallies of one portion after the key; returns the key to go on from, or null at the end.</summary>
    private object PruneTallies((int Usn, string Tally) after, DateTimeOffset localNow)
    {
        var portion = connection.Query<(int Usn, string Tally)>("""
            SELECT usn, tally FROM tallies WHERE (usn, tally) > (@Usn, @Tally) ORDER BY usn, tally LIMIT @PruneWindow
            """, new { after.Usn, after.Tally, PruneWindow }).AsList();
        var (today, week, season) = (Calendar.DayOf(localNow), Calendar.MissionWeekOf(localNow), Calendar.SeasonOf(localNow));
        var over = portion.Where(row => IsOver(row.Tally, today, week, season)).Select(row => new { row.Usn, row.Tally });
        connection.Execute("DELETE FROM tallies WHERE usn = @Usn AND tally = @Tally", over);
        return portion.Count < PruneWindow ? null! : (object)portion[^1];
    }

    private static bool IsOver(string tally, int today, int week, int season)
    {
        int last = tally.LastIndexOf(' '), before = last > 0 ? tally.LastIndexOf(' ', last - 1) : -1;
        if (before < 0 || !int.TryParse(tally.AsSpan(last + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int number))
            return false;

        return tally.AsSpan(before + 1, last - before - 1) switch
        {
            "day" => number < today,
            "week" => number < week,
            "season" => number < season,
            _ => false,
        };
    }

    /// <summary>Prunes a portion of the arena results of seasons before this one; returns how many went.</summary>
    private object PruneArenaResults(DateTimeOffset localNow)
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

    private void Prune(TimeProvider clock)
    {
        if (Interlocked.Exchange(ref isPruning, 1) == 0)
            _ = PruneAll(clock);
    }
}
