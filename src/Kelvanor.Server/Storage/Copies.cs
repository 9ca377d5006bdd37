using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Kelvanor.Server.Storage;

/// <summary>
/// The server's own copies of its database, beside it: made from the open database now and then while it runs and at every
/// clean stop, and put in the place of a file that has been damaged or has gone. A damaged file is never deleted, only moved
/// aside. It also watches that the file it has open is still the one at its path.
/// </summary>
internal sealed class Copies(string folder, TimeProvider clock, Action<string>? report)
{
    /// <summary>How many copies are kept, the newest first.</summary>
    public const int Generations = 3;

    /// <summary>The longest that a change goes without a copy, and the shortest time between two copies.</summary>
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(10);

    /// <summary>How often the server looks whether its file has been removed or replaced.</summary>
    public static readonly TimeSpan WatchInterval = TimeSpan.FromSeconds(30);

    // Pages copied at one turn of the queue, so that a large file holds no request up for long.
    private const int PagesPerStep = 256;

    // Asks the operating system, through SQLite, whether the open file is still the one that its path names.
    private const int HasMovedControl = 20;

    private const string CopyPrefix = "server-copy-";
    private const string DamagedPrefix = "server-damaged-";
    private const string Extension = ".db";

    // SQLite's own words for a file that is not, or no longer, a sound database.
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private readonly Lock turn = new();
    private Task making = Task.CompletedTask;
    private ITimer? due, watch;
    private DateTimeOffset lastMade = DateTimeOffset.MinValue;
    private bool isChangedSinceCopy, isMaking, isStopped;
    private volatile bool isLost;
    private int isLookWaiting;
    private SqliteConnection? source;
    private TransactionQueue? queue;

    public string DatabasePath => Path.Combine(folder, Database.FileName);

    public TimeProvider Clock => clock;

    /// <summary>The copies that exist, the newest first.</summary>
    public IEnumerable<string> Existing =>
        Enumerable.Range(1, Generations).Select(PathOf).Where(File.Exists);

    /// <summary>
    /// Makes sure that the database file is sound before it is opened: a damaged one goes aside, and the newest sound copy
    /// takes its place, as it does for a file that has gone while its copies are still there. Without a sound copy the
    /// server starts empty, which it says.
    /// </summary>
    /// <exception cref="SqliteException">The file cannot be checked at all, as on a full disk; nothing was moved.</exception>
    public void Recover()
    {
        string? fault, kept = null;
        if (File.Exists(DatabasePath))
        {
            // Asked before the check, since opening the file may fold its log into it. A log of its own means writes after a kill.
            var newest = Existing.FirstOrDefault();
            isChangedSinceCopy = newest is null || File.GetLastWriteTimeUtc(newest) < LastWritten(DatabasePath);
            CheckLog();

            // SQLite takes an empty file for an empty database, but it never leaves one of its own.
            fault = new FileInfo(DatabasePath).Length == 0 ? "the file is empty" : Fault(DatabasePath) ?? Unpeopled();
            if (fault is null)
                return;

            kept = MoveAside();
        }
        else if (Existing.Any())
        {
            fault = "the file is missing";
            if (File.Exists(DatabasePath + "-wal"))
                kept = MoveAside();
        }
        else
        {
            return;
        }

        string what = kept is null ? "" : $" The damaged file is kept as {kept}.";
        var restored = Restorable();
        if (restored is null)
        {
            report?.Invoke($"{Database.FileName} cannot be used ({fault}) and there is no sound copy of it, so the server " +
                $"starts with no players.{what}");
            return;
        }

        string draft = DatabasePath + ".restoring";
        try
        {
            File.Copy(restored, draft, overwrite: true);
            File.Move(draft, DatabasePath);
        }
        catch (IOException)
        {
            // On a full disk the half-made file would only take the room that the next try needs; the copy still stands.
            TryDelete(draft);
            throw;
        }

        isChangedSinceCopy = false;
        string made = Stamp(File.GetLastWriteTimeUtc(restored));
        report?.Invoke($"{Database.FileName} cannot be used ({fault}), so its copy {Path.GetFileName(restored)} made at {made} " +
            $"UTC takes its place: whatever was written after that copy is lost.{what}");
    }

    /// <summary>The newest copy that is sound and holds players: one made of an empty database never takes a place.</summary>
    private string? Restorable() => Existing.FirstOrDefault(copy => Fault(copy) is null && HoldsPlayers(copy));

    /// <summary>Why a sound file that holds no players must not be used, when a copy holds them; else null.</summary>
    private string? Unpeopled() =>
        !HoldsPlayers(DatabasePath) && Restorable() is { } copy
            ? $"it holds no players, while its copy {Path.GetFileName(copy)} does"
            : null;

    /// <summary>Whether a sound file has the players' table with someone in it.</summary>
    public static bool HoldsPlayers(string path)
    {
        try
        {
            return Ask(path, "SELECT EXISTS (SELECT 1 FROM players)") is 1L;
        }
        catch (SqliteException)
        {
            // No such table: a database, but not one of this game's.
            return false;
        }
    }

    /// <summary>
    /// Tells what a damaged log loses before SQLite opens the file and drops it unsaid, and keeps the file and its log as
    /// they were. The server goes on with what SQLite can read, which is newer than any copy.
    /// </summary>
    private void CheckLog()
    {
        if (LogCheck.Inspect(DatabasePath + "-wal") is not { } damage)
            return;

        string kept;
        try
        {
            string name = KeepAside(isMoved: false);
            kept = $"The file and its log as they were are kept as {name} and {name}-wal.";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Without room for them the server still starts, with what SQLite can read.
            kept = $"The file and its log could not be kept as they were: {error.Message}";
        }

        string transactions = damage.LostCommits == 1 ? "transaction" : "transactions";
        report?.Invoke($"The log of {Database.FileName} is damaged: its frame {damage.FailingFrame} of {damage.Frames} fails " +
            $"its checksum, and SQLite reads nothing from there on, so {damage.LostCommits} committed {transactions} in the " +
            $"{damage.LostFrames} frames from it on are lost, each with the answered writes of one or more requests. {kept}");
    }

    /// <summary>Whether a file opens as a database and passes SQLite's quick check; null when it does, else why not.</summary>
    public static string? Fault(string path)
    {
        try
        {
            string? verdict = Ask(path, "PRAGMA quick_check") as string;
            return verdict == "ok" ? null : verdict ?? "the check found nothing to check";
        }
        catch (SqliteException error) when (error.SqliteErrorCode is Corrupt or NotADatabase)
        {
            return error.Message;
        }
    }

    /// <summary>
    /// Takes the open database, which every copy is made of, and the queue that its copies take turns in. Starts the first
    /// copy at once when the file holds writes that no copy has, as after a kill or at a first start.
    /// </summary>
    public void Attach(SqliteConnection connection, TransactionQueue transactions)
    {
        (source, queue) = (connection, transactions);
        lock (turn)
        {
            lastMade = isChangedSinceCopy ? DateTimeOffset.MinValue : clock.GetUtcNow();
            watch = clock.CreateTimer(_ => Watch(), null, WatchInterval, WatchInterval);
        }

        if (isChangedSinceCopy)
            NoteChange();
    }

    /// <summary>Starts no more copies, and waits for the one under way, whose turns need the queue still open.</summary>
    public void Stop()
    {
        Task running;
        lock (turn)
        {
            (running, isStopped) = (making, true);
            due?.Dispose();
            watch?.Dispose();
            (due, watch) = (null, null);
        }

        running.Wait();
    }

    /// <summary>
    /// Marks the records as changed, and starts a copy in the background once the last one is old enough: at once, or when
    /// it will be, so that a change is copied within the interval even if nothing follows it.
    /// </summary>
    public void NoteChange()
    {
        lock (turn)
        {
            isChangedSinceCopy = true;
            CopyWhenDue();
        }
    }

    /// <summary>
    /// The copy of a clean stop, made once the queue has closed and before the database does, and only when something
    /// changed since the last. A file that has gone is not copied.
    /// </summary>
    public void MakeLast()
    {
        Stop();
        if (isLost || source is null)
            return;

        // Folded in first, so that closing writes nothing more into the file, which the next start would take for a
        // change after the copy.
        try
        {
            using var fold = source.CreateCommand();
            fold.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            fold.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            // As on a full disk: closing folds the log in all the same, and the next start only makes one copy more.
        }

        if (isChangedSinceCopy)
            Make(isQueued: false);
    }

    private void CopyWhenDue()
    {
        if (!isChangedSinceCopy || isMaking || due is not null || isLost)
            return;

        // A clock set back puts the last copy in the future; the next one is then an interval from now, not from then.
        if (lastMade > clock.GetUtcNow())
            lastMade = clock.GetUtcNow();

        var wait = lastMade + Interval - clock.GetUtcNow();
        if (wait > TimeSpan.Zero)
        {
            due = clock.CreateTimer(_ => TimeHasCome(), null, wait, Timeout.InfiniteTimeSpan);
            return;
        }

        (lastMade, isChangedSinceCopy, isMaking) = (clock.GetUtcNow(), false, true);
        making = Task.Run(() =>
        {
            Make(isQueued: true);
            lock (turn)
            {
                isMaking = false;
                if (!isStopped)
                    CopyWhenDue();
            }
        });
    }

    private void TimeHasCome()
    {
        lock (turn)
        {
            due?.Dispose();
            due = null;
            if (!isStopped)
                CopyWhenDue();
        }
    }

    private static DateTime LastWritten(string path) =>
        File.Exists(path + "-wal") && File.GetLastWriteTimeUtc(path + "-wal") is var log && log > File.GetLastWriteTimeUtc(path)
            ? log
            : File.GetLastWriteTimeUtc(path);

    private string PathOf(int generation) => Path.Combine(folder, $"{CopyPrefix}{generation}{Extension}");

    /// <summary>
    /// Copies the committed records of the open database through SQLite's backup, a portion at a time between two batches
    /// of requests, so that it neither waits for the writer for long nor holds it up; what the writer commits in between
    /// reaches the copy as well. Only then are the older generations moved on, so that a failure leaves every copy as it was.
    /// </summary>
    /// <param name="isQueued">Whether each portion waits for its turn in the queue, which is closed at the last copy.</param>
    private void Make(bool isQueued)
    {
        string draft = Path.Combine(folder, CopyPrefix + "draft" + Extension);
        try
        {
            File.Delete(draft);
            using (var target = new SqliteConnection(Connect(draft)))
            {
                // The draft is put on the disk below, away from the queue, which its last portion would hold up otherwise.
                target.Open();
                using (var unsynced = target.CreateCommand())
                {
                    unsynced.CommandText = "PRAGMA synchronous = OFF";
                    unsynced.ExecuteNonQuery();
                }

                if (!Backup(target, isQueued))
                {
                    target.Close();
                    TryDelete(draft);
                    return;
                }

                // A copy is a plain file, with no log beside it to lose or mix up.
                using var plain = target.CreateCommand();
                plain.CommandText = "PRAGMA journal_mode = DELETE";
                plain.ExecuteNonQuery();
            }

            using (var written = new FileStream(draft, FileMode.Open, FileAccess.ReadWrite))
                written.Flush(flushToDisk: true);

            // A file that has been damaged as it ran is copied as it is; such a copy must not push a sound one out.
            if (Fault(draft) is { } fault)
            {
                File.Delete(draft);
                report?.Invoke($"No copy of {Database.FileName} was made, as it is damaged ({fault}); the older copies stand, " +
                    "and the next start puts the newest sound one in its place.");
                return;
            }

            // Nor may a copy of a server that no one has joined yet.
            if (!HoldsPlayers(draft))
            {
                File.Delete(draft);
                return;
            }

            for (int generation = Generations; generation > 1; generation--)
            {
                if (File.Exists(PathOf(generation - 1)))
                    File.Move(PathOf(generation - 1), PathOf(generation), overwrite: true);
            }

            File.Move(draft, PathOf(1), overwrite: true);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException
            or ArgumentOutOfRangeException or OperationCanceledException)
        {
            // The records themselves are safe; the older copies still stand, and the next change tries again. A half-made
            // copy would only take the room that a full disk lacks.
            lock (turn)
                isChangedSinceCopy = true;
            TryDelete(draft);
            report?.Invoke($"No copy of {Database.FileName} could be made: {error.Message}");
        }
    }

    /// <summary>Copies the open database into the target; false when its file has gone, of which nothing is copied.</summary>
    private bool Backup(SqliteConnection target, bool isQueued)
    {
        T OnSource<T>(Func<T> work) =>
            isQueued ? (T)queue!.RunAlone(() => work()!).GetAwaiter().GetResult() : work();

        var backup = OnSource(() => NoticeLoss() ? null : raw.sqlite3_backup_init(target.Handle, "main", source!.Handle, "main"));
        if (backup is null)
            return !isLost && Throw(target);

        int result;
        try
        {
            do
                result = OnSource(() => raw.sqlite3_backup_step(backup, PagesPerStep));
            while (result == raw.SQLITE_OK);
        }
        finally
        {
            OnSource(() => raw.sqlite3_backup_finish(backup));
        }

        return result == raw.SQLITE_DONE || Throw(target);
    }

    private static bool Throw(SqliteConnection connection)
    {
        int code = raw.sqlite3_errcode(connection.Handle);
        SqliteException.ThrowExceptionForRC(code == raw.SQLITE_OK ? raw.SQLITE_ERROR : code, connection.Handle);
        return false;
    }

    /// <summary>Looks, in the queue's turn, whether the file has been removed or replaced.</summary>
    private void Watch()
    {
        // A clock moved on by days calls this for every interval in between; one look waiting in the queue is enough, as
        // it looks only once it runs.
        if (queue is null || isLost || Interlocked.Exchange(ref isLookWaiting, 1) == 1)
            return;

        var look = queue.RunAlone(() =>
        {
            Volatile.Write(ref isLookWaiting, 0);
            return NoticeLoss();
        });
        if (look.IsCanceled)
            Volatile.Write(ref isLookWaiting, 0);
    }

    /// <summary>
    /// Whether the open file is no longer the one at its path. The first time that it is not, the connection is held to
    /// reads, since writes into a removed file would be answered and then lost; the start after the stop finds the file
    /// missing, or replaced by one that holds no players, and restores the newest copy. Runs on the connection's turn.
    /// </summary>
    private bool NoticeLoss()
    {
        if (isLost || source?.Handle is not { } handle)
            return isLost;

        int hasMoved = 0;
        try
        {
            if (FileControl(handle.DangerousGetHandle(), "main", HasMovedControl, ref hasMoved) != raw.SQLITE_OK || hasMoved == 0)
                return false;
        }
        catch (Exception unknown) when (unknown is DllNotFoundException or EntryPointNotFoundException)
        {
            // SQLite under another name, which cannot be asked; on the platforms that the game ships for it never is.
            return false;
        }

        isLost = true;
        raw.sqlite3_set_authorizer(handle, OnlyReads, null);
        string newest = Existing.FirstOrDefault() is { } copy
            ? $"puts its newest copy {Path.GetFileName(copy)}, made at {Stamp(File.GetLastWriteTimeUtc(copy))} UTC, in its " +
                "place, and what was written after that copy is lost"
            : "starts with no players, as there is no copy";
        report?.Invoke($"{Database.FileName} has been removed or replaced while the server ran. From now on the server takes " +
            "no writes (they are answered 503) and makes no copy; stop it and start it again. Unless a file that holds players " +
            $"is then at its place, the next start {newest}.");
        return true;
    }

    private static int OnlyReads(object userData, int action, utf8z first, utf8z second, utf8z database, utf8z trigger) =>
        action is raw.SQLITE_READ or raw.SQLITE_SELECT or raw.SQLITE_FUNCTION or raw.SQLITE_TRANSACTION
            or raw.SQLITE_SAVEPOINT or raw.SQLITE_RECURSIVE
            ? raw.SQLITE_OK
            : raw.SQLITE_DENY;

    // SQLite's own library, which SQLitePCL has loaded under this name; Windows, where an open file cannot be removed,
    // answers that it has no such control.
    [DllImport("e_sqlite3", EntryPoint = "sqlite3_file_control")]
    private static extern int FileControl(
        IntPtr database, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int operation, ref int argument);

    private static string Stamp(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next copy deletes it before it starts.
        }
    }

    /// <summary>The first value that a statement gives on a file that exists, opened on its own.</summary>
    private static object? Ask(string path, string sql)
    {
        var source = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWrite, Pooling = false };
        using var connection = new SqliteConnection(source.ConnectionString);
        connection.Open();
        using var ask = connection.CreateCommand();
        ask.CommandText = sql;
        return ask.ExecuteScalar();
    }

    private static string Connect(string path) =>
        new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }
            .ConnectionString;

    private string MoveAside() => KeepAside(isMoved: true);

    /// <summary>
    /// Moves the damaged file and its log aside under a name that no earlier damage has taken, or copies the file and its
    /// log there, for a file that goes on being used.
    /// </summary>
    private string KeepAside(bool isMoved)
    {
        string stamp = clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture), name;
        int attempt = 0;
        do
            name = $"{DamagedPrefix}{stamp}{(attempt++ == 0 ? "" : $"-{attempt}")}{Extension}";
        while (File.Exists(Path.Combine(folder, name)));

        // A log left beside a restored copy would be played into it, so it goes along, even without its file.
        string kept = Path.Combine(folder, name);
        foreach (string suffix in isMoved ? new[] { "", "-wal", "-shm" } : ["", "-wal"])
        {
            if (!File.Exists(DatabasePath + suffix))
                continue;
            if (isMoved)
            {
                File.Move(DatabasePath + suffix, kept + suffix, overwrite: true);
                continue;
            }

            try
            {
                File.Copy(DatabasePath + suffix, kept + suffix, overwrite: true);
            }
            catch (IOException)
            {
                // Half a copy would only take the room that the disk lacks.
                TryDelete(kept);
                TryDelete(kept + "-wal");
                throw;
            }
        }

        return name;
    }
}
