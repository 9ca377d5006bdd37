using System.Diagnostics.CodeAnalysis;
using Kelvanor.Game.Data;
using Kelvanor.Game.Net;
using Microsoft.Extensions.Time.Testing;

namespace Kelvanor.Game.Tests.Support;

/// <summary>The base of tests that run the hub on the sample tables, a fake server and platform, and a clock they move.</summary>
public abstract class HubTest : IDisposable
{
    protected const int Player = 77;

    /// <summary>Not the machine's zone, so that a rule which asks the machine is found out.</summary>
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(9), "Test", "Test");

    private static readonly BuildSettings Settings = BuildSettings.Parse("""
        {
          "Cipher": { "Key": "a-key-of-thirty-two-characters!!", "IV": "sixteencharacter" },
          "Hosts": {
            "Development": "dev.test", "LiveAddress": "192.0.2.1", "LiveName": "live.test", "Platform": "https://platform.test/"
          },
          "Platform": { "AppId": "App12345", "SecretKey": "Key12345" }
        }
        """);

    private readonly FakeTimeProvider clock = new();
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvanor-");
    private readonly string contentFolder;
    private Runtime runtime;

    /// <param name="hasArt">Whether the packaged sprites, models and sounds are there, which screens need.</param>
    protected HubTest(bool hasArt = false)
    {
        contentFolder = Path.Combine(hasArt ? AppContext.BaseDirectory : folder.FullName, "content");
        clock.SetLocalTimeZone(Zone);
        SetTime(Monday);
        Boot();
    }

    /// <summary>When every test begins: ten in the morning on the last day of a month.</summary>
    protected static DateTime Monday { get; } = new(2025, 3, 31, 10, 0, 0);

    protected FakeServer Server { get; private set; }

    protected FakePlatform Platform { get; private set; }

    public void Dispose()
    {
        runtime.Dispose();
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>A new player's record with 10,000 gold and 1,000 crystals.</summary>
    protected static UserInfo NewRecord() =>
        new() { gold = 10_000, cash = 1_000, chest_collect_time = $"{Clock.Now:s}", chest_free_time = $"{Clock.Now:s}" };

    protected static int[] Recruit(params int[] characters) => [.. characters.Select(GameData.myArmy.AddNewCharacter)];

    protected static bool Place(int unit, int x, int y, int deck = 0) =>
        GameData.myDecks.allDecks[deck].AddToDeck(unit, x, y, isMergerAction: false, isUpdateServer: false);

    protected static int[] OwnedCharacters() => [.. GameData.myArmy.armyDatas.Select(unit => unit.characterIndex)];

    protected static MissionProcess Mission(int missionIndex) => Enum.GetValues<MissionGroupType>()
        .SelectMany(group => GameData.myMissions.GetMissionProcessList(group) ?? [])
        .Single(entry => entry.missionIndex == missionIndex);

    protected static string SavedText(LocalFilePath file) =>
        EncryptAES.Decrypt256(File.ReadAllBytes(GameData.GetLocalFilePath(file)));

    protected void SetTime(DateTime local) => clock.AdjustTime(new DateTimeOffset(local, Zone.BaseUtcOffset).ToUniversalTime());

    protected void Pass(TimeSpan time) => clock.Advance(time);

    /// <summary>Ends the game and starts another on the same data folder.</summary>
    protected void Restart(string systemLanguage = "en")
    {
        runtime.Dispose();
        Boot(systemLanguage);
    }

    /// <summary>Logs in as the login scene does and enters the lobby; the requests of that are forgotten.</summary>
    protected void LogIn(UserInfo? record = null, int userNumber = Player)
    {
        Assert.True(TryLogIn(Json.Write(new[] { record ?? NewRecord() }), userNumber));
        GameData.InitData();
        Settle();
    }

    protected bool TryLogIn(string recordAnswer, int userNumber = Player)
    {
        Server.Answer("login/", $"{userNumber}");
        Server.Answer("users/getuser/", recordAnswer);
        GameData.AuthGamebaseToken("account", $"token{userNumber}", null);
        Settle();

        bool isLoaded = false;
        GameData.GetUserInfoFromServer((_, isSuccess) => isLoaded = isSuccess);
        runtime.DeliverAnswers();
        return isLoaded;
    }

    /// <summary>Lets every request finish and call back, and returns those sent since the last time.</summary>
    protected List<SentRequest> Settle()
    {
        runtime.DeliverAnswers();
        return Server.TakeRequests();
    }

    /// <summary>Like <see cref="Settle"/>, with each request as "METHOD path body".</summary>
    protected string[] Sent() => [.. Settle().Select(request => request.ToString())];

    protected string[] SentPaths() => [.. Settle().Select(request => request.Path)];

    [MemberNotNull(nameof(runtime), nameof(Server), nameof(Platform))]
    private void Boot(string systemLanguage = "en")
    {
        Server = new FakeServer();
        Platform = new FakePlatform();
        runtime = new Runtime(new RuntimeOptions
        {
            DataFolder = folder.FullName,
            ContentFolder = contentFolder,
            Settings = Settings,
            Clock = clock,
            Seed = 1,
            SystemLanguage = systemLanguage,
            HttpHandler = Server,
        });
        Platform.Install();
        GameApp.Boot();
        SampleTables.Register();
    }
}
