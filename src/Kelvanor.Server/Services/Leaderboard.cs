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

    /// <summary>A season's scores from the first place down. Of equal scores the earlier leads, and people lead rivals.</summary>
    public List<Score> Standings(Call call, int season)
    {
        int days = Math.Min(call.Today - season * Calendar.DaysPerSeason + 1, Calendar.DaysPerSeason);
        var rivals = Rival.All.Select(rival => new Score(rival.Usn, rival.Points(RivalsTopScore, season, days), rival.Name, ""));
        return [.. call.Database.ScoresOf(Factor, season).Concat(rivals).OrderByDescending(score => score.Points)];
    }

    public object ClaimReward(Call call, Player player)
    {
        // The rank that the client names must be well-formed, but the server's own record decides.
        call.Json.Int("rankCount", min: 0);
        int rank = Standings(call, call.Season - 1).FindIndex(score => score.Usn == player.Usn) + 1;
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
