using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json.Nodes;

namespace Kelvanor.Server.Tests.Support;

/// <summary>Speaks raw HTTP. A route is a verb and a path, in which {usn} is the own number and ~ the leaderboards.</summary>
public sealed class Visitor(string baseUrl, X509Certificate2 certificate)
{
    // Few connections, as the game holds, so that a burst of requests is not turned away at the server's limit for one address.
    private readonly HttpClient client = new(new SocketsHttpHandler
    {
        UseProxy = false,
        SslOptions = Trusting(certificate),
        MaxConnectionsPerServer = 8,
    });

    public string Account { get; private set; } = "";

    public int Usn { get; set; }

    public string Token { get; set; } = "";

    public string SecretKey { get; set; } = TestServer.SecretKey;

    /// <summary>The key that the game would have made on the named device: 64 hex digits.</summary>
    public static string KeyOf(string device) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(device)));

    /// <param name="device">Names the device, whose key is <see cref="KeyOf"/> the name.</param>
    /// <param name="language">The language that the game says it shows, if it says one.</param>
    public async Task<Visitor> LogIn(string device, string provider = "guest", string? language = null)
    {
        string said = language is null ? "" : $"&language={language}";
        var login = await Json("POST platform/login", $"provider={provider}&deviceKey={KeyOf(device)}{said}");
        (Account, Token) = (login.Text("userId"), login.Text("accessToken"));
        Usn = int.Parse(await Ok("POST login/", $"userid={Account}&authToken={Token}"));
        return this;
    }

    public async Task<(HttpStatusCode Status, string Text)> Send(string route, string body = "")
    {
        const string LeaderboardRoot = $"tcgb-leaderboard/v1.3/apps/{TestServer.AppId}";
        string[] parts = route.Replace("{usn}", $"{Usn}").Replace("~", LeaderboardRoot).Split(' ');
        using var request = new HttpRequestMessage(new HttpMethod(parts[0]), baseUrl + parts[1]);
        request.Content = new StringContent(body);
        request.Headers.TryAddWithoutValidation("Authorization", $"Bearer {Token}");
        request.Headers.Add("X-Secret-Key", SecretKey);
        using var answer = await client.SendAsync(request);
        return (answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }

    /// <summary>Sends what no HTTP client would, and returns the status line of the answer.</summary>
    public async Task<string?> SendRaw(string request)
    {
        var server = new Uri(baseUrl);
        using var connection = new TcpClient(server.Host, server.Port);
        await using var stream = new SslStream(connection.GetStream());
        await stream.AuthenticateAsClientAsync(Trusting(certificate));
        await stream.WriteAsync(Encoding.ASCII.GetBytes(request));
        return await new StreamReader(stream).ReadLineAsync();
    }

    public async Task<int> Status(string route, string body = "") => (int)(await Send(route, body)).Status;

    public async Task<string> Ok(string route, string body = "")
    {
        var (status, text) = await Send(route, body);
        Assert.True(status == HttpStatusCode.OK, $"{route} was answered {status}: {text}");
        return text;
    }

    public async Task<JsonNode> Json(string route, string body = "") => JsonNode.Parse(await Ok(route, body))!;

    public async Task<JsonNode> Record() => (await Json("GET users/getuser/{usn}")).Rows().Single();

    public async Task<(int Gold, int Cash)> Balances()
    {
        var record = await Record();
        return (record.Int("gold"), record.Int("cash"));
    }

    public async Task<List<JsonNode>> Mails() => (await Json("GET mail/list/{usn}")).Rows();

    public Task Earn(int gold, int cash) => Ok("PUT users/money/{usn}", $$"""{"gold":"{{gold}}","cash":"{{cash}}"}""");

    /// <summary>Adds points to a board in as many results as it takes, since a board moves by one result at a time.</summary>
    public async Task Score(int factor, int points, string extra = "Me")
    {
        int most = factor == 2 ? 64 : 16, left = points;
        do
        {
            int step = Math.Clamp(left, -most, most);
            await Ok($"POST ~/factors/{factor}/users/{Usn}/score-with-extra",
                $$"""{"transactionId":{{Usn}},"score":{{step}},"extra":"{{extra}}"}""");
            left -= step;
        }
        while (left != 0);
    }

    public async Task<(int Score, int Rank, int PreRank)> Entry(int factor, bool isPast = false)
    {
        var entry = (await Json($"GET ~/factors/{factor}/users?userId={Usn}&isPast={isPast}"))["userInfo"]!;
        return (entry.Int("score"), entry.Int("rank"), entry.Int("preRank"));
    }

    public static SslClientAuthenticationOptions Trusting(X509Certificate2 certificate) => new()
    {
        TargetHost = "localhost",
        CertificateChainPolicy = new() { TrustMode = X509ChainTrustMode.CustomRootTrust, CustomTrustStore = { certificate } },
    };
}
