using Dapper;
using Microsoft.Data.Sqlite;

namespace Kelvanor.Server.Storage;

/// <summary>
/// The server's SQLite file and every query on it. Queries run inside <see cref="Transact"/>, one request at a time, and
/// those that only read run so on the <see cref="Reader"/>.
/// </summary>
internal sealed partial class Database : IDisposable
{
    public const string FileName = "server.db";

    private readonly SqliteConnection connection;
    private readonly TransactionQueue transactions;
    private readonly Copies copies;

    static Database() => DefaultTypeMap.MatchNamesWithUnderscores = true;

    /// <summary>What turns a file of each version, from the first, into one of the next; a new file takes the schema first.</summary>
    private static readonly string[] Upgrades =
    [
        "ALTER TABLE accounts ADD COLUMN language TEXT NOT NULL DEFAULT ''; PRAGMA user_version = 2",
        Embedded.Read("Schema3.sql"),
    ];

    private Database(SqliteConnection connection, Copies copies, SqliteConnection? reading)
    {
        (this.connection, this.copies) = (connection, copies);
        if (reading is null)
        {
            (transactions, Reader) = (new(connection, () => { }), this);
            return;
        }

        (transactions, Reader) = (new(connection, copies.NoteChange), new Database(reading, copies, null));
        copies.NoteStart();
    }

    /// <summary>
    /// The same file on a connection of its own that can only read, so that reads never wait behind writes: the log lets
    /// it read what was last committed while the writer writes.
    /// </summary>
    public Database Reader { get; }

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
        SqliteConnection? reading = null;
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
            IndexRanks(connection);
            transaction.Commit();
            reading = new SqliteConnection(new SqliteConnectionStringBuilder(source.ConnectionString) { Mode = SqliteOpenMode.ReadOnly }.ConnectionString);
            reading.Open();
            return new Database(connection, copies, reading);
        }
        catch
        {
            reading?.Dispose();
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
    public Task<object> Transact(Func<object> work) => transactions.Run(work);

    /// <summary>Finishes what is waiting, closes the file and then copies it.</summary>
    public void Dispose()
    {
        if (Reader != this)
            Reader.Dispose();
        transactions.Dispose();
        foreach (var command in new[] { tallyRead, tallyAdd, playerOfToken })
            command?.Dispose();
        connection.Dispose();
        if (Reader != this)
            copies.MakeLast();
    }
}
