using System.Diagnostics;
using System.Security.Cryptography.X509Certificates;

namespace Kelvanor.Server.Tests;

public sealed class StandaloneTests : IDisposable
{
    private const int Writers = 8;
    private const int WritesBeforeKill = 300;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvanor-standalone-");
    private readonly List<Process> processes = [];

    public void Dispose()
    {
        foreach (var process in processes)
        {
            process.Kill();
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
        int startingGold = (await players[0].Balances()).Gold, total = 0;

        int[] answered = await Task.WhenAll(players.Select(WriteUntilKilled));

        await processes[0].WaitForExitAsync();
        url = (await Launch()).Replace("127.0.0.1", "localhost");
        foreach (var (player, writes) in players.Zip(answered))
        {
            var record = await new Visitor(url, certificate) { Usn = player.Usn, Token = player.Token }.Record();
            int stored = startingGold - record.Int("gold");
            Assert.InRange(stored, writes, writes + 1);
            Assert.Equal(stored > 0 ? Wire.Army((stored, Items.Fennik)) : "", record.Text("own"));
        }

        async Task<int> WriteUntilKilled(Visitor player)
        {
            for (int writes = 0; ; writes++)
            {
                try
                {
                    await player.Ok("PUT users/inventory/{usn}", Wire.ArmyUpload(Wire.Army((writes + 1, Items.Fennik)), gold: -1));
                }
                catch (HttpRequestException) when (total >= WritesBeforeKill)
                {
                    return writes;
                }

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

        using (var stop = Process.Start("kill", ["-TERM", $"{processes[0].Id}"]))
            await stop.WaitForExitAsync();
        await processes[0].WaitForExitAsync();
        await using (var file = File.OpenWrite(Path.Combine(folder.FullName, "server.db")))
            await file.WriteAsync(new byte[4096]);

        url = await Launch();
        var again = new Visitor(url, certificate) { Usn = player.Usn, Token = player.Token };
        Assert.Equal(balances, await again.Balances());
        Assert.Single(Directory.GetFiles(folder.FullName, "server-damaged-*.db"));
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
        string another = $"provider=guest&deviceKey={Visitor.KeyOf("another device")}";
        Assert.Equal(429, await new Visitor(url, certificate).Status("POST platform/login", another));
    }

    private async Task<string> Launch(params string[] more)
    {
        string[] arguments =
        [
            typeof(GameServer).Assembly.Location, "--data", folder.FullName, "--port", "0",
            "--appId", TestServer.AppId, "--secretKey", TestServer.SecretKey, .. more,
        ];
        var process = Process.Start(
            new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        processes.Add(process);
        string? greeting = await process.StandardOutput.ReadLineAsync();
        Assert.NotNull(greeting);
        return greeting.Split(' ')[^1];
    }
}
