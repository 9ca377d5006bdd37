using Kelvanor.Server.Http;
using Kelvanor.Server.Limits;
using Kelvanor.Server.Rivals;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Services;

/// <summary>Ranks everyone by story progress and best waves.</summary>
internal static class AllTimeRanking
{
    private const int Listed = 100;

    /// <summary>
    /// The players with the most points from the file and the rivals beside them: of equal points, people come first and
    /// by their numbers, then rivals in their order.
    /// </summary>
    public static object Read(Call call, Player player)
    {
        var rivals = Rival.All.Select(rival => Ranked(rival.AsPlayer())).ToList();
        var top = call.Database.TopRanked(Listed).Concat(rivals)
            .OrderByDescending(Points)
            .Take(Listed)
            .Select((ranked, index) => Row(ranked, index + 1));

        var own = Ranked(player);
        int ahead = call.Database.RankedAhead(Points(own), own.Usn) + rivals.Count(rival => Points(rival) > Points(own));
        return new { all = top, user = new[] { Row(own, ahead + 1) } };
    }

    private static RankedPlayer Ranked(Player player) =>
        RankedPlayer.Of(player, Database.PointsPerStage * StageLimit.StagesCleared(player));

    private static int Points(RankedPlayer ranked) =>
        ranked.Story + (Database.PointsPerEasyWave * ranked.BestEasyWave) + (Database.PointsPerNormalWave * ranked.BestNormalWave);

    private static object Row(RankedPlayer ranked, int rank) => new
    {
        user_ranking = rank,
        usn = ranked.Usn,
        nickname = ranked.Nickname.Trim(' '),
        totalRankPoint = Points(ranked),
        stagePoint = $"{ranked.Story}",
        easyPoint = Database.PointsPerEasyWave * ranked.BestEasyWave,
        normalPoint = Database.PointsPerNormalWave * ranked.BestNormalWave,
    };

    /// <summary>
    /// Takes a well-formed report of points and keeps none of it, as the ranking follows from the stored progress.
    /// </summary>
    public static void Acknowledge(Call call, Player player)
    {
        foreach (string points in (string[])["stage", "easy", "normal"])
            call.Json.Int(points, min: 0);
    }
}
