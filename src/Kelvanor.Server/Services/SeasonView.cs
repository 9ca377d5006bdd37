using Kelvanor.Server.Http;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Services;

/// <summary>The entries of one season of a leaderboard, each with its rank in the season before.</summary>
internal sealed class SeasonView(Call call, Leaderboard board, bool isPast)
{
    private readonly int season = call.Season - (isPast ? 1 : 0);

    public List<Entry> Page(int firstRank, int size) =>
        [.. board.Top(call, season, firstRank - 1 + size).Skip(firstRank - 1).Select(score => EntryOf(score.Usn))];

    /// <summary>A player without a score still gets an entry, as the client prices arena battles only when it has one.</summary>
    public Entry EntryOf(int usn)
    {
        var score = board.ScoreOf(call, season, usn);
        int rank = score is null ? 0 : board.RankOf(call, season, score);
        int earlierRank = board.ScoreOf(call, season - 1, usn) is { } earlier ? board.RankOf(call, season - 1, earlier) : 0;
        score ??= new Score(usn, 0, call.Database.FindPlayer(usn)?.DisplayName ?? "", "");
        return new Entry(ResultCode: 0, $"{usn}", score.Points, rank, earlierRank, score.Name, score.Reached);
    }

    public sealed record Entry(int ResultCode, string UserId, int Score, int Rank, int PreRank, string Extra, string Date);
}
