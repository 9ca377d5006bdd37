using Dapper;

namespace Kelvanor.Server.Storage;

internal sealed partial class Database
{
    /// <summary>Adds to a season's total, which stays between 0 and the most that the client can show.</summary>
    public void AddScore(int factor, int season, Score change) => connection.Execute("""
        INSERT INTO scores VALUES (@factor, @season, @Usn, MAX(@Points, 0), @Name, @Reached)
        ON CONFLICT DO UPDATE SET
            score = MIN(MAX(score + @Points, 0), 1000000000), name = @Name, reached = IIF(@Points = 0, reached, @Reached)
        """, new { factor, season, change.Usn, change.Points, change.Name, change.Reached });

    /// <summary>Other players who have a main line-up, nearest in power first.</summary>
    public IEnumerable<Opponent> NearestOpponents(int usn, int power, int count) => connection
        .Query<(int Usn, int Power, string Nickname, string Lineups)>("""
            SELECT usn, power, nickname, lineups FROM players JOIN forces USING (usn)
            WHERE can_fight AND usn <> @usn ORDER BY ABS(power - @power), usn LIMIT @count
            """, new { usn, power, count })
        .Select(row => new Opponent(row.Usn, row.Power, row.Nickname.Trim(' '), row.Lineups));

    public void Record(ArenaResult result) => connection.Execute(
        "INSERT INTO arena_results VALUES (@Usn, @Power, @Opponent, @OpponentPower, @Result, @ScoreBefore, @Points, @Fought)",
        result);
}

/// <summary>Points on a leaderboard, with the name to show and the time when they were reached.</summary>
internal sealed record Score(int Usn, int Points, string Name, string Reached);

/// <summary>Someone to fight in the arena, in the words of the client's record.</summary>
internal sealed record Opponent(int Usn, int Mmr, string Nickname, string Deck);

/// <summary>An arena battle as the attacker reported it.</summary>
internal sealed record ArenaResult(
    int Usn, int Power, int Opponent, int OpponentPower, int Result, int ScoreBefore, int Points, string Fought);
