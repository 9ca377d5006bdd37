using System.Text;
using Microsoft.Data.Sqlite;

namespace Kelvanor.Server.Tests;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public async Task One_provider_and_device_key_are_always_one_player()
    {
        await Player.Ok("POST platform/logout");

        Assert.Equal(Player.Usn, (await Server.Join("first-device")).Usn);
        Assert.NotEqual(Player.Usn, (await Server.Join("second-device")).Usn);
        Assert.NotEqual(Player.Usn, (await Server.Visit().LogIn("first-device", "google")).Usn);
    }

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
            var file = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "server.db"), Pooling = false };
            using var connection = new SqliteConnection(file.ConnectionString);
            connection.Open();
            using var downgrade = connection.CreateCommand();
            downgrade.CommandText = """
                DROP TABLE tallies; ALTER TABLE players DROP COLUMN worth_seen; ALTER TABLE players DROP COLUMN last_clear;
                ALTER TABLE accounts DROP COLUMN language; PRAGMA user_version = 1
                """;
            downgrade.ExecuteNonQuery();
        });

        var again = await Server.Visit().LogIn("first-device", language: "ko");
        Assert.Equal(Player.Usn, again.Usn);
        Assert.Equal(mails, string.Join('\n', (await again.Mails()).Select(mail => mail.ToJsonString())));
        Assert.Equal(200, await (await Server.Join("second-device")).Status("GET mail/count/{usn}"));
    }

    [Fact]
    public void Keys_and_tokens_are_not_stored()
    {
        var files = Directory.GetFiles(Server.Folder, "server.db*").Where(path => !path.EndsWith("-shm"));
        string stored = string.Concat(files.Select(path =>
        {
            var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var reader = new StreamReader(file, Encoding.Latin1);
            return reader.ReadToEnd();
        }));

        Assert.Contains(Player.Account, stored);
        Assert.DoesNotContain(Player.Token, stored);
        Assert.DoesNotContain("first-device", stored);
    }
}
