namespace Kelvanor.Server.Limits;

/// <summary>
/// The shortest loops of honest play, from one Play to the next, found by playing the game as fast as it lets itself be
/// played; docs/server.md says how. The allowances fill at these paces. Each is the loop measured, a little less, so that
/// the game's steps of 1/60 s never make a loop that it plays shorter than its figure.
/// </summary>
public static class Pace
{
    /// <summary>A stage won, its result dismissed, and the next stage's Play: 1.2 s measured.</summary>
    public static readonly TimeSpan Battle = TimeSpan.FromSeconds(1.1);

    /// <summary>The same with the result's ad watched, for twice the stage's gold: 6.18 s measured.</summary>
    public static readonly TimeSpan BattleWithAd = TimeSpan.FromSeconds(6.1);

    /// <summary>A run of the challenge's easy map, all its waves won, to the next run's Play: 35.18 s measured.</summary>
    public static readonly TimeSpan Run = TimeSpan.FromSeconds(35);

    /// <summary>
    /// An arena fight to the next fight's Play: 1.9 s measured against the weakest rival offered, and a stage's loop
    /// counted, as a player's line-up may fall as soon as a stage's foes.
    /// </summary>
    public static readonly TimeSpan ArenaFight = Battle;
}
