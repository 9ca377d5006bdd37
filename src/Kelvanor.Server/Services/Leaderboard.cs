using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Server.Rivals;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Services;

/// <summary>One weekly leaderboard: its standings and the rewards of its last season.</summary>
internal sealed record Leaderboard(int Factor, int RewardTable, int RivalsTopScore)
{
    public static readonly Leaderboard Waves = new(Factor: 2, RewardTable: 1000, RivalsTopScore: 1800);
    public static readonly Leaderboard Arena = new(Factor: 5, RewardTable: 1100, RivalsTopScore: 360);

    public static Leaderboard Of(int factor) =>
        Array.Find([Waves, Arena], board => board.Factor == factor) ?? throw Refusal.Unknown("factor");

    /// <summary>
    /// A season's first scores from the first place down. Of equal scores the earlier leads, and people lead rivals.
    /// </summary>
    public List<Score> Top(Call call, int season, int count) =>
        [.. call.Database.TopScores(Factor, season, count).Concat(Rivals(call, season)).OrderByDescending(score => score.Points).Take(count)];

    /// <summary>The player's or rival's score in a season, if it has one.</summary>
    public Score? ScoreOf(Call call, int season, int usn) =>
        Rival.Find(usn) is not null
            ? Rivals(call, season).Find(score => score.Usn == usn)
            : call.Database.ScoreOf(Factor, season, usn);

    /// <summary>The place of a score in its season, in the order of <see cref="Top"/>.</summary>
    public int RankOf(Call call, int season, Score score)
    {
        var rivals = Rivals(call, season);
        int rival = rivals.FindIndex(other => other.Usn == score.Usn);
        if (rival < 0)
            return 1 + call.Database.ScoresAhead(Factor, season, score) + rivals.Count(other => other.Points > score.Points);

        return 1 + call.Database.ScoresOfAtLeast(Factor, season, score.Points)
            + rivals.Take(rival).Count(other => other.Points >= score.Points)
            + rivals.Skip(rival + 1).Count(other => other.Points > score.Points);
    }

    private List<Score> Rivals(Call call, int season)
    {
        int days = Math.Min(call.Today - season * Calendar.DaysPerSeason + 1, Calendar.DaysPerSeason);
        return [.. Rival.All.Select(rival => new Score(rival.Usn, rival.Points(RivalsTopScore, season, days), rival.Name, ""))];
    }

    public object ClaimReward(Call call, Player player)
    {
        // The rank that the client names must be well-formed, but the server's own record decides.
        call.Json.Int("rankCount", min: 0);
        int rank = ScoreOf(call, call.Season - 1, player.Usn) is { } score ? RankOf(call, call.Season - 1, score) : 0;
        var bracket = Tables.SeasonBrackets.FirstOrDefault(row => row.SeasonId == RewardTable && row.RankHigh >= rank);
        if (rank == 0 || bracket is null || !call.Database.TryClaim(player.Usn, LastSeasonsReward(call)))
            return Router.No;
        call.Database.SendGoods(player.Usn, MailKind.Delivery, bracket.Rewards);
        return Router.Yes;
    }

    public object IsRewardClaimed(Call call, Player player) =>
        call.Database.HasClaimed(player.Usn, LastSeasonsReward(call)) ? Router.Yes : Router.No;

    private string LastSeasonsReward(Call call) => $"season {call.Season - 1} of factor {Factor}";
}
