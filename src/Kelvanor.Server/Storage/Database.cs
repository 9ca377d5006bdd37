using Dapper;
using Microsoft.Data.Sqlite;

namespace Kelvanor.Server.Storage;

/// <summary>
/// The server's SQLite file and every query on it. Queries run inside <see cref="Transact"/>, one request at a time, and
/// those that only read run so on a <see cref="Reader"/>.
/// </summary>
internal sealed partial class Database : IDisposable
{
    public const string FileName = "server.db";

    // Reads run side by side, so that a slow one holds up only those that wait for it.
    private const int Readers = 4;

    private readonly SqliteConnection connection;
    private readonly TransactionQueue transactions;
    private readonly Copies copies;
    private readonly Database[] readers;
    private int waiting;

    static Database() => DefaultTypeMap.MatchNamesWithUnderscores = true;

    /// <summary>What turns a file of each version, from the first, into one of the next; a new file takes the schema first.</summary>
    private static readonly string[] Upgrades =
    [
        "ALTER TABLE accounts ADD COLUMN language TEXT NOT NULL DEFAULT ''; PRAGMA user_version = 2",
        Embedded.Read("Schema3.sql"),
    ];

    /// <param name="reading">Connections that only read, for the readers; none for a reader itself.</param>
    private Database(SqliteConnection connection, Copies copies, SqliteConnection[] reading)
    {
        (this.connection, this.copies) = (connection, copies);
        readers = Array.ConvertAll(reading, one => new Database(one, copies, []));
        transactions = new(connection, IsReader ? () => { } : copies.NoteChange);
        if (IsReader)
            return;
        copies.Attach(connection, transactions);
        pruning = StartPruning(copies.Clock);
    }

    /// <summary>
    /// The same file on one of a few connections that can only read, the one with the fewest requests waiting, so that
    /// reads never wait behind writes: the log lets them read what was last committed while the writer writes.
    /// </summary>
    public Database Reader => IsReader ? this : readers.MinBy(reader => Volatile.Read(ref reader.waiting))!;

    public bool IsReader => readers.Length == 0;

    /// <summary>Opens the file once it is sound, in its own place or from one of its copies.</summary>
    /// <param name="report">Hears what was done about a damaged file, and what may have been lost with it.</param>
    /// <exception cref="IOException">The file cannot be used, as on a full disk; it names the file and the reason.</exception>
    public static Database Open(string folder, TimeProvider clock, Action<string>? report = null)
    {
        Directory.CreateDirectory(folder);
        var copies = new Copies(folder, clock, report);
        try
        {
            copies.Recover();
            return Open(copies);
        }
        catch (SqliteException error)
        {
            throw new IOException($"{copies.DatabasePath} cannot be used: {error.Message}", error);
        }
    }

    private static Database Open(Copies copies)
    {
        var source = new SqliteConnectionStringBuilder { DataSource = copies.DatabasePath, Pooling = false };
        var connection = new SqliteConnection(source.ConnectionString);
        var reading = new List<SqliteConnection>();
        try
        {
            connection.Open();
            // FULL puts the log on the disk at every commit, so an answered write also survives a power cut.
            connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON");
            using var transaction = connection.BeginTransaction();
            if (connection.ExecuteScalar<int>("PRAGMA user_version") == 0)
                connection.Execute(Embedded.Read("Schema.sql"));
            int version = connection.ExecuteScalar<int>("PRAGMA user_version");
            foreach (string step in Upgrades.Skip(version - 1))
                connection.Execute(step);
            connection.Execute(NameIndex);
            IndexRanks(connection);
            IndexStandings(connection);
            transaction.Commit();
            var readOnly = new SqliteConnectionStringBuilder(source.ConnectionString) { Mode = SqliteOpenMode.ReadOnly };
            for (int i = 0; i < Readers; i++)
            {
                reading.Add(new SqliteConnection(readOnly.ConnectionString));
                reading[i].Open();
            }

            return new Database(connection, copies, [.. reading]);
        }
        catch
        {
            reading.ForEach(one => one.Dispose());
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// A statement for the queries that nearly every request makes. Preparing one costs more than running it, and Dapper
    /// prepares afresh each time; a command made once must be told the transaction of the moment before each use.
    /// </summary>
    private SqliteCommand Prepare(string sql, params string[] names)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (string name in names)
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        return command;
    }

    /// <inheritdoc cref="TransactionQueue.Run"/>
    public async Task<object> Transact(Func<object> work)
    {
        Interlocked.Increment(ref waiting);
        try
        {
            return await transactions.Run(work);
        }
        finally
        {
            Interlocked.Decrement(ref waiting);
        }
    }

    /// <summary>Finishes what is waiting, copies the file and closes it.</summary>
    public void Dispose()
    {
        Array.ForEach(readers, reader => reader.Dispose());
        pruning?.Dispose();
        if (!IsReader)
            copies.Stop();
        transactions.Dispose();
        if (!IsReader)
            copies.MakeLast();
        foreach (var command in new[] { tallyRead, tallyAdd, playerOfToken, playerSave })
            command?.Dispose();
        connection.Dispose();
    }
}
