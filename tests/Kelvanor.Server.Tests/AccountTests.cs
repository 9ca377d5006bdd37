/*
 * Checks how the server recognises players and guards their accounts: logins, tokens, the limit on
 * new accounts, the welcome mail and what reaches the disk. Server and Player come from the base
 * class, and Player has already joined as "first-device", so joining under that name again yields
 * a second token for the same account. Tests that depend on settings start a TestServer of their
 * own. Time moves only through that server's clock, so an hour passes at once.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Kelvanor.Server.Services;
using Microsoft.Data.Sqlite;

namespace Kelvanor.Server.Tests;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public async Task One_provider_and_device_key_are_always_one_player()
    {
        // Logging out first makes the next login find the player by the key, not by a token still
        // in use.
        await Player.Ok("POST platform/logout");

        Assert.Equal(Player.Usn, (await Server.Join("first-device")).Usn);
        Assert.NotEqual(Player.Usn, (await Server.Join("second-device")).Usn);
        // The same key under another provider is another player, as identity is the pair of both.
        Assert.NotEqual(Player.Usn, (await Server.Visit().LogIn("first-device", "google")).Usn);
    }

    /// <summary>
    /// The refused keys each miss the rule in one way: wrong length, a letter past f, trailing
    /// spaces that make up the length, and 64 Arabic-Indic digits, which Unicode counts as digits
    /// but which are not hex.
    /// </summary>
    public static TheoryData<string, int> DeviceKeys => new()
    {
        { RandomNumberGenerator.GetHexString(64, lowercase: true), 200 },
        { RandomNumberGenerator.GetHexString(64), 200 },
        { "a", 400 },
        { new string('a', 63), 400 },
        { new string('a', 65), 400 },
        { new string('a', 63) + "g", 400 },
        { new string('a', 62) + "  ", 400 },
        { new string('\u0661', 64), 400 },
    };

    [Theory]
    [MemberData(nameof(DeviceKeys))]
    public async Task A_device_key_is_64_hex_digits_in_either_case_as_the_game_makes_them(string key, int status) =>
        Assert.Equal(status, await Server.Visit().Status("POST platform/login", $"provider=guest&deviceKey={Uri.EscapeDataString(key)}"));

    /// <summary>
    /// The hour slides with each account and is not a fixed window. Device 1 opens at minute 0,
    /// devices 2 and 3 at minute 30, so the three places are full until minute 60. Then device 4
    /// takes the one free place and device 5 finds none. The refusals at minutes 30 and 59 must not
    /// count, or device 4 would still be kept out.
    /// </summary>
    [Fact]
    public async Task A_shared_server_opens_a_bounded_number_of_accounts_an_hour_from_one_address()
    {
        using var server = new TestServer(new ServerSettings { NewAccountsPerHour = 3 }, isShared: true);
        var first = await server.Join("device 1");
        server.Clock.Advance(TimeSpan.FromMinutes(30));
        await server.Join("device 2");
        await server.Join("device 3");

        Assert.Equal(429, await NewAccount("device 4"));
        // Logging in to an existing account needs no place, even while the quota is used up.
        Assert.Equal(first.Usn, (await server.Join("device 1")).Usn);
        server.Clock.Advance(TimeSpan.FromMinutes(29));
        Assert.Equal(429, await NewAccount("device 4"));

        // An hour after the first, its place is free again, and only its place.
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(200, await NewAccount("device 4"));
        Assert.Equal(429, await NewAccount("device 5"));

        Task<int> NewAccount(string device) =>
            server.Visit().Status("POST platform/login", $"provider=guest&deviceKey={Visitor.KeyOf(device)}");
    }

    [Fact]
    public async Task The_games_own_server_opens_any_number_of_accounts()
    {
        // The bound is inclusive, so this opens one account more than the hourly quota would
        // allow.
        for (int device = 0; device <= new ServerSettings().NewAccountsPerHour; device++)
            await Server.Join($"device {device}");
    }

    [Theory]
    [InlineData("192.0.2.7", "192.0.2.7", true)]
    [InlineData("192.0.2.7", "192.0.2.8", false)]
    [InlineData("::ffff:192.0.2.7", "192.0.2.7", true)]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:2:ffff:ffff:ffff:9", true)]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:3::1", false)]
    [InlineData("2001:db8::c000:207", "192.0.2.7", false)]
    public void One_network_counts_as_one_address(string first, string second, bool isOne) => Assert.Equal(
        isOne, AccountQuota.NetworkOf(IPAddress.Parse(first)) == AccountQuota.NetworkOf(IPAddress.Parse(second)));

    [Fact]
    public async Task Logout_ends_that_token_alone()
    {
        var again = await Server.Join("first-device");
        await Player.Ok("POST platform/logout");

        Assert.Equal(401, await Player.Status("GET users/getuser/{usn}"));
        Assert.Equal(401, await Player.Status("POST login/", $"userid={Player.Account}&authToken={Player.Token}"));
        Assert.Equal(200, await again.Status("GET users/getuser/{usn}"));
    }

    [Fact]
    public async Task A_token_does_not_open_another_account()
    {
        var other = await Server.Join("second-device");

        Assert.Equal(401, await other.Status("POST login/", $"userid={Player.Account}&authToken={other.Token}"));
    }

    [Fact]
    public async Task Every_player_route_needs_that_players_token()
    {
        var intruder = await Server.Join("second-device");
        var stranger = Server.Visit();
        // Both now ask for Player's number. The stranger has no token and gets 401; the intruder
        // has a valid token of another account and gets 403.
        stranger.Usn = intruder.Usn = Player.Usn;

        foreach (string route in Routes.OfOnePlayer)
            Assert.Equal((route, 401, 403), (route, await stranger.Status(route), await intruder.Status(route)));
    }

    [Fact]
    public async Task Leaderboards_need_the_secret_key_and_the_application_id()
    {
        const string Page = "factors/2/users?start=1&size=9&isPast=False";
        Assert.Equal(404, await Player.Status($"GET tcgb-leaderboard/v1.3/apps/Other/{Page}"));

        Player.SecretKey = "wrong";
        Assert.Equal(401, await Player.Status($"GET ~/{Page}"));
    }

    /// <summary>
    /// The game's language wins when the server has a greeting in it. Without one (null) or with
    /// one it lacks (fr), the server's MailLanguage decides.
    /// </summary>
    [Theory]
    [InlineData("ko", "en", "환영합니다!")]
    [InlineData("en", "ko", "Welcome, keeper!")]
    [InlineData(null, "ko", "환영합니다!")]
    [InlineData("fr", "en", "Welcome, keeper!")]
    public async Task Welcome_is_in_the_language_that_the_game_shows_or_else_in_the_servers(
        string? language, string mailLanguage, string greeting)
    {
        using var server = new TestServer(new ServerSettings { MailLanguage = mailLanguage });
        var player = await server.Visit().LogIn("new-device", language: language);

        var letter = (await player.Mails()).Single(mail => mail.Int("attach_type") == 0);
        Assert.StartsWith(greeting, letter.Text("message"));
    }

    [Fact]
    public async Task A_file_from_before_languages_were_kept_opens_with_its_players_and_their_mail()
    {
        string mails = string.Join('\n', (await Player.Mails()).Select(mail => mail.ToJsonString()));
        await Server.Restart(folder =>
        {
            // A pooled connection would keep the file open after its disposal, into the server's
            // next start.
            var file = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "server.db"), Pooling = false };
            using var connection = new SqliteConnection(file.ConnectionString);
            connection.Open();
            using var downgrade = connection.CreateCommand();
            // Besides removing the newer table and columns, this sets the version number back to
            // 1, so that the server upgrades the file when it starts.
            downgrade.CommandText = """
                DROP TABLE tallies; ALTER TABLE players DROP COLUMN worth_seen; ALTER TABLE players DROP COLUMN last_clear;
                ALTER TABLE accounts DROP COLUMN language; PRAGMA user_version = 1
                """;
            downgrade.ExecuteNonQuery();
        });

        // Logging in with a language now must neither translate the old mail nor send a second
        // welcome.
        var again = await Server.Visit().LogIn("first-device", language: "ko");
        Assert.Equal(Player.Usn, again.Usn);
        Assert.Equal(mails, string.Join('\n', (await again.Mails()).Select(mail => mail.ToJsonString())));
        Assert.Equal(200, await (await Server.Join("second-device")).Status("GET mail/count/{usn}"));
    }

    [Fact]
    public void Keys_and_tokens_are_not_stored()
    {
        // Recent writes may still be in SQLite's write-ahead log beside the main file, so that is
        // searched too. The -shm file only indexes the log.
        var files = Directory.GetFiles(Server.Folder, "server.db*").Where(path => !path.EndsWith("-shm"));
        string stored = string.Concat(files.Select(path =>
        {
            var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // Latin-1 turns each byte into one character, so ASCII text can be found within binary
            // data.
            using var reader = new StreamReader(file, Encoding.Latin1);
            return reader.ReadToEnd();
        }));

        // The account name must be found, which proves that the search would also find a stored
        // token.
        Assert.Contains(Player.Account, stored);
        Assert.DoesNotContain(Player.Token, stored);
        Assert.DoesNotContain(Visitor.KeyOf("first-device"), stored, StringComparison.OrdinalIgnoreCase);
    }
}
