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

    /// <summary>The waves that the wave board's results have counted, one run of the normal map at the start.</summary>
    private static readonly Allowance WavesOnBoard =
        new("waves on the board", PerBattle: 1, EarningsLimit.CapBattles, Start: Tables.NormalWaves + 1);

    public static int MostWavePoints =>
        Math.Max(EasyPointsPerWave * (Tables.EasyWaves + 1), NormalPointsPerWave * (Tables.NormalWaves + 1));

    public static void JudgeScore(Call call, Player player, Leaderboard board, int points)
    {
        var (least, most) = board == Leaderboard.Waves ? (0, MostWavePoints) : (-MostArenaPoints, MostArenaPoints);
        if (points < least || points > most)
            throw Refusal.Beyond($"one result moves this board by {least} to {most} points");
        if (board != Leaderboard.Waves)
        {
            PlayLimit.TakeResult(call, player, "arena board results");
            return;
        }

        // A run's points are those of its waves won, and its bonus as one wave more, each a battle.
        PlayLimit.TakeResult(call, player, "wave board results");
        WavesOnBoard.Take(call, player, (points + NormalPointsPerWave - 1) / NormalPointsPerWave, "the waves of the run");
    }

    /// <summary>
    /// A best wave is one that a run reached: any wave of its map, and no further. A run reports each wave as it is won, so
    /// a best rises one wave at a time, each a battle won.
    /// </summary>
    public static int JudgeBestWave(Call call, Player player, int wave, int best, int wavesOfMap)
    {
        if (wave < 0 || wave > wavesOfMap)
            throw Refusal.Beyond($"a run reaches wave {wavesOfMap} at most, not {wave}");
        if (wave <= best)
            return best;
        if (wave > best + 1)
            throw Refusal.Beyond($"a run reaches wave {wave} only after wave {wave - 1}, and the best is {best}");
        PlayLimit.TakeBattle(call, player, $"wave {wave}");
        return wave;
    }

    /// <summary>
    /// The player's score is the one its screen showed. The opponent's may have been lower when the game read it than the
    /// server has it now, but never higher than it is now or was at the end of the last season.
    /// </summary>
    public static void JudgeArena(Call call, Player player, int opponent, int result, int ownScore, int points)
    {
        PlayLimit.TakeResult(call, player, "arena results");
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
