namespace Kelvanor.Game.Data;

/// <summary>Today's plays of each mode, as the server counts them.</summary>
public sealed class ModePlayCount
{
    /// <summary>The mode number that <see cref="mode3Count"/> counts.</summary>
    public const int ChallengeMode = 3;

    public int mode1Count;
    public int mode2Count;
    public int mode3Count;
}

/// <summary>The server's answer with the play counts.</summary>
public sealed class ModePlayCountArray
{
    public ModePlayCount?[]? array;
}
