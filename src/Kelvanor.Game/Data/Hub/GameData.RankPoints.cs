using Kelvanor.Game.Net;
using Kelvanor.Rules;

namespace Kelvanor.Game.Data;

/// <summary>How an arena battle ended for the player.</summary>
public enum PvPResult
{
    Lose = -1,
    Draw = 0,
    Win = 1,
}

public static partial class GameData
{
    /// <summary>The change of the player's arena score: upsets count for more, and a high score is harder to hold.</summary>
    /// <param name="ranking">The opponent's entry on the arena leaderboard; an opponent without one has no points.</param>
    public static int GetPvPRankPoint(PvPUser? user, RankingGamebase? ranking, PvPResult result) =>
        myRankGamebasePvP is { score: var score } ? ArenaRating.Change(score, ranking?.score ?? 0, (int)result) : 0;

    /// <summary>Adds the points of one challenge run to this week's wave ranking.</summary>
    public static bool UpdateMyRankPointWave(int stagePoint, int easyPoint, int normalPoint, Action<WebRequest>? callback) =>
        Start(GameNetwork.UpdateMyRankPointGamebase(callback, GamebaseRankType.WaveCurrent, easyPoint + normalPoint));

    /// <summary>Adds the points won or lost in one battle to this week's arena ranking.</summary>
    public static bool UpdateMyRankPointPvP(
        PvPResult result, PvPUser? user, RankingGamebase? ranking, Action<WebRequest>? callback) =>
        Start(GameNetwork.UpdateMyRankPointGamebase(
            callback, GamebaseRankType.PvPCurrent, GetPvPRankPoint(user, ranking, result)));

    public static void UpdatePvPArenaResult(
        Action<WebRequest>? callback, PvPResult result, PvPUser user, RankingGamebase? ranking) =>
        Start(GameNetwork.UpdatePvPArenaResult(
            callback,
            cp: (int)myDecks.Main.GetDeckPowerRating(),
            targetusn: user.usn,
            targetcp: user.mmr,
            result: (int)result,
            rankscore: (int)(myRankGamebasePvP?.score ?? 0),
            rankpoint: GetPvPRankPoint(user, ranking, result)));
}
