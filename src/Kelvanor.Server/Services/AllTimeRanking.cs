using Kelvanor.Server.Http;
using Kelvanor.Server.Limits;
using Kelvanor.Server.Rivals;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Services;

/// <summary>Ranks everyone by story progress and best waves.</summary>
internal static class AllTimeRanking
{
    private const int Listed = 100;
    private const int PointsPerStage = 1;
    private const int PointsPerEasyWave = BoardLimit.EasyPointsPerWave;
    private const int PointsPerNormalWave = BoardLimit.NormalPointsPerWave;

    public static object Read(Call call, Player player)
    {
        var rows = call.Database.AllPlayers().Concat(Rival.All.Select(rival => rival.AsPlayer()))
            .Select(ranked => (
                Player: ranked,
                Story: PointsPerStage * StageLimit.StagesCleared(ranked),
                Easy: PointsPerEasyWave * ranked.BestEasyWave,
                Normal: PointsPerNormalWave * ranked.BestNormalWave))
            .OrderByDescending(row => row.Story + row.Easy + row.Normal)
            .Select((row, index) => new
            {
                user_ranking = index + 1,
                usn = row.Player.Usn,
                nickname = row.Player.Nickname,
                totalRankPoint = row.Story + row.Easy + row.Normal,
                stagePoint = $"{row.Story}",
                easyPoint = row.Easy,
                normalPoint = row.Normal,
            })
            .ToList();
        return new { all = rows.Take(Listed), user = rows.Where(row => row.usn == player.Usn) };
    }

    /// <summary>
    /// Takes a well-formed report of points and keeps none of it, as the ranking follows from the stored progress.
    /// </summary>
    public static void Acknowledge(Call call, Player player)
    {
        foreach (string points in (string[])["stage", "easy", "normal"])
            call.Json.Int(points, min: 0);
    }
}
