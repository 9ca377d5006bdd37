using Dapper;
using Microsoft.Data.Sqlite;

namespace Kelvanor.Server.Storage;

/// <summary>
/// The server's SQLite file and every query on it. Queries run inside <see cref="Transact"/>, one request at a time.
/// </summary>
internal sealed partial class Database : IDisposable
{
    public const string FileName = "server.db";

    private readonly SqliteConnection connection;
    private readonly TransactionQueue transactions;

    static Database() => DefaultTypeMap.MatchNamesWithUnderscores = true;

    private Database(SqliteConnection connection) => (this.connection, transactions) = (connection, new(connection));

    public static Database Open(string folder)
    {
        Directory.CreateDirectory(folder);
        var source = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, FileName), Pooling = false };
        var connection = new SqliteConnection(source.ConnectionString);
        try
        {
            connection.Open();
            // FULL puts the log on the disk at every commit, so an answered write also survives a power cut.
            connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON");
            using var transaction = connection.BeginTransaction();
            if (connection.ExecuteScalar<int>("PRAGMA user_version") == 0)
                connection.Execute(Embedded.Read("Schema.sql"));
            if (connection.ExecuteScalar<int>("PRAGMA user_version") == 1)
                connection.Execute(Embedded.Read("Schema2.sql"));
            transaction.Commit();
            return new Database(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <inheritdoc cref="TransactionQueue.Run"/>
    public Task<object> Transact(Func<object> work) => transactions.Run(work);

    public void Dispose()
    {
        transactions.Dispose();
        connection.Dispose();
    }
}
