using Kelvanor.Server.Http;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Services;

/// <summary>The entries of one season of a leaderboard, each with its rank in the season before.</summary>
internal sealed class SeasonView
{
    private readonly Database database;
    private readonly List<Score> standings;
    private readonly Dictionary<int, int> ranks;
    private readonly Dictionary<int, int> earlierRanks;

    public SeasonView(Call call, Leaderboard board, bool isPast)
    {
        int season = call.Season - (isPast ? 1 : 0);
        database = call.Database;
        standings = board.Standings(call, season);
        ranks = RanksOf(standings);
        earlierRanks = RanksOf(board.Standings(call, season - 1));
    }

    public List<Entry> Page(int firstRank, int size) =>
        [.. standings.Skip(firstRank - 1).Take(size).Select(score => EntryOf(score.Usn))];

    /// <summary>A player without a score still gets an entry, as the client prices arena battles only when it has one.</summary>
    public Entry EntryOf(int usn)
    {
        int rank = ranks.GetValueOrDefault(usn), earlierRank = earlierRanks.GetValueOrDefault(usn);
        var score = rank > 0 ? standings[rank - 1] : new Score(usn, 0, database.FindPlayer(usn)?.DisplayName ?? "", "");
        return new Entry(ResultCode: 0, $"{usn}", score.Points, rank, earlierRank, score.Name, score.Reached);
    }

    private static Dictionary<int, int> RanksOf(List<Score> standings) =>
        standings.Index().ToDictionary(place => place.Item.Usn, place => place.Index + 1);

    public sealed record Entry(int ResultCode, string UserId, int Score, int Rank, int PreRank, string Extra, string Date);
}
