/*
 * Talks to the game server about the all-time ranking, the season rewards and arena matches. Reads
 * put their answer into GameData and tell the callback whether it could be used, while updates
 * only hand the finished request on. The wave and PvP rewards share ClaimRankReward and
 * AskIfRewardReceived and differ only in path. Both compare the answer's text with Yes.
 */
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Net;

// The all-time ranking, season rewards and the arena's matching.
public static partial class GameNetwork
{
    /// <summary>The server's plain-text answer for "done" and for "yes".</summary>
    public const string Yes = "1";

    public static IEnumerator<Wait> RequestGetRank(Action<WebRequest, bool>? callback) =>
        Get("rank/getRank/", callback, text => Store(Json.Read<GameRank>(text), ref GameData.gameRank));

    /// <summary>
    /// The body is built when the routine takes its first step, and all three points travel as
    /// text.
    /// </summary>
    public static IEnumerator<Wait> UpdateMyRankPoint(
        Action<WebRequest>? callback, int stagePoint, int easyPoint, int normalPoint) =>
        Put("rank/update/", callback, () =>
            new() { ["stage"] = Digits(stagePoint), ["easy"] = Digits(easyPoint), ["normal"] = Digits(normalPoint) });

    public static IEnumerator<Wait> RequestReceiveWaveRankReward(Action<WebRequest, bool>? callback, int rank) =>
        ClaimRankReward("rank/reward/", callback, rank);

    public static IEnumerator<Wait> RequestReceivePvPRankReward(Action<WebRequest, bool>? callback, int rank) =>
        ClaimRankReward("rank/reward/pvp/", callback, rank);

    /// <param name="callback">Hears whether there was an answer, and whether the reward has been taken.</param>
    public static IEnumerator<Wait> RequestGetIsWaveRankRewardReceived(Action<WebRequest, bool, bool>? callback) =>
        AskIfRewardReceived("rank/reward/got/", callback);

    /// <inheritdoc cref="RequestGetIsWaveRankRewardReceived"/>
    public static IEnumerator<Wait> RequestGetIsPvPRankRewardReceived(Action<WebRequest, bool, bool>? callback) =>
        AskIfRewardReceived("rank/reward/pvp/got/", callback);

    public static IEnumerator<Wait> RequestGetPvPUserList(Action<WebRequest, bool>? callback) =>
        Get("match/get/async/", callback, text =>
        {
            var opponents = ReadArray<PvPList>("userList", text);
            // Sorted before it is stored, so that the hub gets the new list already in order. It
            // replaces the old record whole, so opponents' platform entries kept on that one have
            // to be fetched again.
            opponents?.SortUserList();
            return Store(opponents, ref GameData.pvpList);
        });

    /// <summary>
    /// Stores nothing in the hub. The callback gets the request whether it failed or not and has to
    /// check that itself.
    /// </summary>
    public static IEnumerator<Wait> UpdatePvPArenaResult(
        Action<WebRequest>? callback, int cp, int targetusn, int targetcp, int result, int rankscore, int rankpoint) =>
        Post("match/post/result/", callback,
            ("targetusn", Digits(targetusn)), ("cp", Digits(cp)), ("targetcp", Digits(targetcp)),
            ("result", Digits(result)), ("rankscore", Digits(rankscore)), ("rankpoint", Digits(rankpoint)));

    /// <summary>
    /// Goes through Read because Put gives its callback no success flag. Only the exact text "1"
    /// counts as claimed; a request that went through but answers "0" is reported as a failure.
    /// </summary>
    private static IEnumerator<Wait> ClaimRankReward(string path, Action<WebRequest, bool>? callback, int rank) =>
        Read(() => PutRequest(PlayerUrl(path), new() { ["rankCount"] = Digits(rank) }), callback, text => text == Yes);

    /// <summary>
    /// Keeps "not yet" apart from "unknown". A failed request or an empty text gives false and
    /// false, "0" gives true and false, and "1" gives true and true.
    /// </summary>
    private static IEnumerator<Wait> AskIfRewardReceived(string path, Action<WebRequest, bool, bool>? callback) =>
        Get(
            path,
            (request, answered) => callback?.Invoke(request, answered, answered && request.Text == Yes),
            text => text != "");
}
