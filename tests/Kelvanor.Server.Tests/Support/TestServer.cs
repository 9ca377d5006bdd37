using System.Collections.Concurrent;
using System.Security.Cryptography.X509Certificates;
using Dapper;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;

namespace Kelvanor.Server.Tests.Support;

/// <summary>
/// A real server in a folder of its own, on a clock that starts on a Wednesday noon nine hours east of Greenwich.
/// </summary>
public sealed class TestServer : IDisposable
{
    public const string AppId = "TestApp1";
    public const string SecretKey = "TestKey1";

    private static readonly TimeSpan Offset = TimeSpan.FromHours(9);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvanor-server-");
    private readonly ServerOptions options;
    private GameServer server;

    /// <param name="isShared">Whether it bounds new accounts as the standalone server does.</param>
    public TestServer(ServerSettings? settings = null, bool isShared = false)
    {
        Clock = new FakeTimeProvider(new DateTimeOffset(2027, 3, 3, 12, 0, 0, Offset).ToUniversalTime());
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", Offset, "East", "East"));
        options = new ServerOptions(Folder, AppId, SecretKey)
        {
            Clock = Clock,
            Settings = (settings ?? new()) with
            {
                Coupons = [new("SHINY", Items.Crystals, 70, Expires: Clock.GetUtcNow().AddDays(1))],
            },
            ReportFault = Faults.Enqueue,
            ReportRepair = Repairs.Enqueue,
            ReportRefusal = (usn, reason) => Refusals.Enqueue((usn, reason)),
            LimitsNewAccounts = isShared,
        };
        server = GameServer.Start(options);
    }

    public FakeTimeProvider Clock { get; }

    /// <summary>What the server logged of each refusal: the player's number and the reason.</summary>
    public ConcurrentQueue<(int Usn, string Reason)> Refusals { get; } = new();

    public string Folder => folder.FullName;

    public int Port => new Uri(server.BaseUrl).Port;

    /// <summary>What went wrong beneath the server's requests, as with its disk.</summary>
    public ConcurrentQueue<Exception> Faults { get; } = new();

    /// <summary>What the server said it did about damaged files.</summary>
    public ConcurrentQueue<string> Repairs { get; } = [];

    /// <summary>Stops the server cleanly, lets something befall its folder, and starts it again on the same port.</summary>
    public async Task Restart(Action<string>? whileStopped = null)
    {
        var (port, certificate) = (new Uri(server.BaseUrl).Port, server.Certificate);
        server.Dispose();
        whileStopped?.Invoke(Folder);
        server = GameServer.Start(options with { Port = port, Certificate = certificate });
        await server.Started;
    }

    /// <summary>The certificate for clients to pin.</summary>
    public X509Certificate2 Certificate => server.Certificate;

    public Visitor Visit() => new(server.BaseUrl, server.Certificate);

    public Task<Visitor> Join(string device = "first-device") => Visit().LogIn(device);

    /// <summary>Moves to a local time in the clock's first month; the 8th, the 15th and the 22nd are Mondays.</summary>
    public void MoveTo(int day, string time = "00:00:00") =>
        Clock.SetUtcNow((new DateTimeOffset(2027, 3, day, 0, 0, 0, Offset) + TimeSpan.Parse(time)).ToUniversalTime());

    /// <summary>
    /// Changes a player's record behind the server's back, as its operator could, to set up what play would take long to
    /// reach. The statement may name the player as @usn.
    /// </summary>
    public void Change(Visitor player, string sql, object? values = null)
    {
        var file = new SqliteConnectionStringBuilder { DataSource = Path.Combine(Folder, "server.db"), Pooling = false };
        using var connection = new SqliteConnection(file.ConnectionString);
        var parameters = new DynamicParameters(values);
        parameters.Add("usn", player.Usn);
        connection.Execute(sql, parameters);
    }

    /// <summary>
    /// Puts a player on a board with a score that more results would take than a day brings: one result, and then the rest
    /// behind the server's back.
    /// </summary>
    public async Task Rank(Visitor player, int factor, int score, string extra = "Me")
    {
        await player.Score(factor, 0, extra);
        Change(player, "UPDATE scores SET score = @score WHERE usn = @usn AND factor = @factor", new { factor, score });
    }

    /// <summary>Reads the file behind the server's back.</summary>
    public List<T> Query<T>(string sql)
    {
        var file = new SqliteConnectionStringBuilder { DataSource = Path.Combine(Folder, "server.db"), Pooling = false };
        using var connection = new SqliteConnection(file.ConnectionString);
        return [.. connection.Query<T>(sql)];
    }

    /// <summary>Reads one value from the file behind the server's back.</summary>
    public T Read<T>(string sql)
    {
        var file = new SqliteConnectionStringBuilder { DataSource = Path.Combine(Folder, "server.db"), Pooling = false };
        using var connection = new SqliteConnection(file.ConnectionString);
        return connection.ExecuteScalar<T>(sql)!;
    }

    /// <summary>Takes the file's write lock from outside, so that the server's writes wait until it is let go.</summary>
    public IDisposable HoldWrites()
    {
        var file = new SqliteConnectionStringBuilder { DataSource = Path.Combine(Folder, "server.db"), Pooling = false };
        var connection = new SqliteConnection(file.ConnectionString);
        connection.Open();
        connection.Execute("BEGIN IMMEDIATE");
        return connection;
    }

    /// <summary>Gold and crystals out of thin air.</summary>
    public void Endow(Visitor player, int gold = 0, int crystals = 0) =>
        Change(player, "UPDATE players SET gold = gold + @gold, cash = cash + @crystals WHERE usn = @usn", new { gold, crystals });

    public void Dispose()
    {
        server.Dispose();
        folder.Delete(recursive: true);
    }
}

/// <summary>The item codes that the tests use.</summary>
public static class Items
{
    public const int Gold = 202005;
    public const int Crystals = 201006;
    public const int GoldPack = 202001;
    public const int Fennik = 101011;

    /// <summary>A character of three cells by three.</summary>
    public const int Giant = 101135;
}
