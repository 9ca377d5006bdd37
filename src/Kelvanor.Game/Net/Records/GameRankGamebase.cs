namespace Kelvanor.Game.Net;

/// <summary>One of the two weekly leaderboards, in this season or the last.</summary>
public enum GamebaseRankType
{
    WaveCurrent,
    WavePast,
    PvPCurrent,
    PvPPast,
}

/// <summary>One player's entry on a weekly leaderboard.</summary>
public sealed class RankingGamebase
{
    public int resultCode;
    public string? userId;
    public float score;

    /// <summary>0 or less for a player without a position.</summary>
    public int rank;

    public int preRank;

    /// <summary>The nickname that was sent with the score.</summary>
    public string? extra;

    public string? date;
}

/// <summary>One page of a weekly leaderboard.</summary>
public sealed class GameRankGamebase : RankPage<RankingGamebase>
{
    public RankingGamebase[]? userInfos;

    protected override RankingGamebase[]? Rows => userInfos;
}

/// <summary>The entries of several players on one leaderboard, in the order in which they were asked for.</summary>
public sealed class GameRankFactorGamebase
{
    public int resultCode;
    public int factor;
    public RankingGamebase[]? userInfos;
}

/// <summary>The platform's answer with a page.</summary>
public sealed class GameRankGamebaseResultRangeUsers
{
    public GameRankGamebase? userInfosByRange;
}

/// <summary>The platform's answer with one player's entry.</summary>
public sealed class GameRankGamebaseResultSingleUser
{
    public RankingGamebase? userInfo;
}

/// <summary>The platform's answer with several players' entries on both leaderboards.</summary>
public sealed class GameRankGamebaseResultMultiUsers
{
    public GameRankFactorGamebase[]? userInfosWithFactor;
}
