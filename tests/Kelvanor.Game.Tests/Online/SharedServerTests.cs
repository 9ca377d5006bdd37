/*
 * Runs one GameServer on a temporary folder and connects Devices to it, to check what players see
 * of each other and how a client treats a server that it cannot verify or reach. The constructor
 * starts the server, and Connect makes a device that points to its address and pins a chosen
 * certificate. GameData is reached statically, so the two players take turns: one quits before the
 * other launches.
 */
using System.Security.Cryptography.X509Certificates;
using Kelvanor.Game.Data;
using Kelvanor.Game.Net;
using Kelvanor.Game.Services;
using Kelvanor.Server;
using Microsoft.Extensions.Time.Testing;

namespace Kelvanor.Game.Tests.Online;

public sealed class SharedServerTests : IDisposable
{
    private const int Owl = 101053;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvanor-shared-");
    /// <summary>
    /// Shared by the server and the devices, so that they agree on the time.
    /// </summary>
    private readonly FakeTimeProvider clock = Device.NewClock();
    private readonly GameServer server;

    public SharedServerTests()
    {
        // The devices start from the same packaged settings, so both sides hold the same id and
        // key.
        var (appId, secretKey) = (Device.Packaged["Platform:AppId"], Device.Packaged["Platform:SecretKey"]);
        server = GameServer.Start(new ServerOptions(folder.FullName, appId, secretKey) { Clock = clock });
    }

    public void Dispose()
    {
        // The server goes before the folder that holds its files. One test has already disposed it
        // by then, so a second Dispose must do no harm.
        server.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Two_players_meet_in_the_arena()
    {
        using Device defender = Connect(server.Certificate), attacker = Connect(server.Certificate);
        defender.LaunchAndLogIn();
        // The new nickname costs cash, so the player is given its price first.
        Device.Endow(folder.FullName, 0, GameData.PRICE_NICKCHANGE_CASH);
        Assert.Equal("1", defender.Write(done => GameData.ChangeUserNickname(done, "부엉이왕", GameData.PRICE_NICKCHANGE_CASH)));
        GameData.AddNewCharacter(Owl, 0, 0);
        GameData.myDecks.Main.AddToDeck(0, 2, 7, isMergerAction: false, isUpdateServer: true);
        // Read after the unit is placed, because the attacker must later see this very figure as
        // the defender's mmr.
        long power = GameData.myDecks.Main.GetDeckPowerRating();
        defender.Quit();

        attacker.LaunchAndLogIn();
        attacker.Read(done => GameData.RequestGetPvPPlayCount(done));
        attacker.Read(done => GameData.GetMyRankInfoFromServerGamebase(done, GamebaseRankType.PvPCurrent));
        attacker.Read(done => GameData.RequestGetPvPUserList(done));
        var offered = GameData.pvpList!;
        // Needs the USNs of the list, so the list has to be read first.
        attacker.Read(done => GameData.RequestGetRankUsersGamebase(done, offered.GetUSNs()));
        // Zip pairs users and ranking entries by position alone; the comparison of usn and userId
        // below checks that the pair belongs together.
        var (opponent, entry) = offered.userList.Zip(offered.GetRankingGamebase(GamebaseRankType.PvPCurrent))
            .Single(row => row.First.nickname == "부엉이왕");
        var unit = Assert.Single(opponent.GetTargetDeck()!.deckDatas);
        Assert.Equal(
            (power, Owl, 2, 7, $"{opponent.usn}"),
            (opponent.mmr, unit.characterIndex, unit.posX, unit.posY, entry.userId));
        Assert.All(offered.userList, user => Assert.Equal(user.mmr, user.GetTargetDeck()?.GetDeckPowerRating()));

        attacker.Write(done => GameData.UpdatePvPPlayCount(done));
        attacker.Write(done => GameData.UpdateMyRankPointPvP(PvPResult.Win, opponent, entry, done));
        attacker.Write(done => GameData.UpdatePvPArenaResult(done, PvPResult.Win, opponent, entry));
        // Taken before the attacker quits and the defender's login puts another player into
        // GameData.
        string winner = GameData.UserNick;
        attacker.Quit();

        defender.LaunchAndLogIn();
        defender.Read(done => GameData.GetTop100RankInfoFromServerGamebase(done, GamebaseRankType.PvPCurrent));
        // One win is worth a score of 7 here, and the row is found by its extra, which holds the
        // winner's nickname.
        Assert.Equal(7, GameData.gameRankGamebasePvP!.GetAllRanks().Single(row => row.extra == winner).score);
        defender.Read(done => GameData.GetRankInfoFromServer(done));
        Assert.Equal("부엉이왕", GameData.gameRank?.GetMyRank()?.nickname);
    }

    /// <summary>
    /// False pins no certificate and true pins a freshly made one; the launch must fail alike in
    /// both.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_server_whose_certificate_is_not_the_pinned_one_is_not_spoken_to(bool pinsAnother)
    {
        using var device = Connect(pinsAnother ? ServerCertificate.Create([]) : null);

        Assert.Equal(PlatformError.ConnectionFailed, device.Launch().Error?.Code);
    }

    [Fact]
    public void A_login_that_cannot_reach_the_server_says_so_and_is_not_remembered()
    {
        using var device = Connect(server.Certificate);
        // The launch succeeds while the server runs, so the error below can come only from the
        // login.
        Assert.Null(device.Launch().Error);
        server.Dispose();

        var (token, error) = device.Await<PlatformAuthToken?, PlatformError?>(done =>
            PlatformServices.Sdk.Login(LoginProvider.Guest, done));

        Assert.Equal((null, PlatformError.ConnectionFailed, ""), (token, error?.Code, PlatformServices.Sdk.LastLoggedInProvider));
    }

    /// <summary>
    /// Null leaves the certificate setting blank. Each call overwrites the same pinned.crt, which
    /// suits two devices only while both pin the same certificate.
    /// </summary>
    private Device Connect(X509Certificate2? pinned)
    {
        string path = Path.Combine(folder.FullName, "pinned.crt");
        File.WriteAllText(path, pinned?.ExportCertificatePem());
        return new Device(clock, Device.Packaged
            .With("Hosts:LiveName", new Uri(server.BaseUrl).Authority)
            .With("Hosts:Platform", server.BaseUrl)
            .With("Hosts:Certificate", pinned is null ? "" : path));
    }
}
