using Dapper;
using Microsoft.Data.Sqlite;

namespace Kelvanor.Server.Storage;

internal sealed partial class Database
{
    /// <summary>The numbers below this are kept for the computer's rivals.</summary>
    public const int FirstPlayerNumber = 1001;

    // Asked at every request of a player, so its statement is prepared once.
    private SqliteCommand? playerOfToken;

    public Player? PlayerOfToken(string token)
    {
        playerOfToken ??= Prepare("SELECT players.* FROM tokens JOIN players USING (account_id) WHERE hash = $hash", "$hash");
        (playerOfToken.Transaction, playerOfToken.Parameters[0].Value) = (transactions.Current, Hash(token));
        using var reader = playerOfToken.ExecuteReader();
        return reader.Parse<Player>().SingleOrDefault();
    }

    public Player? FindPlayer(int usn) =>
        connection.QuerySingleOrDefault<Player>("SELECT * FROM players WHERE usn = @usn", new { usn });

    public IEnumerable<Player> AllPlayers() => connection.Query<Player>("SELECT * FROM players");

    /// <summary>
    /// Finds a name as <see cref="IsNicknameTaken"/> compares it, without a look at every player. Made at each start, so
    /// that a file of any version has it; a server from before it reads the file as well.
    /// </summary>
    private const string NameIndex =
        "CREATE INDEX IF NOT EXISTS players_by_name ON players (trim(nickname, ' ') COLLATE NOCASE) WHERE nickname <> ''";

    /// <summary>
    /// Whether a player goes by the name, in any letter case, counting the spaces at the ends of a name stored by an
    /// older server for nothing.
    /// </summary>
    public bool IsNicknameTaken(string nickname) => connection.ExecuteScalar<bool>(
        "SELECT COUNT(*) FROM players WHERE nickname <> '' AND trim(nickname, ' ') = @nickname COLLATE NOCASE",
        new { nickname });

    public int CreatePlayer(string account, long gold, int cash, string now)
    {
        int usn = connection.ExecuteScalar<int?>("SELECT MAX(usn) + 1 FROM players") ?? FirstPlayerNumber;
        connection.Execute("""
            INSERT INTO players (usn, account_id, gold, cash, chest_collected, last_login)
            VALUES (@usn, @account, @gold, @cash, @now, @now);
            INSERT INTO forces (usn) VALUES (@usn)
            """, new { usn, account, gold, cash, now });
        return usn;
    }

    /// <summary>What <see cref="Save"/> writes: a column and how to read it from the record.</summary>
    private static readonly (string Column, Func<Player, object?> Value)[] Saved =
    [
        ("gold", player => player.Gold), ("cash", player => player.Cash), ("power", player => player.Power),
        ("cleared_map", player => player.ClearedMap), ("cleared_stage", player => player.ClearedStage),
        ("best_easy_wave", player => player.BestEasyWave), ("best_normal_wave", player => player.BestNormalWave),
        ("gold_eggs", player => player.GoldEggs), ("nickname", player => player.Nickname),
        ("chest_collected", player => player.ChestCollected), ("last_login", player => player.LastLogin),
        ("days_attended", player => player.DaysAttended), ("last_attendance_day", player => player.LastAttendanceDay),
        ("counted_day", player => player.CountedDay), ("mode1_plays", player => player.Mode1Plays),
        ("mode2_plays", player => player.Mode2Plays), ("mode3_plays", player => player.Mode3Plays),
        ("arena_plays", player => player.ArenaPlays), ("stage_auto_clears", player => player.StageAutoClears),
        ("wave_auto_clears", player => player.WaveAutoClears), ("worth_seen", player => player.WorthSeen),
        ("last_clear", player => player.LastClear),
    ];

    // Nearly every write saves its player, and the ranking's index of an expression over the stages makes this statement
    // cost more to prepare than all the rest of such a write: it is prepared once.
    private SqliteCommand? playerSave;

    public void Save(Player player)
    {
        playerSave ??= Prepare(
            $"UPDATE players SET {string.Join(", ", Saved.Select(saved => $"{saved.Column} = ${saved.Column}"))} WHERE usn = $usn",
            [.. Saved.Select(saved => $"${saved.Column}"), "$usn"]);
        playerSave.Transaction = transactions.Current;
        foreach (var (index, saved) in Saved.Index())
            playerSave.Parameters[index].Value = saved.Value(player) ?? DBNull.Value;
        playerSave.Parameters[^1].Value = player.Usn;
        playerSave.ExecuteNonQuery();
    }

    public (string Army, string Lineups) ForcesOf(int usn) =>
        connection.QuerySingle<(string, string)>("SELECT army, lineups FROM forces WHERE usn = @usn", new { usn });

    public void SaveArmy(int usn, string army) =>
        connection.Execute("UPDATE forces SET army = @army WHERE usn = @usn", new { usn, army });

    public void SaveLineups(int usn, string lineups, bool canFight) => connection.Execute(
        "UPDATE forces SET lineups = @lineups, can_fight = @canFight WHERE usn = @usn", new { usn, lineups, canFight });

    /// <summary>Notes that a once-only reward is paid; false when it was paid before.</summary>
    public bool TryClaim(int usn, string reward) =>
        connection.Execute("INSERT INTO claims VALUES (@usn, @reward) ON CONFLICT DO NOTHING", new { usn, reward }) > 0;

    public bool HasClaimed(int usn, string reward) =>
        connection.ExecuteScalar<bool>("SELECT COUNT(*) FROM claims WHERE usn = @usn AND reward = @reward", new { usn, reward });
}
