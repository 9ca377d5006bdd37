using System.Security.Cryptography;
using System.Text;
using Dapper;
using Kelvanor.Server.Design;
using Kelvanor.Server.Limits;
using Microsoft.Data.Sqlite;

namespace Kelvanor.Server.Storage;

internal sealed partial class Database
{
    public const int PointsPerStage = 1;
    public const int PointsPerEasyWave = BoardLimit.EasyPointsPerWave, PointsPerNormalWave = BoardLimit.NormalPointsPerWave;

    private const string RankIndexPrefix = "players_by_rank_";

    /// <summary>
    /// The story stages up to the one cleared, as SQL: the place of the furthest stage that the cleared one is not before,
    /// so that it holds whatever the maps' lengths.
    /// </summary>
    private static string StoryPoints => field ??= "CASE" + string.Concat(Tables.Stages.Index().Reverse().Select(place =>
        $" WHEN (cleared_map, cleared_stage) >= ({place.Item.Map}, {place.Item.Stage}) THEN {PointsPerStage * (place.Index + 1)}"))
        + " ELSE 0 END";

    private static string RankPoints =>
        field ??= $"({StoryPoints}) + {PointsPerEasyWave} * best_easy_wave + {PointsPerNormalWave} * best_normal_wave";

    // Named for its expression, so that new design tables bring a new index and the old one goes.
    private static string RankIndex =>
        field ??= RankIndexPrefix + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(RankPoints)))[..12];

    /// <summary>The players with the most points, those of equal points by their numbers.</summary>
    public IEnumerable<RankedPlayer> TopRanked(int count) => connection.Query<RankedPlayer>($"""
        SELECT usn, nickname, {StoryPoints} AS story, best_easy_wave AS BestEasyWave, best_normal_wave AS BestNormalWave
        FROM players
        ORDER BY {RankPoints} DESC, usn LIMIT @count
        """, new { count });

    /// <summary>The players ahead of one with these points and this number.</summary>
    public int RankedAhead(int points, int usn) => connection.ExecuteScalar<int>($"""
        SELECT (SELECT COUNT(*) FROM players WHERE {RankPoints} > @points)
             + (SELECT COUNT(*) FROM players WHERE {RankPoints} = @points AND usn < @usn)
        """, new { points, usn });

    /// <summary>Lets the ranking read its top and count those ahead of a player without a look at every player.</summary>
    private static void IndexRanks(SqliteConnection connection)
    {
        foreach (string old in connection.Query<string>(
            "SELECT name FROM sqlite_schema WHERE type = 'index' AND name LIKE @prefix AND name <> @RankIndex",
            new { prefix = RankIndexPrefix + "%", RankIndex }))
            connection.Execute($"DROP INDEX \"{old}\"");
        connection.Execute($"CREATE INDEX IF NOT EXISTS {RankIndex} ON players (({RankPoints}) DESC, usn)");
    }
}

/// <summary>What the all-time ranking needs of a player.</summary>
internal sealed record RankedPlayer
{
    public int Usn { get; init; }

    public string Nickname { get; init; } = "";

    /// <summary>The points of the story stages cleared.</summary>
    public int Story { get; init; }

    public int BestEasyWave { get; init; }

    public int BestNormalWave { get; init; }

    public static RankedPlayer Of(Player player, int story) => new()
    {
        Usn = player.Usn,
        Nickname = player.Nickname,
        Story = story,
        BestEasyWave = player.BestEasyWave,
        BestNormalWave = player.BestNormalWave,
    };
}
