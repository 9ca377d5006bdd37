using Kelvanor.Server.Http;
using Kelvanor.Server.Limits;
using Kelvanor.Server.Rivals;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Services;

/// <summary>Finds opponents and keeps the record of arena battles.</summary>
internal sealed class Arena(Random random)
{
    private const int Offered = 5;

    // Rivals are drawn from a few more than are needed, so that the list changes from battle to battle.
    private const int SpareRivals = 3;

    // Matches are read side by side.
    private readonly Lock shuffling = new();

    public object Match(Call call, Player player)
    {
        int power = Math.Max(player.Power, 0);
        var people = call.Database.NearestOpponents(player.Usn, power, Offered).ToList();
        int missing = Offered - people.Count;
        var rivals = Rival.All.Select(rival => rival.AsOpponent)
            .OrderBy(rival => Math.Abs(rival.Mmr - power))
            .Take(missing + SpareRivals)
            .ToArray();
        lock (shuffling)
            random.Shuffle(rivals);
        return people.Concat(rivals.Take(missing));
    }

    /// <summary>The points themselves reach the leaderboard in a request of their own.</summary>
    public static void RecordResult(Call call, Player player)
    {
        var form = call.Form;
        int opponent = form.Int("targetusn", min: 1);
        if (opponent == player.Usn || (Rival.Find(opponent) is null && call.Database.FindPlayer(opponent) is null))
            throw Refusal.Unknown("opponent");
        var result = new ArenaResult(
            player.Usn, form.Int("cp", min: 0), opponent, form.Int("targetcp", min: -1), form.Int("result", -1, 1),
            form.Int("rankscore", min: 0), form.Int("rankpoint"), Calendar.Stamp(call.Now));
        BoardLimit.JudgeArena(call, player, opponent, result.Result, result.ScoreBefore, result.Points);
        call.Database.Record(result);
    }
}
