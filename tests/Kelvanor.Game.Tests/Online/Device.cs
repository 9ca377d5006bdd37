using Dapper;
using Microsoft.Data.Sqlite;
using Kelvanor.Desktop.Hosting;
using Kelvanor.Game.Data;
using Kelvanor.Game.Net;
using Kelvanor.Game.Services;
using Kelvanor.Game.Tests.Support;
using Microsoft.Extensions.Time.Testing;

namespace Kelvanor.Game.Tests.Online;

/// <summary>A data folder on which the real client, platform and server run without any screen.</summary>
public sealed class Device(FakeTimeProvider clock, BuildSettings settings) : IDisposable
{
    private GameHost? host;

    public Device() : this(NewClock(), Packaged) { }

    public static BuildSettings Packaged => BuildSettings.Load(Path.Combine(AppContext.BaseDirectory, BuildSettings.FileName));

    public string Folder { get; } = Directory.CreateTempSubdirectory("kelvanor-device-").FullName;

    public FakeTimeProvider Clock => clock;

    public RuntimeOptions Options =>
        new() { DataFolder = Folder, Settings = settings, Clock = clock, Seed = 1, RequestTimeout = Requests.Patience };

    /// <summary>A Wednesday morning, five hours west of Greenwich.</summary>
    public static FakeTimeProvider NewClock()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2027, 3, 10, 14, 0, 0, TimeSpan.Zero));
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-5), "West", "West"));
        return clock;
    }

    /// <summary>Starts the game, quitting it first if it runs, and gives the platform's first answer.</summary>
    public (LaunchingStatus Status, PlatformError? Error) Launch()
    {
        Quit();
        host = new GameHost(Options);
        GameNetwork.SetServerType(ServerType.LiveSSL);
        return Await<LaunchingStatus, PlatformError?>(done =>
            PlatformServices.Sdk.Initialize(new("", "", DisplayLanguage.English, "GG"), done));
    }

    public void LaunchAndLogIn()
    {
        Assert.Equal((LaunchingStatus.InService, null), Launch());
        LogIn(LoginProvider.Guest);
    }

    public void LogIn(string provider)
    {
        var (token, error) = Await<PlatformAuthToken?, PlatformError?>(done => PlatformServices.Sdk.Login(provider, done));
        Assert.Null(error);
        Write(done => GameData.AuthGamebaseToken(token?.UserId, token?.AccessToken, done));
        Read(done => GameData.GetUserInfoFromServer(done));
    }

    /// <summary>Starts something, and gives what its callback was told.</summary>
    public (T1, T2) Await<T1, T2>(Action<Action<T1, T2>> start)
    {
        var answers = new List<(T1, T2)>();
        start((first, second) => answers.Add((first, second)));
        Settle();
        return Assert.Single(answers);
    }

    public void Read(Action<Action<WebRequest, bool>> start)
    {
        var (request, isSuccess) = Await(start);
        Assert.True(isSuccess, $"{request.Url}: {request.Error} {request.Text}");
    }

    /// <summary>Gives the text of the answer.</summary>
    public string Write(Action<Action<WebRequest>> start)
    {
        string text = "";
        Read(done => start(request =>
        {
            text = request.Text;
            done(request, !request.Failed);
        }));
        return text;
    }

    public void ClaimAllMail()
    {
        Read(done => GameData.GetMailListFromServer(done));
        foreach (var mail in GameData.mailList!.mailList)
            Assert.Equal(MailActionResultType.Success, Claim(mail.idx));
    }

    public MailActionResultType Claim(int mail) => Await<WebRequest?, MailActionResultType>(done =>
    {
        GameData.mailActionCallback = done;
        GameData.ReceiveMail(mail, null);
    }).Item2;

    public void Settle() => Runtime.Current.DeliverAnswers();

    /// <summary>
    /// Gold and crystals for the logged-in player on both sides: written into the server's file behind its back, as its
    /// operator could, since the server takes no such gift from a game.
    /// </summary>
    public static void Endow(string serverFolder, int gold, int crystals)
    {
        var file = new SqliteConnectionStringBuilder { DataSource = Path.Combine(serverFolder, "server.db"), Pooling = false };
        using var connection = new SqliteConnection(file.ConnectionString);
        connection.Execute(
            "UPDATE players SET gold = gold + @gold, cash = cash + @crystals WHERE usn = @usn",
            new { gold, crystals, usn = int.Parse(GameData.userId!) });
        GameData.EarnCoin(gold);
        GameData.EarnCash(crystals);
    }

    public void Quit()
    {
        host?.Dispose();
        host = null;
    }

    public void Dispose()
    {
        Quit();
        Directory.Delete(Folder, recursive: true);
    }
}
