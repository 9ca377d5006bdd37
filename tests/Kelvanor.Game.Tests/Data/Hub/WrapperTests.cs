/*
 * Calls the request wrappers of GameData and compares the requests they leave behind. Without a
 * login, guarded wrappers must return false and send nothing, while unguarded ones send a path
 * that simply ends where the user number would stand. The last test logs in first and reads the
 * power out of the uploaded bodies.
 */
using System.Text.Json;
using Kelvanor.Game.Net;
using Kelvanor.Game.Tests.Support;
using static Kelvanor.Game.Data.GameData;

namespace Kelvanor.Game.Tests.Data;

public sealed class WrapperTests : HubTest
{
    // Wrappers that need to know the player say so at once and leave nothing behind.
    private static readonly Dictionary<string, Func<bool>> NeedThePlayer = new()
    {
        ["record"] = () => GetUserInfoFromServer(null),
        ["mail list"] = () => GetMailListFromServer(null),
        ["mail"] = () => ReceiveMail(5, null),
        ["attendance"] = () => GetAttendanceInfoFromServer(null),
        ["attendance reward"] = () => ReceiveAttendanceRewardFromServer(null),
        ["account without an id"] = () => AuthGamebaseToken(null, "token", null),
        ["account without a token"] = () => AuthGamebaseToken("account", null, null),
        ["account with an empty id"] = () => AuthGamebaseToken("", "token", null),
        ["account with an empty token"] = () => AuthGamebaseToken("account", "", null),
    };

    /// <summary>
    /// Only the keys become test cases, and the test looks the delegate up again, so a new
    /// dictionary entry is covered without further changes.
    /// </summary>
    public static TheoryData<string> Guarded => [.. NeedThePlayer.Keys];

    [Theory]
    [MemberData(nameof(Guarded))]
    public void Guarded_wrapper_sends_nothing_before_login(string wrapper)
    {
        // Mail 5 has to exist, or ReceiveMail(5) could be refused for lack of the mail instead of
        // the missing player.
        mailList = new MailList { mailList = [new MailUnit { idx = 5 }] };

        Assert.False(NeedThePlayer[wrapper]());
        Assert.Empty(Sent());
    }

    [Fact]
    public void Unguarded_wrappers_go_out_with_an_empty_user_number()
    {
        // The chain stops at the first false, so a wrapper that refuses would also keep the later
        // requests from being sent.
        Assert.True(GetMailCountFromServer(null) && GetRankInfoFromServer(null) && UpdateModePlayCount(3, null));
        UpdateDeckToServer();

        Assert.Equal(
            ["GET mail/count/", "GET rank/getRank/", """PUT users/updateMode/ {"modeNum":"3"}""",
             $$"""PUT users/update/deck-mmr/ {"deckDatas":"{{ToServerJson(myDecks)}}","mmr":0}"""],
            Sent());
    }

    [Fact]
    public void Lineup_upload_carries_the_main_lineups_power_cut_to_whole_units()
    {
        LogIn();
        int[] units = Recruit(SampleTables.Fox1, SampleTables.Fox1, SampleTables.Fox1, SampleTables.Fox2);
        // This upload comes before any unit is placed and therefore carries 0.
        UpdateDeckToServer();
        foreach (var (unit, x) in units[..3].Select((unit, i) => (unit, i)))
            Place(unit, x, 0);
        // The fourth unit stands in lineup 1 and must not count: the second upload carries 30 for
        // the three units in the main lineup alone.
        Place(units[3], 0, 5, deck: 1);
        UpdateDeckToServer();

        Assert.Equal(
            [0, 30], Settle().Select(request => JsonDocument.Parse(request.Body).RootElement.GetProperty("mmr").GetInt64()));
    }
}
