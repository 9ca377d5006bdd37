/*
 * Runs the game's client against its embedded server and checks that the two agree on what the
 * player owns. Each test starts on a Device already logged in as a guest, acts through GameData,
 * and moves the fake clock where days or hours matter. Most then end in
 * AssertRestartChangesNothing, which takes a Snapshot of the client, relaunches, logs in so that
 * the player is read from the server again, and compares. A reward counted differently on the two
 * sides therefore shows up as a changed snapshot.
 */
using Kelvanor.Desktop;
using Kelvanor.Desktop.Hosting;
using Kelvanor.Game.Data;
using Kelvanor.Game.Net;
using Kelvanor.Game.Services;
using Kelvanor.Game.Tests.Support;
using Kelvanor.Platform.Accounts;
using static Kelvanor.Game.Data.MissionGroupType;

namespace Kelvanor.Game.Tests.Online;

public sealed class EmbeddedServerTests : IDisposable
{
    private readonly Device device = new();

    /// <summary>
    /// The test framework makes a new instance for each test, so each one gets its own data folder
    /// and a fresh guest.
    /// </summary>
    public EmbeddedServerTests() => device.LaunchAndLogIn();

    public void Dispose() => device.Dispose();

    [Fact]
    public void An_evenings_play_is_all_there_after_a_restart()
    {
        device.ClaimAllMail();
        Assert.NotNull(GameData.OpenCoinGacha(out _));
        // Merging needs two units with the same characterIndex; First throws if the mail and the
        // egg brought no such pair.
        var pair = GameData.myArmy.armyDatas.GroupBy(unit => unit.characterIndex).First(alike => alike.Count() > 1).ToList();
        // The first of the pair goes into the deck before the merge, so that the cell can be
        // checked later to hold the merged unit.
        Assert.True(GameData.myDecks.Main.AddToDeck(pair[0].armyIndex, 4, 0, isMergerAction: false, isUpdateServer: true));
        int merged = GameData.MergeCharacter(pair[0].armyIndex, pair[1].armyIndex, isUploadServer: true);
        Assert.Equal(ArmySellErrorType.Success, GameData.SellCharacterInArmy(GameData.myArmy.armyDatas[0].armyIndex));
        GameData.ReceiveStageRewards(GameData.stageRewardData.GetStage(1, 1), isWin: true, additionalGold: 10, isStageMode: true);
        GameData.UpdateWaveStageEasy(null, 3);
        device.Clock.Advance(TimeSpan.FromHours(2));
        GameData.CollectIdleChest(null, isAdWatched: true);

        Buy(GameData.shopData.GetShopItemsType("g", "r")[0]);
        device.Read(done => GameData.ReceiveAttendanceRewardFromServer(done));
        Assert.Equal("0", device.Write(done => GameData.RequestVerifyCoupon(done, "HATCHDAY")));
        device.ClaimAllMail();

        AssertRestartChangesNothing();
        // The cell at 4, 0 was given the first unit of the pair and must now hold the index that
        // the merge returned, even after the restart.
        Assert.Equal(merged, GameData.myDecks.Main.GetCell(4, 0));
        Assert.Equal(
            (1, 1, 3, 1),
            (GameData.clearedMap, GameData.clearedStage, GameData.clearedWaveEasy, GameData.goldChestCount));
    }

    [Fact]
    public void Every_offer_leaves_both_sides_with_the_same_balances()
    {
        // Adds the same amounts to the server's file and to the client, so both sides start level
        // and can pay for the offers.
        Device.Endow(device.Folder, 100_000, 100_000);

        // A day apiece, as the shop's free offers and daily deals come a few a day. The basic egg twice, as its price rises
        // with each; an egg that the shop's cards do not show is not sold, and takes nothing on either side.
        var basicEgg = GameData.shopData.GetShopItemByItemIndex(GameData.EGGBOX_BASIC)!;
        foreach (var offer in GameData.shopData.shopItems.Append(basicEgg))
        {
            // Await is used directly because Buy goes through Write, which would fail the test on
            // a refused request.
            if (offer is { category: ShopCategory.EggPacks, sellStatus: not ShopItem.Listed })
                Assert.True(device.Await<WebRequest, ShopItem>(done => GameData.PurchaseItem(done, offer, 1)).Item1.Failed);
            else
                Buy(offer);
            device.Clock.Advance(TimeSpan.FromDays(1));
        }

        device.ClaimAllMail();

        AssertRestartChangesNothing();
    }

    [Fact]
    public void Every_stage_wave_and_mission_reward_leaves_both_sides_with_the_same_balances()
    {
        // In the order of play and at its pace: a map's bonus after its last stage, the ad after a clear, the missions that
        // the game dealt, those that count wins on the day of the wins and those that count spends after the spends, and
        // mileage after the missions.
        foreach (var row in GameData.stageRewardData.stageRewards.OrderBy(row => (row.map, row.stage == 0 ? int.MaxValue : row.stage)))
        {
            // The row with stage 0 sorts as int.MaxValue within its map, so map 1 gives stages 1,
            // 2 and onwards, and only then 0.
            GameData.ReceiveStageRewards(row, isWin: true, additionalGold: 3, isStageMode: true);
            device.Clock.Advance(TimeSpan.FromSeconds(20));
        }

        GameData.ReceiveStageADRewards(GameData.stageRewardData.GetStage(10, 10));
        // A lazy query: each loop below runs it again over the mission lists as they then stand,
        // weekly before daily.
        var dealt = GameData.myMissions.listMissionWeekly.Concat(GameData.myMissions.listMissionDaily)
            .Select(mission => mission.missionIndex);
        // Mileage rows are sorted by group in descending order, and the stable sort keeps the
        // table's order within a group.
        var steps = GameData.missionData.missions.Where(mission => mission.objGroup is MileageWeekly or MileageDaily)
            .OrderByDescending(mission => mission.objGroup).Select(mission => mission.missionIndex);
        // All the spending is done before the first claim, so a mission that counts spends is
        // already complete when its turn comes.
        foreach (int mission in dealt)
            Spends.SpendFor(GameData.missionData.GetMission(mission)!);
        foreach (int mission in dealt.Concat(steps))
            Assert.True(GameData.ReceiveMissionRewards(new MissionProcess { missionIndex = mission }));

        // A day apiece, as a day has ten runs of the challenge.
        foreach (var row in GameData.waveRewardData.stageRewards)
        {
            GameData.ReceiveStageRewards(row, isWin: true, additionalGold: 0, isStageMode: false);
            device.Clock.Advance(TimeSpan.FromDays(1));
        }
        // The rewards above were given without a callback to wait for, so outstanding answers are
        // delivered before the snapshot.
        device.Settle();

        AssertRestartChangesNothing();
        // Read after the relaunch, so it also shows that the server has recorded the last stage as
        // cleared.
        Assert.Equal(GameData.ALLSTAGECLEARED, GameData.GetNextMap());
    }

    [Fact]
    public void A_week_of_attendance_and_its_season_reward_all_arrive()
    {
        // The board takes no more points than the waves reached bring.
        device.Write(done => GameData.UpdateWaveStageNormal(done, 7));
        // The score expected from the board later is 30, which is 0 + 10 + 20.
        device.Write(done => GameData.UpdateMyRankPointWave(0, 10, 20, done));
        for (int day = 1; day <= 7; day++)
        {
            device.Read(done => GameData.GetModePlayCountFromServer(done));
            // Each day ends one run higher, so a zero on the next morning shows that the count
            // starts again with the day.
            Assert.Equal(0, GameData.myModePlayCount?.mode3Count);
            device.Write(done => GameData.UpdateModePlayCount(ModePlayCount.ChallengeMode, done));

            device.Read(done => GameData.GetAttendanceInfoFromServer(done));
            // Attendance counts consecutive days, so it must run from 1 to 7 along with the loop.
            Assert.Equal(day, GameData.myAttendance?.userInfo?[0].serialCount);
            device.Read(done => GameData.ReceiveAttendanceRewardFromServer(done));
            device.Clock.Advance(TimeSpan.FromDays(1));
        }

        device.Read(done => GameData.GetMyRankInfoFromServerGamebase(done, GamebaseRankType.WaveCurrent));
        device.Read(done => GameData.GetTop100RankInfoFromServerGamebase(done, GamebaseRankType.WavePast));
        // Seven advances of a day have ended the season, so the rank is read as the previous one,
        // and the board as the past one.
        int rank = GameData.myRankGamebaseWave!.preRank;
        // Ranks count from 1 and the list from 0, so rank 1 is found at index 0.
        var place = GameData.gameRankGamebaseWaveReward!.GetAllRanks()[rank - 1];
        Assert.Equal((GameData.UserNick, 30f), (place.extra, place.score));
        // Empties the mailbox, because the whole mail list is compared with the season's rewards
        // below.
        device.ClaimAllMail();

        device.Read(done => GameData.RequestReceiveWaveRankReward(done, rank));
        device.Read(done => GameData.GetMailListFromServer(done));
        Assert.Equal(
            GameData.seasonRewardData.GetReward(rank, SeasonType.seasonWave)!
                .Select(reward => (reward.rewardItem, reward.amount)),
            GameData.mailList!.mailList.Select(mail => (mail.item_code, mail.item_count)));
        device.ClaimAllMail();
        AssertRestartChangesNothing();
    }

    [Fact]
    public void A_mail_claimed_twice_is_sent_once_and_a_claim_sent_again_is_refused_and_granted_once()
    {
        device.Read(done => GameData.GetMailListFromServer(done));
        var mail = GameData.mailList!.mailList.First(mail => mail.HasAttachment);

        Assert.Equal(MailActionResultType.Success, device.Claim(mail.idx));
        // This repeat is turned down by the client, which returns false at once.
        Assert.False(GameData.ReceiveMail(mail.idx, null));
        // Calls the network routine directly, going round the client's own check, so that the
        // server has to refuse the repeated claim.
        var (_, again) = device.Await<WebRequest?, MailActionResultType>(done =>
            RequestRunner.DoRoutine(GameNetwork.RequestReceiveMail(mail.idx, done, mail, null)));
        Assert.Equal(MailActionResultType.RecieveFail, again);
        // The army holds the units of one grant; a second would have doubled the number.
        Assert.Equal(mail.item_count, GameData.myArmy.armyDatas.Length);
    }

    [Fact]
    public void Quitting_waits_for_what_is_unsent()
    {
        // Nothing is settled between the openings, so requests may still be waiting when the
        // restart quits the game.
        for (int i = 0; i < 3; i++)
            Assert.NotNull(GameData.OpenCoinGacha(out _));

        AssertRestartChangesNothing();
    }

    [Fact]
    public void A_guest_who_logs_out_loses_nothing_and_the_second_button_is_another_player()
    {
        // Gives the guest a balance of its own, so that its return can be told by more than the
        // user id.
        Earn(123, 0);
        var guest = (GameData.userId, GameData.coin);
        // Await expects a callback with two values, so the single one from Logout is paired with a
        // fixed true.
        Assert.Null(device.Await<PlatformError?, bool>(done => PlatformServices.Sdk.Logout(error => done(error, true))).Item1);
        Assert.False(device.Await<WebRequest, bool>(done => GameData.GetMailCountFromServer(done)).Item2);
        device.Launch();
        Assert.Equal("", PlatformServices.Sdk.LastLoggedInProvider);

        device.LogIn(LoginProvider.Google);
        Assert.NotEqual(guest.userId, GameData.userId);
        // Launched without logging in, to read the provider remembered from the run before.
        device.Launch();
        Assert.Equal(LoginProvider.Google, PlatformServices.Sdk.LastLoggedInProvider);

        device.LogIn(LoginProvider.Guest);
        Assert.Equal(guest, (GameData.userId, GameData.coin));
        string key = Path.Combine(device.Folder, DeviceKey.FileName);
        // The key may be read and written by its owner only; Windows has no such file modes, and
        // asking for them there throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(key));
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_is_refused()
    {
        var refusal = Assert.Throws<LaunchException>(() => new GameHost(device.Options));

        Assert.Contains("already running", refusal.Message);
        // The refused second start must leave the first game able to reach its server.
        device.Read(done => GameData.GetMailCountFromServer(done));
    }

    /// <summary>
    /// Army and decks are compared as the JSON meant for the server, so a changed unit, position or
    /// order shows as well.
    /// </summary>
    private static string Snapshot() => string.Join('\n',
        GameData.userId, GameData.coin, GameData.cash, GameData.clearedMap, GameData.clearedStage, GameData.goldChestCount,
        GameData.chestCollectTime, GameData.ToServerJson(GameData.myArmy), GameData.ToServerJson(GameData.myDecks));

    /// <summary>
    /// The client's totals are raised first, then the same amounts are reported, since either step
    /// alone would leave the two sides apart.
    /// </summary>
    private static void Earn(int gold, int crystals)
    {
        GameData.EarnCoin(gold);
        GameData.EarnCash(crystals);
        GameData.UpdateEarnCurrency(gold, crystals);
    }

    /// <summary>
    /// Drops the item from the purchase callback to fit Write, which also asserts that the request
    /// did not fail.
    /// </summary>
    private void Buy(ShopItem offer) => device.Write(done => GameData.PurchaseItem((request, _) => done(request), offer, 1));

    private void AssertRestartChangesNothing()
    {
        string before = Snapshot();
        device.LaunchAndLogIn();
        Assert.Equal(before, Snapshot());
    }
}
