using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Kelvanor.Server.Storage;

/// <summary>
/// The server's own copies of its database, beside it: made now and then while it runs and at every clean stop, and put in
/// the place of a file that has been damaged. A damaged file is never deleted, only moved aside.
/// </summary>
internal sealed class Copies(string folder, TimeProvider clock, Action<string>? report)
{
    /// <summary>How many copies are kept, the newest first.</summary>
    public const int Generations = 3;

    /// <summary>The longest that a change goes without a copy, and the shortest time between two copies.</summary>
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(10);

    private const string CopyPrefix = "server-copy-";
    private const string DamagedPrefix = "server-damaged-";
    private const string Extension = ".db";

    // SQLite's own words for a file that is not, or no longer, a sound database.
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private readonly Lock turn = new();
    private Task making = Task.CompletedTask;
    private ITimer? due;
    private DateTimeOffset lastMade = DateTimeOffset.MinValue;
    private bool isChangedSinceCopy, isMaking, isStopped;

    public string DatabasePath => Path.Combine(folder, Database.FileName);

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

            // SQLite takes an empty file for an empty database, but it never leaves one of its own.
            fault = new FileInfo(DatabasePath).Length == 0 ? "the file is empty" : Fault(DatabasePath);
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
        var restored = Existing.FirstOrDefault(copy => Fault(copy) is null);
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
        string made = File.GetLastWriteTimeUtc(restored).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        report?.Invoke($"{Database.FileName} cannot be used ({fault}), so its copy {Path.GetFileName(restored)} made at {made} " +
            $"UTC takes its place: whatever was written after that copy is lost.{what}");
    }

    /// <summary>Whether a file opens as a database and passes SQLite's quick check; null when it does, else why not.</summary>
    public static string? Fault(string path)
    {
        var source = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWrite, Pooling = false };
        try
        {
            using var connection = new SqliteConnection(source.ConnectionString);
            connection.Open();
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            string? verdict = check.ExecuteScalar() as string;
            return verdict == "ok" ? null : verdict ?? "the check found nothing to check";
        }
        catch (SqliteException error) when (error.SqliteErrorCode is Corrupt or NotADatabase)
        {
            return error.Message;
        }
    }

    /// <summary>Starts the first copy at once when the file holds writes that no copy has, as after a kill or at a first start.</summary>
    public void NoteStart()
    {
        lock (turn)
            lastMade = isChangedSinceCopy ? DateTimeOffset.MinValue : clock.GetUtcNow();
        if (isChangedSinceCopy)
            NoteChange();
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

    /// <summary>The copy of a clean stop, made once the database is closed, and only when something changed since the last.</summary>
    public void MakeLast()
    {
        Task running;
        lock (turn)
        {
            (running, isStopped) = (making, true);
            due?.Dispose();
            due = null;
        }

        running.Wait();
        if (isChangedSinceCopy)
            Make();
    }

    private void CopyWhenDue()
    {
        if (!isChangedSinceCopy || isMaking || due is not null)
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
            Make();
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
    /// Copies the committed records through SQLite's backup, which neither waits for the writer nor holds it up, and only
    /// then moves the older generations on, so that a failure leaves every copy as it was.
    /// </summary>
    private void Make()
    {
        string draft = Path.Combine(folder, CopyPrefix + "draft" + Extension);
        try
        {
            File.Delete(draft);
            using (var reader = new SqliteConnection(Connect(DatabasePath)))
            using (var target = new SqliteConnection(Connect(draft)))
            {
                reader.Open();
                target.Open();
                reader.BackupDatabase(target);

                // A copy is a plain file, with no log beside it to lose or mix up.
                using var plain = target.CreateCommand();
                plain.CommandText = "PRAGMA journal_mode = DELETE";
                plain.ExecuteNonQuery();
            }

            // A file that has been damaged as it ran is copied as it is; such a copy must not push a sound one out.
            if (Fault(draft) is { } fault)
            {
                File.Delete(draft);
                report?.Invoke($"No copy of {Database.FileName} was made, as it is damaged ({fault}); the older copies stand, " +
                    "and the next start puts the newest sound one in its place.");
                return;
            }

            for (int generation = Generations; generation > 1; generation--)
            {
                if (File.Exists(PathOf(generation - 1)))
                    File.Move(PathOf(generation - 1), PathOf(generation), overwrite: true);
            }

            File.Move(draft, PathOf(1), overwrite: true);
        }
        catch (Exception error)
            when (error is SqliteException or IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            // The records themselves are safe; the older copies still stand, and the next change tries again. A half-made
            // copy would only take the room that a full disk lacks.
            lock (turn)
                isChangedSinceCopy = true;
            TryDelete(draft);
            report?.Invoke($"No copy of {Database.FileName} could be made: {error.Message}");
        }
    }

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

    private static string Connect(string path) =>
        new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }
            .ConnectionString;

    /// <summary>Moves the damaged file and its log aside under a name that no earlier damage has taken.</summary>
    private string MoveAside()
    {
        string stamp = clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture), name;
        int attempt = 0;
        do
            name = $"{DamagedPrefix}{stamp}{(attempt++ == 0 ? "" : $"-{attempt}")}{Extension}";
        while (File.Exists(Path.Combine(folder, name)));

        // A log left beside a restored copy would be played into it, so it goes along, even without its file.
        string kept = Path.Combine(folder, name);
        foreach (string suffix in new[] { "", "-wal", "-shm" })
        {
            if (File.Exists(DatabasePath + suffix))
                File.Move(DatabasePath + suffix, kept + suffix, overwrite: true);
        }

        return name;
    }
}
