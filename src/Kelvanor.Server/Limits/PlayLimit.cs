using Kelvanor.Server.Http;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Limits;

/// <summary>
/// How many results that rank a player time lets play bring: a stage clear or a wave won at most once in every shortest loop
/// of battles, an arena battle and its points once in every arena fight's, a run's points once in every run's
/// (<see cref="Pace"/>). The arena and the challenge also have their plays of the day, which the game counts on the server.
/// </summary>
internal static class PlayLimit
{
    /// <summary>The game offers ten arena battles and ten challenge plays, auto-clears among them, a day.</summary>
    public const int PlaysPerDay = 10;

    /// <summary>
    /// Twice the plays, as for the challenge's rewards: a count that a poor line loses lets the game offer one more.
    /// </summary>
    public const int ResultsPerDay = 2 * PlaysPerDay;

    /// <summary>Stages cleared and waves won, which raise the all-time ranking, an hour of them at most at once.</summary>
    private static readonly Allowance Battles = Allowance.Of("battles", 1, Pace.Battle);

    /// <summary>Takes a battle for each stage clear or wave won.</summary>
    public static void TakeBattles(Call call, Player player, int count, string what) => Battles.Take(call, player, count, what);

    /// <summary>
    /// Takes one result of a kind of which a day brings <see cref="ResultsPerDay"/>: each in a loop of its own, so that a
    /// day's may come at once after an outage but never faster than those loops once they are spent.
    /// </summary>
    public static void TakeResult(Call call, Player player, string kind, TimeSpan loop)
    {
        var today = Tally.Today(call, player, kind);
        if (today.Value >= ResultsPerDay)
            throw Refusal.Beyond($"{kind}: a day brings {ResultsPerDay} at most");
        new Allowance(kind, PerLoop: 1, Cap: ResultsPerDay, Start: ResultsPerDay, loop).Take(call, player, 1, kind);
        today.Add();
    }
}
