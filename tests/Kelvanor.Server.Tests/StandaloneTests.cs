/*
 * Runs the server as a process of its own, on a temporary folder and a free port, to test what
 * needs a real process: a kill, a damaged database, a settings file and a limit on open files.
 * Launch starts it and returns the address from its greeting. Only then can the certificate be
 * loaded from the folder, and visitors play over that address. A second Launch in the same test
 * uses the same folder and so finds the data of the first.
 */
using System.Diagnostics;
using System.Security.Cryptography.X509Certificates;

namespace Kelvanor.Server.Tests;

public sealed class StandaloneTests : IDisposable
{
    private const int Writers = 8;
    private const int WritesBeforeKill = 300;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvanor-standalone-");
    /// <summary>
    /// In order of launch: the first server is at 0 and the one started after it at 1. Dispose goes
    /// through the list, so servers left running by a failed test end too.
    /// </summary>
    private readonly List<Process> processes = [];

    public void Dispose()
    {
        foreach (var process in processes)
        {
            process.Kill();
            // Kill does not wait for the end, and the folder should be deleted only once the
            // server has stopped using its files.
            process.WaitForExit();
            process.Dispose();
        }

        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task Every_answered_write_survives_a_kill_and_none_is_half_done()
    {
        string url = await Launch();
        var certificate = X509CertificateLoader.LoadCertificateFromFile(Path.Combine(folder.FullName, "server.crt"));
        var players = await Task.WhenAll(
            Enumerable.Range(0, Writers).Select(i => new Visitor(url, certificate).LogIn($"device{i}")));
        // New players start with the same gold, so the first one's balance serves for them all.
        // The writers share total, which counts answered writes only.
        int startingGold = (await players[0].Balances()).Gold, total = 0;

        int[] answered = await Task.WhenAll(players.Select(WriteUntilKilled));

        await processes[0].WaitForExitAsync();
        url = (await Launch()).Replace("127.0.0.1", "localhost");
        foreach (var (player, writes) in players.Zip(answered))
        {
            // The token from before the kill is used without a new login, so logins must outlive
            // the restart as well.
            var record = await new Visitor(url, certificate) { Usn = player.Usn, Token = player.Token }.Record();
            // A write costs 1 gold and names a single unit whose id is the write's number. Gold
            // spent and the unit's id must therefore agree, or half a write was stored.
            int stored = startingGold - record.Int("gold");
            // The write under way at the kill may have been stored without its answer arriving:
            // after 37 answers, 37 or 38 are right.
            Assert.InRange(stored, writes, writes + 1);
            Assert.Equal(stored > 0 ? Wire.Army((stored, Items.Fennik)) : "", record.Text("own"));
        }

        async Task<int> WriteUntilKilled(Visitor player)
        {
            for (int writes = 0; ; writes++)
            {
                try
                {
                    // The army stays one unit, with a new id each time, so it never grows past
                    // what the server allows.
                    await player.Ok("PUT users/inventory/{usn}", Wire.ArmyUpload(Wire.Army((writes + 1, Items.Fennik)), gold: -1));
                }
                catch (HttpRequestException) when (total >= WritesBeforeKill)
                {
                    // The failed write is not counted. A request that fails before the kill is due
                    // does not match the filter and fails the test.
                    return writes;
                }

                // Interlocked gives each writer a different total, so just one of them sees the
                // exact number and kills the server.
                if (Interlocked.Increment(ref total) == WritesBeforeKill)
                    processes[0].Kill();
            }
        }
    }

    [Fact]
    public async Task A_database_damaged_after_a_clean_stop_comes_back_from_its_copy_and_the_server_says_so()
    {
        string url = await Launch();
        var certificate = X509CertificateLoader.LoadCertificateFromFile(Path.Combine(folder.FullName, "server.crt"));
        var player = await new Visitor(url, certificate).LogIn("device");
        await player.Earn(4321, 0);
        var balances = await player.Balances();

        // TERM asks the server to stop in good order, whereas Process.Kill would cut it off.
        using (var stop = Process.Start("kill", ["-TERM", $"{processes[0].Id}"]))
            await stop.WaitForExitAsync();
        await processes[0].WaitForExitAsync();
        // OpenWrite does not shorten the file, so only its first 4096 bytes, where SQLite keeps
        // its header, are lost.
        await using (var file = File.OpenWrite(Path.Combine(folder.FullName, "server.db")))
            await file.WriteAsync(new byte[4096]);

        url = await Launch();
        var again = new Visitor(url, certificate) { Usn = player.Usn, Token = player.Token };
        Assert.Equal(balances, await again.Balances());
        Assert.Single(Directory.GetFiles(folder.FullName, "server-damaged-*.db"));
        // Reading standard error to its end would wait for as long as the server runs, so it is
        // killed first.
        processes[1].Kill();
        Assert.Contains("server-copy-1.db", await processes[1].StandardError.ReadToEndAsync());
    }

    [Fact]
    public async Task Launching_status_coupons_and_new_accounts_an_hour_come_from_the_settings_file()
    {
        string settings = Path.Combine(folder.FullName, "own.json");
        await File.WriteAllTextAsync(settings, """
            {
              "Server": {
                "LaunchingStatus": 203, "Coupons": [{ "Code": "OWN", "ItemCode": 202005, "ItemCount": 9 }],
                "NewAccountsPerHour": 1
              }
            }
            """);
        string url = await Launch("--settings", settings);
        var certificate = X509CertificateLoader.LoadCertificateFromFile(Path.Combine(folder.FullName, "server.crt"));
        var player = await new Visitor(url, certificate).LogIn("device");

        Assert.Equal("""{"status":203}""", await player.Ok("GET platform/launching"));
        Assert.Equal("0", await player.Ok("POST coupon/get/{usn}", "couponCode=OWN"));
        Assert.Equal((0, 0, 0), await player.Entry(factor: 2));
        // The first login used up the one new account allowed in the hour, so a second device gets
        // 429.
        string another = $"provider=guest&deviceKey={Visitor.KeyOf("another device")}";
        Assert.Equal(429, await new Visitor(url, certificate).Status("POST platform/login", another));
    }

    [Fact]
    public async Task A_crowd_of_silent_connections_past_the_file_limit_neither_stops_the_server_nor_keeps_a_player_waiting()
    {
        // Each address within its own limit, but together past the files that the server may open.
        const int FileLimit = 1024, Addresses = 24, PerAddress = 64;
        string url = await Launch(FileLimit);
        var certificate = X509CertificateLoader.LoadCertificateFromFile(Path.Combine(folder.FullName, "server.crt"));
        var player = await new Visitor(url, certificate).LogIn("device");

        int startingGold = (await player.Balances()).Gold, earned = 0;

        var slowest = TimeSpan.Zero;
        using var stop = new CancellationTokenSource();
        // Plays on in the background while the crowd comes and goes. Only this task writes earned
        // and slowest, and they are read after it has ended, so they need no lock.
        var playing = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                var answered = Stopwatch.StartNew();
                await player.Earn(1, 0);
                earned++;
                Assert.Equal(startingGold + earned, (await player.Balances()).Gold);
                slowest = answered.Elapsed > slowest ? answered.Elapsed : slowest;
                await Task.Delay(100);
            }
        });

        var port = new Uri(url).Port;
        // 24 addresses with 64 connections each make up to 1536, against a limit of 1024 files.
        using (var crowd = await Crowd.Gather(port, Addresses, PerAddress, TimeSpan.FromSeconds(20)))
        {
            // Opened also counts connections closed since, so it tells how many came, not how many
            // are held.
            Assert.True(crowd.Opened > FileLimit, $"only {crowd.Opened} connections were opened");
            Assert.InRange(await crowd.HeldOnceAtMost(FileLimit / 2, TimeSpan.FromSeconds(5)), 1, FileLimit / 2);
            var joining = Stopwatch.StartNew();
            await new Visitor(url, certificate).LogIn("newcomer");
            Assert.InRange(joining.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(1));
            await Task.Delay(1000);
            // The shell that sets the limit is replaced by the server through exec, so this
            // process is the server itself.
            Assert.False(processes[0].HasExited);

            // Those that never speak are let go in bounded time.
            Assert.Equal(0, await crowd.HeldOnceAtMost(0, TimeSpan.FromSeconds(30)));
        }

        await stop.CancelAsync();
        // Makes an assertion that failed in the loop fail the test.
        await playing;
        // Without enough rounds, a small slowest would prove nothing.
        Assert.True(earned > 10, $"the player was answered only {earned} times");
        Assert.InRange(slowest, TimeSpan.Zero, TimeSpan.FromSeconds(1));
        var newcomer = await new Visitor(url, certificate).LogIn("another device");
        Assert.Equal(startingGold, (await newcomer.Balances()).Gold);
    }

    /// <summary>Starts the server with at most <paramref name="fileLimit"/> open files.</summary>
    private Task<string> Launch(int fileLimit) =>
        Launch(new ProcessStartInfo("bash", ["-c", $"ulimit -n {fileLimit} && exec dotnet \"$@\"", "bash", .. Arguments()]));

    private Task<string> Launch(params string[] more) => Launch(new ProcessStartInfo("dotnet", Arguments(more)));

    /// <summary>
    /// Port 0 lets the system pick a free port, which the greeting then tells.
    /// </summary>
    private string[] Arguments(params string[] more) =>
    [
        typeof(GameServer).Assembly.Location, "--data", folder.FullName, "--port", "0",
        "--appId", TestServer.AppId, "--secretKey", TestServer.SecretKey, .. more,
    ];

    private async Task<string> Launch(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        var process = Process.Start(start)!;
        // Listed before the greeting is read, so that Dispose also ends a server that never
        // greets.
        processes.Add(process);
        // The first line ends with the address. It is null if the server exits without a word,
        // which fails the test here.
        string? greeting = await process.StandardOutput.ReadLineAsync();
        Assert.NotNull(greeting);
        return greeting.Split(' ')[^1];
    }
}
