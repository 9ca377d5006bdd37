/*
 * Measures how many writes a second a freshly started server answers. Run starts the server on a
 * temporary folder and lets the Play loops run side by side against one shared stopwatch. Each
 * loop signs in, then sends one earning after another, waiting for each answer before the next.
 * Any answer but a success status throws and so fails the whole run.
 */
using System.Diagnostics;
using System.Net.Http.Json;
using Kelvanor.Desktop.Hosting;
using Kelvanor.Server;

namespace Kelvanor.Playtest.Benching;

/// <summary>
/// Lets players, each on a TLS connection of their own, report earnings to a fresh server as fast as it answers. It answers
/// only once the write is on the disk. Clients and server share this process.
/// </summary>
internal static class ServerBench
{
    private const int Players = 32;
    private const string Earning = """{"gold":"1","cash":"0"}""";

    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(5);

    /// <summary>Answered writes a second.</summary>
    public static async Task<int> Run()
    {
        var folder = Directory.CreateTempSubdirectory("kelvanor-");
        try
        {
            // Disposed on leaving the try block, so the server is gone before the finally block
            // deletes its folder.
            using var server = GameServer.Start(
                new ServerOptions(folder.FullName, AppId: "bench", SecretKey: $"{Guid.NewGuid()}"));
            var clock = Stopwatch.StartNew();
            int[] writes = await Task.WhenAll(Enumerable.Range(0, Players).Select(player => Play(server, player, clock)));
            // Divides by the time until the last loop ended, sign-ins included, not by the nominal
            // five seconds.
            return (int)(writes.Sum() / clock.Elapsed.TotalSeconds);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<int> Play(GameServer server, int player, Stopwatch clock)
    {
        using var client =
            new HttpClient(PinnedTrust.CreateHandler(() => server.Certificate)) { BaseAddress = new(server.BaseUrl) };
        // The number is padded to 64 hexadecimal digits, so player 31 signs in with 62 zeros and
        // "1f", and no two share a key.
        var account = await (await Send(HttpMethod.Post, "platform/login", $"provider=guest&deviceKey={player:x64}"))
            .ReadFromJsonAsync<Account>();
        string number = await (await Send(HttpMethod.Post, "login", $"userid={account.UserId}&authToken={account.AccessToken}"))
            .ReadAsStringAsync();
        client.DefaultRequestHeaders.Authorization = new("Bearer", account.AccessToken);

        int writes = 0;
        // The clock is read only before a write, so one sent just short of the deadline is still
        // awaited and counted.
        for (; clock.Elapsed < Duration; writes++)
            await Send(HttpMethod.Put, $"users/money/{number}", Earning);

        return writes;

        async Task<HttpContent> Send(HttpMethod method, string path, string body) =>
            (await client.SendAsync(new(method, path) { Content = new StringContent(body) })).EnsureSuccessStatusCode().Content;
    }

    private readonly record struct Account(string UserId, string AccessToken);
}
