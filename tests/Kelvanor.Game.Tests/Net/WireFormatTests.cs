using Kelvanor.Game.Data;
using Kelvanor.Game.Net;
using Kelvanor.Game.Tests.Support;
using static Kelvanor.Game.Net.GamebaseRankType;
using static Kelvanor.Game.Net.GameNetwork;

namespace Kelvanor.Game.Tests.Net;

public sealed class WireFormatTests : HubTest
{
    private const string Leaderboard = "tcgb-leaderboard/v1.3/apps/App12345";
    private const string EmptyDecks =
        "{DQallDecksDQ:[{DQdeckDatasDQ:[]},{DQdeckDatasDQ:[]},{DQdeckDatasDQ:[]},{DQdeckDatasDQ:[]}]}";

    // Single quotes stand for double quotes.
    private static readonly Dictionary<string, Func<IEnumerator<Wait>>> Operations = new()
    {
        ["GET users/getuser/77"] = () => RequestGetUserInfo(null),
        ["PUT users/stage/77/3-4 {'gold':'2','cash':'1'}"] = () => UpdateClearedStage(null, 1, 2, 3, 4),
        ["PUT users/money/77 {'gold':'1','cash':'-2'}"] = () => UpdateCurrency(null, 1, -2),
        ["PUT users/inventory/77 {'deckDatas':'{DQarmyDatasDQ:[],DQcollectionDatasDQ:[]}','gold':-2,'cash':1}"] =
            () => UpdateArmy(null, 1, -2),
        [$"PUT users/update/deck-mmr/77 {{'deckDatas':'{EmptyDecks}','mmr':5}}"] = () => UpdateDeckWithCP(null, 5),
        [$"PUT users/deck/77 {{'deckDatas':'{EmptyDecks}'}}"] = () => UpdateDeck(null),
        ["PUT users/update/mmr/77 {'mmr':'5000000000'}"] = () => UpdateUserCombatPower(null, 5_000_000_000),
        ["PUT users/mission/77 {'missionIdx':1,'gold':2,'cash':3}"] =
            () => UpdateMissionComplete(new() { missionIndex = 1, addGold = 2, addGem = 3 }, null),
        ["PUT users/collectTime/77 {'gold':'2','cash':'1'}"] = () => UpdateIdelChestTime(null, 1, 2),
        ["PUT users/goldChest/77 {'gold':'1','cash':'2'}"] = () => UpdateGoldChest(null, 1, 2),
        ["PUT users/autocount/stage/77 {'stageAutoCount':'1'}"] = () => UpdateStageAutoCount(null, 1),
        ["PUT users/autocount/wave/77 {'waveAutoCount':'1'}"] = () => UpdateWaveAutoCount(null, 1),
        ["PUT users/updateWave/easy/77 {'waveCount':'6'}"] = () => UpdateWaveStageEasy(null, 6),
        ["PUT users/updateWave/normal/77 {'waveCount':'6'}"] = () => UpdateWaveStageNormal(null, 6),
        [@"PUT users/changeNick/77 {'newNick':'여우\'\\','cash':'500'}"] = () => ChangeUserNickname(null, "여우\"\\", 500),
        ["POST shop/purchase/77 itemCode=202001&itemCount=1"] = () => UpdatePurchaseItem(null, new() { itemCode = 202001 }, 1),
        ["GET mail/list/77"] = () => RequestGetMailList(null),
        ["GET mail/count/77"] = () => RequestGetMailCount(null),
        ["GET mail/attach/5-77"] = () => RequestReceiveMail(5, null, new() { attach_type = 5 }, null),
        ["DELETE mail/delete/5-77"] = () => RequestReceiveMail(5, null, new(), null),
        ["GET users/attendance/info/77"] = () => RequestGetAttendanceInfo(null),
        ["GET users/attendance/reward/77"] = () => ReceiveAttendanceReward(null),
        ["GET users/getMode/77"] = () => RequestGetModePlayCount(null),
        ["PUT users/updateMode/77 {'modeNum':'3'}"] = () => UpdateModePlayCount(null, 3),
        ["GET users/getPVPCount/77"] = () => RequestGetPvPPlayCount(null),
        ["PUT users/updatePVPCount/77"] = () => UpdatePvPPlayCount(null),
        ["POST coupon/get/77 couponCode=a%26b%3Dc"] = () => RequestVerifyCoupon(null, "a&b=c"),
        ["GET rank/getRank/77"] = () => RequestGetRank(null),
        ["PUT rank/update/77 {'stage':'1','easy':'2','normal':'3'}"] = () => UpdateMyRankPoint(null, 1, 2, 3),
        ["PUT rank/reward/77 {'rankCount':'4'}"] = () => RequestReceiveWaveRankReward(null, 4),
        ["PUT rank/reward/pvp/77 {'rankCount':'4'}"] = () => RequestReceivePvPRankReward(null, 4),
        ["GET rank/reward/got/77"] = () => RequestGetIsWaveRankRewardReceived(null),
        ["GET rank/reward/pvp/got/77"] = () => RequestGetIsPvPRankRewardReceived(null),
        ["GET match/get/async/77"] = () => RequestGetPvPUserList(null),
        ["POST match/post/result/77 targetusn=2&cp=1&targetcp=3&result=-1&rankscore=5&rankpoint=6"] =
            () => UpdatePvPArenaResult(null, 1, 2, 3, -1, 5, 6),
        [$"POST {Leaderboard}/factors/5/users/77/score-with-extra {{'transactionId':77,'score':-3,'extra':'U0077'}}"] =
            () => UpdateMyRankPointGamebase(null, PvPCurrent, -3),
        [$"GET {Leaderboard}/factors/2/users?start=1&size=100&isPast=True"] = () => RequestGetRankTop100Gamebase(null, WavePast),
        [$"GET {Leaderboard}/factors/0/users?start=1&size=100&isPast=False"] =
            () => RequestGetRankTop100Gamebase(null, (GamebaseRankType)9),
        [$"GET {Leaderboard}/factors/2/users?userId=77&isPast=False"] = () => RequestGetMyRankGamebase(null, WaveCurrent),
        [$"GET {Leaderboard}/factors/5/users?userId=77&isPast=True"] = () => RequestGetMyRankGamebase(null, PvPPast),
        [$"POST {Leaderboard}/get-users {{'transactionId':7,'isPast':false,'isSort':false,'userIDsWithFactor':"
            + "[{'factor':2,'userIds':['7','12']},{'factor':5,'userIds':['7','12']}]}"] =
            () => RequestGetRankUsersGamebase(null, [7, 12]),
    };

    public static TheoryData<string> Requests => [.. Operations.Keys];

    [Theory]
    [MemberData(nameof(Requests))]
    public void Operation_sends_exactly_its_request_in_the_players_name(string expected)
    {
        LogIn();
        RequestRunner.DoRoutine(Operations[expected]());

        var request = Assert.Single(Settle());
        bool isLeaderboard = expected.Contains(Leaderboard);
        string? contentType = (isLeaderboard, request.Method) switch
        {
            (true, _) => "application/json; charset=UTF-8",
            (_, "PUT") => "application/json",
            (_, "POST") => "application/x-www-form-urlencoded",
            _ => null,
        };
        Assert.Equal(expected.Replace('\'', '"'), request.ToString());
        Assert.Equal("Bearer token77", request.Headers["Authorization"]);
        Assert.Equal(contentType, request.Headers.GetValueOrDefault("Content-Type"));
        Assert.Equal(isLeaderboard ? "Key12345" : null, request.Headers.GetValueOrDefault("X-Secret-Key"));
    }

    [Fact]
    public void Login_carries_the_account_as_a_form_and_no_earlier_players_token()
    {
        LogIn();
        GameData.AuthGamebaseToken("other", "a+b", null);

        var request = Assert.Single(Settle());
        Assert.Equal("POST login/ userid=other&authToken=a%2Bb", request.ToString());
        Assert.DoesNotContain("Authorization", request.Headers);
    }

    [Fact]
    public void Each_upload_carries_the_state_of_its_own_moment_and_they_arrive_in_order()
    {
        LogIn();
        for (int i = 0; i < 20; i++)
            GameData.AddNewCharacter(SampleTables.Fox1, 0, 0);

        Assert.Equal(Enumerable.Range(1, 20), Settle().Select(request => request.Body.Split("armyIndex").Length - 1));
    }

    [Theory]
    [InlineData(null, "https://dev.test:15000/")]
    [InlineData(ServerType.Dev, "https://dev.test:16000/")]
    [InlineData(ServerType.DevSSL, "https://dev.test:16000/")]
    [InlineData(ServerType.Local, "https://127.0.0.1:15000/")]
    [InlineData(ServerType.QA, "https://dev.test:15000/")]
    [InlineData((ServerType)42, "https://dev.test:15000/")]
    [InlineData(ServerType.Live, "https://192.0.2.1:15000/")]
    [InlineData(ServerType.LiveSSL, "https://live.test:16000/")]
    public void Server_type_chooses_the_host_unless_a_server_is_embedded(ServerType? type, string url)
    {
        if (type is { } chosen)
            SetServerType(chosen);
        Assert.Equal((FakePlatform.ServerUrl, FakePlatform.ServerUrl), (GetServerURL(), gamebaseServerURL));

        Platform.Install(embeddedServerUrl: null);

        Assert.Equal((url, "https://platform.test/"), (GetServerURL(), gamebaseServerURL));
    }
}
