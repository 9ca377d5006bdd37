using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Rules;
using Kelvanor.Server.Services;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Limits;

/// <summary>
/// A weekly board moves by one result at a time, as many a day as the game offers plays and no faster than battles: a run
/// of the challenge gives at most the points of the waves that the player has reached, and the arena board moves only by
/// the points of the arena battles whose results the server has taken this season.
/// </summary>
internal static class BoardLimit
{
    public const int EasyPointsPerWave = 2, NormalPointsPerWave = 4;

    /// <summary>The most and least that an arena battle moves a score: the best base and upset, won or lost.</summary>
    public const int MostArenaPoints = 16;

    public static int MostWavePoints =>
        Math.Max(EasyPointsPerWave * (Tables.EasyWaves + 1), NormalPointsPerWave * (Tables.NormalWaves + 1));

    public static void JudgeScore(Call call, Player player, Leaderboard board, int points)
    {
        var (least, most) = board == Leaderboard.Waves ? (0, MostWavePoints) : (-MostArenaPoints, MostArenaPoints);
        if (points < least || points > most)
            throw Refusal.Beyond($"one result moves this board by {least} to {most} points");

        // An auto-clear brings the best run's points at once, with no battle: the plays of the day bound them.
        if (board == Leaderboard.Waves)
        {
            int reached = WavePointsReached(player);
            if (points > reached)
                throw Refusal.Beyond($"a run brings at most {reached} points for the waves reached");
            PlayLimit.TakeResult(call, player, "wave board results", Pace.Run);
        }
        else
        {
            // The game sends each battle's points to the board and, with its result, to the server, in either order:
            // the board may run one battle ahead of the results.
            var (won, boarded) = (ArenaPoints(call, player, "won"), ArenaPoints(call, player, "on the board"));
            if (boarded.Value + points > won.Value + MostArenaPoints)
                throw Refusal.Beyond($"the arena battles taken this season bring {won.Value} points, not {boarded.Value + points}");
            PlayLimit.TakeResult(call, player, "arena board results", Pace.ArenaFight);
            AddClamped(boarded, points);
        }
    }

    /// <summary>
    /// A best wave is one that a run reached: any wave of its map, and no further. Each wave that it rises by is a battle
    /// won; a run reports each as it is won, but a report may be lost on the way.
    /// </summary>
    public static int JudgeBestWave(Call call, Player player, int wave, int best, int wavesOfMap)
    {
        if (wave < 0 || wave > wavesOfMap)
            throw Refusal.Beyond($"a run reaches wave {wavesOfMap} at most, not {wave}");
        if (wave <= best)
            return best;
        PlayLimit.TakeBattles(call, player, wave - best, $"waves {best + 1} to {wave}");
        return wave;
    }

    /// <summary>
    /// The player's score is the one its screen showed. The opponent's may have been lower when the game read it than the
    /// server has it now, but never higher than it is now or was at the end of the last season.
    /// </summary>
    public static void JudgeArena(Call call, Player player, int opponent, int result, int ownScore, int points)
    {
        PlayLimit.TakeResult(call, player, "arena results", Pace.ArenaFight);
        int highest = Math.Max(ScoreOf(call, opponent, isPast: false), ScoreOf(call, opponent, isPast: true));
        if (!Breakpoints(ownScore).Where(score => score >= 0 && score <= highest).Append(highest)
                .Any(score => ArenaRating.Change(ownScore, score, result) == points))
            throw Refusal.Beyond($"the battle is worth {ArenaRating.Change(ownScore, highest, result)} points or less, not {points}");
        AddClamped(ArenaPoints(call, player, "won"), points);
    }

    /// <summary>
    /// The most that one result of the challenge brings: its points for each wave up to the best that the player has
    /// reached on either map and one more, whose report may come after the result, and the run's bonus once that is the
    /// map's last.
    /// </summary>
    private static int WavePointsReached(Player player)
    {
        static int Reached(int best, int waves, int perWave)
        {
            int reach = Math.Min(best + 1, waves);
            return perWave * (reach + (reach == waves ? 1 : 0));
        }

        return Math.Max(
            Reached(player.BestEasyWave, Tables.EasyWaves, EasyPointsPerWave),
            Reached(player.BestNormalWave, Tables.NormalWaves, NormalPointsPerWave));
    }

    private static Tally ArenaPoints(Call call, Player player, string kind) =>
        Tally.Ever(call, player, $"arena points {kind} season {call.Season}");

    /// <summary>Adds as the board does, whose score never falls below 0.</summary>
    private static void AddClamped(Tally tally, int points) => tally.Add(Math.Max(tally.Value + points, 0) - tally.Value);

    private static int ScoreOf(Call call, int usn, bool isPast) =>
        new SeasonView(call, Leaderboard.Arena, isPast).EntryOf(usn).Score;

    /// <summary>
    /// An opponent's score in each stretch over which the rule, with the own score given, stays the same: the upsets' leads
    /// either way, and 0.
    /// </summary>
    private static IEnumerable<int> Breakpoints(int own) =>
        new[] { 9, 10, 30, 50, 100, 150, 200 }.SelectMany(lead => new[] { own + lead, own - lead }).Append(own).Append(0);
}
