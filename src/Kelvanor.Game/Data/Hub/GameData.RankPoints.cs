using Kelvanor.Game.Net;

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
    public static int GetPvPRankPoint(PvPUser? user, RankingGamebase? ranking, PvPResult result)
    {
        if (myRankGamebasePvP is not { score: var score })
            return 0;

        int lead = (int)score - (int)(ranking?.score ?? 0);
        return result switch
        {
            PvPResult.Win => WinPoints(score) + UpsetBonus(-lead),
            PvPResult.Lose => -(LossPoints(score) + UpsetPenalty(lead)),
            _ => 0,
        };
    }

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

    public static int WinPoints(float score) => score switch
    {
        < 180 => 6,
        < 200 => 5,
        < 251 => 4,
        < 301 => 3,
        _ => 2,
    };

    public static int UpsetBonus(int opponentsLead) => opponentsLead switch
    {
        >= 200 => 10,
        >= 150 => 6,
        >= 100 => 5,
        >= 50 => 4,
        >= 30 => 3,
        >= 10 => 2,
        >= 0 => 1,
        _ => 0,
    };

    public static int LossPoints(float score) => score switch
    {
        < 30 => 0,
        < 50 => 1,
        < 70 => 2,
        < 100 => 3,
        < 130 => 4,
        < 160 => 5,
        < 180 => 6,
        < 200 => 7,
        < 301 => 8,
        < 400 => 9,
        _ => 10,
    };

    public static int UpsetPenalty(int ownLead) => ownLead switch
    {
        >= 200 => 6,
        >= 150 => 5,
        >= 100 => 4,
        >= 50 => 3,
        >= 30 => 2,
        >= 10 => 1,
        _ => 0,
    };
}
