using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Server.Services;

namespace Kelvanor.Server.Limits;

/// <summary>
/// A weekly board moves by one result at a time: a run of the challenge gives at most its points for every wave and a
/// run's bonus, and an arena battle what the rating rule gives for the two players' scores.
/// </summary>
internal static class BoardLimit
{
    public const int EasyPointsPerWave = 2, NormalPointsPerWave = 4;

    /// <summary>The most and least that an arena battle moves a score: the best base and upset, won or lost.</summary>
    public const int MostArenaPoints = 16;

    public static int MostWavePoints =>
        Math.Max(EasyPointsPerWave * (Tables.EasyWaves + 1), NormalPointsPerWave * (Tables.NormalWaves + 1));

    public static void JudgeScore(Leaderboard board, int points)
    {
        var (least, most) = board == Leaderboard.Waves ? (0, MostWavePoints) : (-MostArenaPoints, MostArenaPoints);
        if (points < least || points > most)
            throw Refusal.Beyond($"one result moves this board by {least} to {most} points");
    }

    /// <summary>A best wave is one that a run reached: any wave of its map, and no further.</summary>
    public static int JudgeBestWave(int wave, int wavesOfMap) =>
        wave >= 0 && wave <= wavesOfMap ? wave : throw Refusal.Beyond($"a run reaches wave {wavesOfMap} at most, not {wave}");

    /// <summary>
    /// The player's score is the one its screen showed. The opponent's may have been lower when the game read it than the
    /// server has it now, but never higher than it is now or was at the end of the last season.
    /// </summary>
    public static void JudgeArena(Call call, int opponent, int result, int ownScore, int points)
    {
        int highest = Math.Max(ScoreOf(call, opponent, isPast: false), ScoreOf(call, opponent, isPast: true));
        if (!Breakpoints(ownScore).Where(score => score >= 0 && score <= highest).Append(highest)
                .Any(score => RatingChange(ownScore, score, result) == points))
            throw Refusal.Beyond($"the battle is worth {RatingChange(ownScore, highest, result)} points or less, not {points}");
    }

    /// <summary>Upsets count for more, and a high score is harder to hold.</summary>
    public static int RatingChange(int own, int opponent, int result) => result switch
    {
        1 => WinPoints(own) + UpsetBonus(opponent - own),
        -1 => -(LossPoints(own) + UpsetPenalty(own - opponent)),
        _ => 0,
    };

    private static int ScoreOf(Call call, int usn, bool isPast) =>
        new SeasonView(call, Leaderboard.Arena, isPast).EntryOf(usn).Score;

    /// <summary>
    /// An opponent's score in each stretch over which the rule, with the own score given, stays the same: the upsets' leads
    /// either way, and 0.
    /// </summary>
    private static IEnumerable<int> Breakpoints(int own) =>
        new[] { 9, 10, 30, 50, 100, 150, 200 }.SelectMany(lead => new[] { own + lead, own - lead }).Append(own).Append(0);

    private static int WinPoints(int score) => score switch
    {
        < 180 => 6,
        < 200 => 5,
        < 251 => 4,
        < 301 => 3,
        _ => 2,
    };

    private static int UpsetBonus(int opponentsLead) => opponentsLead switch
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

    private static int LossPoints(int score) => score switch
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

    private static int UpsetPenalty(int ownLead) => ownLead switch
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
