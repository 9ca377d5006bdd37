using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Rules;
using Kelvanor.Server.Services;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Limits;

/// <summary>
/// A weekly board moves by one result at a time, as many a day as the game offers plays and no faster than battles: a run
/// of the challenge gives at most its points for every wave and a run's bonus, and an arena battle what the rating rule
/// gives for the two players' scores.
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
            PlayLimit.TakeResult(call, player, "wave board results", Pace.Run);
        else
            PlayLimit.TakeResult(call, player, "arena board results", Pace.ArenaFight);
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
        PlayLimit.Battles.Take(call, player, wave - best, $"waves {best + 1} to {wave}");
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
    }

    private static int ScoreOf(Call call, int usn, bool isPast) =>
        new SeasonView(call, Leaderboard.Arena, isPast).EntryOf(usn).Score;

    /// <summary>
    /// An opponent's score in each stretch over which the rule, with the own score given, stays the same: the upsets' leads
    /// either way, and 0.
    /// </summary>
    private static IEnumerable<int> Breakpoints(int own) =>
        new[] { 9, 10, 30, 50, 100, 150, 200 }.SelectMany(lead => new[] { own + lead, own - lead }).Append(own).Append(0);
}
