/*
 * Starts the server requests for the player's data and passes their outcome to the caller's
 * callback. GameNetwork builds a request as a routine of waits, which goes to RequestRunner
 * through Start, or to a SoleRequest when it claims a reward or a coupon. Some wrappers also ask
 * for a login first. The attendance claim can be chained behind a fresh fetch of the calendar,
 * both running as one routine.
 */
using Kelvanor.Game.Net;

namespace Kelvanor.Game.Data;

// A wrapper's true says that its request was started, not that it succeeded.
public static partial class GameData
{
    /// <summary>
    /// Both ways of claiming attendance start on the same attendanceClaim, so what it refuses to
    /// one it refuses to the other.
    /// </summary>
    public static readonly SoleRequest attendanceClaim = new(), couponClaim = new();
    public static readonly SoleRequest waveRankRewardClaim = new(), pvpRankRewardClaim = new();

    private static bool IsLoggedIn => !string.IsNullOrEmpty(userId);

    /// <summary>An empty id or token is as good as none: the server could only refuse it.</summary>
    public static bool AuthGamebaseToken(string? _gamebaseId, string? _authToken, Action<WebRequest>? callback) =>
        !string.IsNullOrEmpty(_gamebaseId) && !string.IsNullOrEmpty(_authToken)
        && Start(GameNetwork.RequestAuthGamebaseToken(_gamebaseId, _authToken, callback));

    public static bool GetUserInfoFromServer(Action<WebRequest, bool>? callback) =>
        StartIfLoggedIn(GameNetwork.RequestGetUserInfo(callback));

    public static void UpdateUserCombatPower(Action<WebRequest>? callback) =>
        Start(GameNetwork.UpdateUserCombatPower(callback, myDecks.Main.GetDeckPowerRating()));

    public static void UpdateArmyToServer(int _cash, int _coin) => UpdateArmyToServer(null, _cash, _coin);

    /// <summary>
    /// The amounts are changes of the balances, crystals first: a purchase passes them negative, as
    /// AddNewCharacter does, and a merge passes zeros because only the units changed.
    /// </summary>
    public static void UpdateArmyToServer(Action<WebRequest>? callback, int _cash, int _coin) =>
        Start(GameNetwork.UpdateArmy(callback, _cash, _coin));

    /// <summary>
    /// Sends the main deck's rating cast to int, whereas UpdateUserCombatPower passes it as it
    /// comes.
    /// </summary>
    public static void UpdateDeckToServer(Action<WebRequest>? callback = null) =>
        Start(GameNetwork.UpdateDeckWithCP(callback, (int)myDecks.Main.GetDeckPowerRating()));

    public static void UpdateMissionComplete(MissionData mission) => Start(GameNetwork.UpdateMissionComplete(mission, null));

    public static void ChangeUserNickname(Action<WebRequest>? callback, string newNick, int _cash) =>
        Start(GameNetwork.ChangeUserNickname(callback, newNick, _cash));

    /// <summary>
    /// The login is tested first, so a call without one leaves attendanceClaim untouched.
    /// </summary>
    public static bool ReceiveAttendanceRewardFromServer(Action<WebRequest, bool>? callback) =>
        IsLoggedIn && attendanceClaim.Start(GameNetwork.ReceiveAttendanceReward(callback));

    /// <summary>
    /// Claims today's gift once today's calendar has come: the calendar in view may be another day's if the clock has moved
    /// since it came, and the server would refuse a day already paid. Sent once, like the claim alone.
    /// </summary>
    /// <param name="alreadyTaken">Told instead when today's calendar says the gift was taken.</param>
    public static bool ClaimTodaysAttendance(Action<WebRequest, bool> callback, Action alreadyTaken) =>
        IsLoggedIn && attendanceClaim.Start(ClaimAfterCalendar(callback, alreadyTaken));

    /// <summary>
    /// Ends in one of three ways: a failed fetch is passed to the callback as a failure, a gift
    /// already taken goes to alreadyTaken, and otherwise the claim reports to the callback itself.
    /// </summary>
    private static IEnumerator<Wait> ClaimAfterCalendar(Action<WebRequest, bool> callback, Action alreadyTaken)
    {
        (WebRequest Request, bool IsSuccess)? calendar = null;
        // The answer is kept in a local so that it can be judged once the fetch has run to its
        // end; it stays null if no answer was given.
        var info = GameNetwork.RequestGetAttendanceInfo((request, isSuccess) => calendar = (request, isSuccess));
        // Stepping the inner routine by hand and passing on its waits keeps the fetch inside the
        // routine that attendanceClaim started, so fetch and claim count as one.
        while (info.MoveNext())
            yield return info.Current;

        if (calendar is not { IsSuccess: true })
        {
            // Without an answer there is no request to hand on, so the callback is left out.
            if (calendar is { } failed)
                callback(failed.Request, false);
            yield break;
        }

        // Read only after the fetch has succeeded. The first entry has to be there and not be
        // taken for the claim to go on; a missing or empty list ends here too.
        if (myAttendance?.userInfo is not [{ IsTaken: false }, ..])
        {
            alreadyTaken();
            yield break;
        }

        // Built only now, so nothing is claimed before the calendar has been checked.
        var claim = GameNetwork.ReceiveAttendanceReward(callback);
        while (claim.MoveNext())
            yield return claim.Current;
    }

    public static bool GetAttendanceInfoFromServer(Action<WebRequest, bool>? callback) =>
        StartIfLoggedIn(GameNetwork.RequestGetAttendanceInfo(callback));

    public static bool GetModePlayCountFromServer(Action<WebRequest, bool>? callback) =>
        Start(GameNetwork.RequestGetModePlayCount(callback));

    public static bool UpdateModePlayCount(int modeNum, Action<WebRequest>? callback) =>
        Start(GameNetwork.UpdateModePlayCount(callback, modeNum));

    public static void RequestGetPvPPlayCount(Action<WebRequest, bool>? callback) =>
        Start(GameNetwork.RequestGetPvPPlayCount(callback));

    public static bool RequestVerifyCoupon(Action<WebRequest>? callback, string coupon) =>
        couponClaim.Start(GameNetwork.RequestVerifyCoupon(callback, coupon));

    public static bool GetRankInfoFromServer(Action<WebRequest, bool>? callback) => Start(GameNetwork.RequestGetRank(callback));

    public static bool RequestReceiveWaveRankReward(Action<WebRequest, bool>? callback, int rank) =>
        waveRankRewardClaim.Start(GameNetwork.RequestReceiveWaveRankReward(callback, rank));

    public static void RequestGetIsWaveRankRewardReceived(Action<WebRequest, bool, bool>? callback) =>
        Start(GameNetwork.RequestGetIsWaveRankRewardReceived(callback));

    public static bool RequestReceivePvPRankReward(Action<WebRequest, bool>? callback, int rank) =>
        pvpRankRewardClaim.Start(GameNetwork.RequestReceivePvPRankReward(callback, rank));

    public static void RequestGetIsPvPRankRewardReceived(Action<WebRequest, bool, bool>? callback) =>
        Start(GameNetwork.RequestGetIsPvPRankRewardReceived(callback));

    public static void RequestGetPvPUserList(Action<WebRequest, bool>? callback) =>
        Start(GameNetwork.RequestGetPvPUserList(callback));

    public static bool GetTop100RankInfoFromServerGamebase(Action<WebRequest, bool>? callback, GamebaseRankType rankType) =>
        Start(GameNetwork.RequestGetRankTop100Gamebase(callback, rankType));

    public static bool GetMyRankInfoFromServerGamebase(Action<WebRequest, bool>? callback, GamebaseRankType type) =>
        Start(GameNetwork.RequestGetMyRankGamebase(callback, type));

    public static void RequestGetRankUsersGamebase(Action<WebRequest, bool>? callback, List<int> usns) =>
        Start(GameNetwork.RequestGetRankUsersGamebase(callback, usns));

    /// <summary>
    /// Keeps no handle on the routine, so callers learn the outcome from the request's callback
    /// alone. The constant true lets the wrappers use it as the last term of a condition.
    /// </summary>
    private static bool Start(IEnumerator<Wait> request)
    {
        RequestRunner.DoRoutine(request);
        return true;
    }

    /// <summary>
    /// The routine is already built when the login is tested; without a login it is not run, and
    /// false is what tells the caller.
    /// </summary>
    private static bool StartIfLoggedIn(IEnumerator<Wait> request) => IsLoggedIn && Start(request);
}
