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

    public void Save(Player player) => connection.Execute("""
        UPDATE players SET
            gold = @Gold, cash = @Cash, power = @Power, cleared_map = @ClearedMap, cleared_stage = @ClearedStage,
            best_easy_wave = @BestEasyWave, best_normal_wave = @BestNormalWave, gold_eggs = @GoldEggs, nickname = @Nickname,
            chest_collected = @ChestCollected, last_login = @LastLogin,
            days_attended = @DaysAttended, last_attendance_day = @LastAttendanceDay, counted_day = @CountedDay,
            mode1_plays = @Mode1Plays, mode2_plays = @Mode2Plays, mode3_plays = @Mode3Plays, arena_plays = @ArenaPlays,
            stage_auto_clears = @StageAutoClears, wave_auto_clears = @WaveAutoClears,
            worth_seen = @WorthSeen, last_clear = @LastClear
        WHERE usn = @Usn
        """, player);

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
