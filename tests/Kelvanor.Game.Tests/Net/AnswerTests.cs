/*
 * Checks how answers from the server end up in the static GameData, and that bad answers do no
 * harm to what is stored there. LogIn runs before each test, since reads are sent only for a
 * player with a number. Most tests go through Ask, which sets the fake server's answer, starts a
 * request, lets it settle and returns the flag of its callback. The Reads table gives each read a
 * good answer and a way to look up the stored value, so that one theory covers them all. Mail,
 * attendance, season rewards and opponents have tests of their own, as they carry rules beyond
 * storing.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Net;
using Kelvanor.Game.Tests.Support;
using static Kelvanor.Game.Data.GameData;
using HttpStatusCode = System.Net.HttpStatusCode;

namespace Kelvanor.Game.Tests.Net;

public sealed class AnswerTests : HubTest
{
    /// <summary>
    /// Answers that no read may accept: text that is not JSON, JSON without content, JSON that
    /// breaks off, and a number that is not whole.
    /// </summary>
    private static readonly string[] Unreadable = ["", "<html>", "null", "[null]", """[{"idx":1""", "1.5"];

    // Each read, an answer to it, and the value that this answer stores, which is always 4.
    private static readonly Dictionary<string, Read> Reads = new()
    {
        ["mail list"] = new(
            done => GetMailListFromServer(done),
            """[{"idx":1,"item_count":4,"expire_date":"soon"}]""",
            () => mailList?.Getmail(1)?.item_count),
        ["mail count"] = new(done => GetMailCountFromServer(done), """{"mailCount":4}""", () => mailCount),
        ["mode counts"] = new(
            done => GetModePlayCountFromServer(done),
            """[{"mode3Count":4}]""",
            () => myModePlayCount?.mode3Count),
        ["arena count"] = new(RequestGetPvPPlayCount, "4", () => PvPModePlayCount),
        ["ranking"] = new(
            done => GetRankInfoFromServer(done),
            """{"all":[],"user":[{"user_ranking":4}]}""",
            () => gameRank?.GetMyRank()?.user_ranking),
        ["opponents"] = new(RequestGetPvPUserList, """[{"usn":4}]""", () => pvpList?.GetUSNs()[0]),
        ["top hundred"] = new(
            done => GetTop100RankInfoFromServerGamebase(done, GamebaseRankType.WavePast),
            """{"userInfosByRange":{"userInfos":[{"rank":4}]}}""",
            () => gameRankGamebaseWaveReward?.GetAllRanks()[0].rank),
        ["own entry"] = new(
            done => GetMyRankInfoFromServerGamebase(done, GamebaseRankType.PvPCurrent),
            """{"userInfo":{"rank":4}}""",
            () => myRankGamebasePvP?.rank),
        ["opponents' entries"] = new(
            done => RequestGetRankUsersGamebase(done, [7]),
            """{"userInfosWithFactor":[{"userInfos":[{"rank":1}]},{"userInfos":[{"rank":4}]}]}""",
            () => pvpList?.GetRankingGamebase(GamebaseRankType.PvPPast)[0].rank),
    };

    public AnswerTests() => LogIn();

    public static TheoryData<string> ReadNames => [.. Reads.Keys];

    [Theory]
    [MemberData(nameof(ReadNames))]
    public void Read_stores_a_good_answer_and_keeps_it_through_any_failure(string name)
    {
        var (start, answer, stored) = Reads[name];
        // The opponents' entries are stored in an existing list, so one has to be there before the
        // read starts.
        pvpList = new PvPList();
        Assert.True(Ask(start, answer));
        Assert.Equal(4, stored());

        Assert.All(Unreadable, text => Assert.False(Ask(start, text)));
        // A well-formed answer with 5 in place of 4 under an error status. Had it been stored, the
        // last check would find 5.
        Assert.False(Ask(start, answer.Replace('4', '5'), HttpStatusCode.Forbidden));
        Server.IsUnreachable = true;
        Assert.False(Ask(start, answer));
        Assert.Equal(4, stored());
    }

    /// <summary>
    /// An empty list of mails or opponents is a valid state, and so is a player without an entry of
    /// their own. A missing row of mode counts, a missing top hundred or two mails with the same
    /// idx make the read fail.
    /// </summary>
    [Theory]
    [InlineData("mail list", "[]", true)]
    [InlineData("mail list", """[{"idx":1},{"idx":1}]""", false)]
    [InlineData("mode counts", "[]", false)]
    [InlineData("opponents", "[]", true)]
    [InlineData("top hundred", "{}", false)]
    [InlineData("own entry", "{}", true)]
    [InlineData("opponents' entries", """{"userInfosWithFactor":[]}""", false)]
    public void Sparse_answer_succeeds_only_where_it_has_a_meaning(string name, string answer, bool isSuccess)
    {
        pvpList = new PvPList();

        Assert.Equal(isSuccess, Ask(Reads[name].Start, answer));
    }

    /// <summary>
    /// The number is parsed and written anew, so +012 becomes 12. With status OK, 0 or unreadable
    /// text leaves no number but still takes the new token. An error status keeps both the number
    /// and the token of the earlier login.
    /// </summary>
    [Theory]
    [InlineData("+012", HttpStatusCode.OK, "12", "fresh")]
    [InlineData("0", HttpStatusCode.OK, null, "fresh")]
    [InlineData("<html>", HttpStatusCode.OK, null, "fresh")]
    [InlineData("12", HttpStatusCode.Unauthorized, "77", "token77")]
    public void Login_answer_gives_the_user_number(string answer, HttpStatusCode status, string? number, string token)
    {
        Server.Answer("login/", answer, status);
        AuthGamebaseToken("account", "fresh", null);
        Settle();

        Assert.Equal((number, token), (userId, authToken));
        // The returned flag tells whether the request could be started, which takes a user number.
        Assert.Equal(number is not null, GetMailListFromServer(null));
    }

    [Fact]
    public void Attendance_needs_a_whole_week_and_is_taken_once_a_day()
    {
        Assert.True(AskForCalendar(days: 7));
        Assert.NotNull(myAttendance);
        // Day 3 carries 3 * 10 = 30, by the rule in AskForCalendar. A day outside the week gives
        // null.
        Assert.Equal(30, Assert.Single(myAttendance.GetAttendanceRewards(3) ?? []).item_count);
        Assert.Null(myAttendance.GetAttendanceRewards(8));
        // Tuple items are evaluated from left to right, so the first call takes the reward and the
        // second is turned down.
        Assert.Equal((true, false), (myAttendance.ReceiveReward(), myAttendance.ReceiveReward()));

        Assert.False(AskForCalendar(days: 6));
        // Unlike the reads in the table, a failed calendar also clears the one stored before.
        Assert.Null(myAttendance);

        bool AskForCalendar(int days) => Ask(done => GetAttendanceInfoFromServer(done), Json.Write(new UserAttendance
        {
            items = [.. Enumerable.Range(1, days)
                .Select(day => new AttendanceReward { serial_count = day, item_count = day * 10 })],
            userInfo = [new() { serialCount = 7 }],
        }));
    }

    /// <summary>
    /// The player starts with 10,000 gold, and only the accepted gold pack of type 1 adds its
    /// 1,000. Type 0 has nothing attached and is deleted instead, hence DeleteFail when the server
    /// declines. A wrong item is reported even though the server accepted the request.
    /// </summary>
    [Theory]
    [InlineData(1, SampleTables.GoldPack, true, MailActionResultType.Success, 11_000)]
    [InlineData(5, SampleTables.GoldPack, true, MailActionResultType.Success, 10_000)]
    [InlineData(0, 0, true, MailActionResultType.Success, 10_000)]
    [InlineData(3, SampleTables.Trinket, true, MailActionResultType.RecieveWrongItem, 10_000)]
    [InlineData(1, SampleTables.GoldPack, false, MailActionResultType.RecieveFail, 10_000)]
    [InlineData(0, 0, false, MailActionResultType.DeleteFail, 10_000)]
    public void Mail_grants_its_item_only_once_the_server_accepts(
        int attachType, int item, bool isAccepted, MailActionResultType result, long gold)
    {
        List<MailActionResultType> results = [];
        bool isRedrawn = false;
        (mailActionCallback, mainUIUpdatecallback) = ((_, outcome) => results.Add(outcome), _ => isRedrawn = true);
        mailList = new MailList { mailList = [new() { idx = 5, attach_type = attachType, item_code = item, item_count = 1 }] };
        Server.Answer("mail/", "", isAccepted ? HttpStatusCode.OK : HttpStatusCode.Conflict);

        // Mail 6 is not in the list, so it is turned down at once. The single result checked below
        // shows that it caused no callback either.
        Assert.Equal((false, true), (ReceiveMail(6, null), ReceiveMail(5, null)));
        Settle();

        Assert.Equal([result], results);
        Assert.Equal((gold, isAccepted), (coin, isRedrawn));
    }

    /// <summary>
    /// An answer of 0 is heard but means no, while an unreadable answer or an error status is not
    /// heard at all. The claim gives a single flag for yes, and the query tells the two apart.
    /// </summary>
    [Theory]
    [InlineData("1", HttpStatusCode.OK, true, true)]
    [InlineData("0", HttpStatusCode.OK, true, false)]
    [InlineData("", HttpStatusCode.OK, false, false)]
    [InlineData("1", HttpStatusCode.BadRequest, false, false)]
    public void Season_reward_answers_mean_yes_only_when_they_are_one(
        string answer, HttpStatusCode status, bool isAnswered, bool isYes)
    {
        Assert.Equal(isYes, Ask(done => RequestReceivePvPRankReward(done, 1), answer, status));

        (bool, bool)? heard = null;
        // The server still holds the answer set through Ask, so this query gets the same one.
        RequestGetIsWaveRankRewardReceived((_, answered, received) => heard = (answered, received));
        Settle();
        Assert.Equal((isAnswered, isYes), heard);
    }

    [Fact]
    public void Opponents_come_strongest_first_with_their_main_lineup_when_it_can_be_read()
    {
        // User 4 has a readable deck, in which DQ stands where JSON needs a double quote. The
        // other decks are broken, missing or empty.
        Ask(RequestGetPvPUserList, """
            [{"usn":1,"mmr":500,"deck":"broken"},{"usn":2,"mmr":100},{"usn":3,"mmr":500,"deck":""},
             {"usn":4,"mmr":600,"deck":"{DQallDecksDQ:[{DQdeckDatasDQ:[{DQcharacterIndexDQ:12}]},{DQdeckDatasDQ:[]}]}"}]
            """);

        // Sorted by mmr from 600 down to 100. Users 1 and 3 tie at 500, and the one that came
        // later in the answer goes first.
        Assert.Equal([4, 3, 1, 2], pvpList?.GetUSNs());
        // Character 12 alone in the first deck rates 21. A deck that cannot be read gives null and
        // does not spoil the rest of the list.
        Assert.Equal([21, null, null, null], pvpList?.userList.Select(user => user.GetTargetDeck()?.GetDeckPowerRating()));
    }

    /// <summary>The flag of the one callback that the answer causes.</summary>
    private bool Ask(Action<Action<WebRequest, bool>> start, string answer, HttpStatusCode status = HttpStatusCode.OK)
    {
        List<bool> callbacks = [];
        Server.Answer("", answer, status);
        start((_, isSuccess) => callbacks.Add(isSuccess));
        Settle();
        // Collecting the flags in a list lets Single fail both when the callback never comes and
        // when it comes twice.
        return Assert.Single(callbacks);
    }

    /// <summary>
    /// Stored returns null as long as nothing has been stored, so an empty store cannot pass for
    /// the expected 4.
    /// </summary>
    private sealed record Read(Action<Action<WebRequest, bool>> Start, string Answer, Func<int?> Stored);
}
