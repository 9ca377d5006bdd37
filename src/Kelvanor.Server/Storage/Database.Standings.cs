using Dapper;
using Microsoft.Data.Sqlite;

namespace Kelvanor.Server.Storage;

internal sealed partial class Database
{
    // The order of a season's scores: the most points first, of equal points the one reached earlier, then the lower number.
    private const string ScoreOrder = "score DESC, unixepoch(reached), usn";

    public Score? ScoreOf(int factor, int season, int usn) => connection
        .Query<(int Usn, int Points, string Name, string Reached)>(
            "SELECT usn, score, name, reached FROM scores WHERE factor = @factor AND season = @season AND usn = @usn",
            new { factor, season, usn })
        .Select(row => new Score(row.Usn, row.Points, row.Name, row.Reached))
        .SingleOrDefault();

    /// <summary>The season's first scores, in their order.</summary>
    public IEnumerable<Score> TopScores(int factor, int season, int count) => connection
        .Query<(int Usn, int Points, string Name, string Reached)>($"""
            SELECT usn, score, name, reached FROM scores WHERE factor = @factor AND season = @season
            ORDER BY {ScoreOrder} LIMIT @count
            """, new { factor, season, count })
        .Select(row => new Score(row.Usn, row.Points, row.Name, row.Reached));

    /// <summary>The season's scores before this one of its own.</summary>
    public int ScoresAhead(int factor, int season, Score score) => connection.ExecuteScalar<int>("""
        SELECT (SELECT COUNT(*) FROM scores WHERE factor = @factor AND season = @season AND score > @Points)
             + (SELECT COUNT(*) FROM scores WHERE factor = @factor AND season = @season AND score = @Points
                    AND unixepoch(reached) < unixepoch(@Reached))
             + (SELECT COUNT(*) FROM scores WHERE factor = @factor AND season = @season AND score = @Points
                    AND unixepoch(reached) = unixepoch(@Reached) AND usn < @Usn)
        """, new { factor, season, score.Points, score.Reached, score.Usn });

    /// <summary>The season's scores of at least these points, which all stand before a rival's of as many.</summary>
    public int ScoresOfAtLeast(int factor, int season, int points) => connection.ExecuteScalar<int>(
        "SELECT COUNT(*) FROM scores WHERE factor = @factor AND season = @season AND score >= @points",
        new { factor, season, points });

    /// <summary>Lets a board read its first scores and count those ahead of one without a look at every score.</summary>
    private static void IndexStandings(SqliteConnection connection) => connection.Execute(
        $"CREATE INDEX IF NOT EXISTS scores_by_standing ON scores (factor, season, {ScoreOrder})");
}
