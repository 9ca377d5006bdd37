using System.Globalization;
using Kelvanor.Server.Http;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Limits;

/// <summary>
/// What a player may still bring in of something that play brings over time: it fills on the server's clock at the pace of
/// the fastest play, by <paramref name="PerLoop"/> in every <paramref name="Loop"/> (<see cref="Pace"/>), up to
/// <paramref name="Cap"/>, and each write that brings some takes it out. A player's allowance starts at their first login with
/// <paramref name="Start"/>. Time that the clock turns back fills nothing, and is not taken back either.
/// </summary>
/// <remarks>
/// The level is kept in units of a loop's milliseconds, so that it fills by whole numbers for every millisecond, and in two
/// tallies: the level, and the time up to which it has been filled.
/// </remarks>
internal readonly record struct Allowance(string Name, long PerLoop, long Cap, long Start, TimeSpan Loop)
{
    /// <summary>What an outage could hold back at the fastest play, which the game then sends at once.</summary>
    public static readonly TimeSpan Room = TimeSpan.FromHours(1);

    /// <summary>What a new player may bring in at once, as a sale of the starter units does.</summary>
    public static readonly TimeSpan AtFirst = TimeSpan.FromMinutes(1);

    private long LoopMilliseconds => (long)Loop.TotalMilliseconds;

    /// <summary>An allowance that holds an hour of the loops at most, and a minute of them at the first login.</summary>
    public static Allowance Of(string name, long perLoop, TimeSpan loop) =>
        new(name, perLoop, perLoop * Loops(Room, loop), perLoop * Loops(AtFirst, loop), loop);

    /// <summary>How many whole loops fit in a time.</summary>
    public static long Loops(TimeSpan time, TimeSpan loop) => (long)(time.TotalMilliseconds / (long)loop.TotalMilliseconds);

    /// <summary>What is left now, in whole units.</summary>
    public long Left(Call call, Player player) => Filled(call, player).Level / LoopMilliseconds;

    /// <summary>Takes that much out, or refuses the write when less is left.</summary>
    public void Take(Call call, Player player, long amount, string what)
    {
        // Filled even when nothing is taken: the rate may rise with what this write brings, as a stage cleared does, and
        // the time before it must fill at the rate that held then.
        var (level, levelTally) = Filled(call, player);
        if (amount <= 0)
            return;
        if (level < amount * LoopMilliseconds)
        {
            throw Refusal.Beyond(
                $"{what}: {amount} is more than play brings in the time that has passed, which leaves {level / LoopMilliseconds}");
        }

        levelTally.Add(-amount * LoopMilliseconds);
    }

    private (long Level, Tally LevelTally) Filled(Call call, Player player)
    {
        var (levelTally, sinceTally) = (Tally.Ever(call, player, $"{Name} level"), Tally.Ever(call, player, $"{Name} filled to"));
        long now = call.Now.ToUnixTimeMilliseconds(), since = sinceTally.Value, level = levelTally.Value;
        if (since == 0)
        {
            // A player met before this allowance was kept starts with it at their last login, and a new one at their first.
            since = FirstLogin(player, now);
            level = Start * LoopMilliseconds;
        }

        // A level over the cap, as a start may be, is kept until it is spent.
        long filled = Math.Max(level, Math.Min(Cap * LoopMilliseconds, level + (PerLoop * Math.Max(now - since, 0))));
        levelTally.Add(filled - levelTally.Value);
        sinceTally.Add(now - sinceTally.Value);
        return (filled, levelTally);
    }

    private static long FirstLogin(Player player, long now) =>
        DateTimeOffset.TryParse(player.LastLogin, CultureInfo.InvariantCulture, out var login)
            ? Math.Min(login.ToUnixTimeMilliseconds(), now)
            : now;
}
