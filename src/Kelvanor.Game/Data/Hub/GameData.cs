/*
 * Keeps the design tables and one player's state in static fields that other code reads and writes
 * directly, so a process serves one player at a time. At login, LoadUserInfoFromServer parses the
 * user's record, drops earlier answers through ForgetServerRecords, copies the plain values with
 * CopyUserRecord and then installs the army and line-ups. Reset runs the same two helpers with an
 * empty record, and also resets the tables, local records, identity and callbacks. A per-player
 * field added here needs a place in one of these helpers or in Reset, or its value outlives the
 * player.
 */
using Kelvanor.Game.Net;

namespace Kelvanor.Game.Data;

/// <summary>What a request asks the lobby to redraw.</summary>
public enum UpdateUIType
{
    /// <summary>
    /// Numbering starts at 1, so a default value of 0 names no member.
    /// </summary>
    TopUI = 1,
}

/// <summary>Why the login scene was loaded.</summary>
public enum LoginSceneLoadParam
{
    None,
    Logout,
}

/// <summary>The hub of the game: design tables, the player's state, the rules that change it and the way to the server.</summary>
public static partial class GameData
{
    /// <summary>
    /// Lies outside the range of real counts, because 0 would read as a fetched answer of no plays.
    /// </summary>
    public const int PvPCountNotFetched = -1;

    // Tables and local records are empty, never null, until they are loaded.
    public static CharacterDatas characterData = new();
    public static CharacterDatas monsterData = new();
    public static GachaBoxDatas gachaBoxData = new();
    public static StageDatas stageData = new();
    public static WaveDatas waveData = new();
    public static StageRewardDatas stageRewardData = new();
    public static StageRewardDatas waveRewardData = new();
    public static MissionDatas missionData = new();
    public static ItemDatas itemData = new();
    public static ShopItemData shopData = new();
    public static SeasonRewardData seasonRewardData = new();

    public static UserMissions myMissions = new();
    public static UserRewardChest myRewardChest = new();
    public static UserSetting mySettingData = UserSetting.Blank();

    // A new record reads the clock, which does not exist before a game runs.
    public static UserShopData myShopData { get => field ??= new(); set; }

    /// <summary>
    /// Login does not write the three identity fields when it copies the user's record; Reset
    /// clears them.
    /// </summary>
    public static string? gamebaseId;
    public static string? authToken;
    public static string? userId;
    public static string? userNick;

    /// <summary>
    /// Belongs with myDecks: line-ups look up their units in myArmy, and deleting a unit removes it
    /// through myDecks. Replace both together, then run InitDeckPos before InitDeckArmy, since the
    /// first drops entries whose unit is gone and the second marks the units of those that remain.
    /// </summary>
    public static Army myArmy = new();
    public static AllDecks myDecks = new();

    /// <summary>Gold.</summary>
    public static long coin;

    /// <summary>Crystals.</summary>
    public static long cash;

    public static int goldChestCount;
    /// <summary>
    /// Login raises a stored 0 to 1 once the record has been copied.
    /// </summary>
    public static int clearedMap;
    public static int clearedStage;
    public static int clearedWaveEasy;
    public static int clearedWaveNormal;
    public static int stageAutoCount;
    public static int waveAutoCount;
    /// <summary>
    /// Local clock time, as is chestFreeTime: login converts a server text that names a zone and
    /// keeps one without a zone as it stands.
    /// </summary>
    public static DateTime chestCollectTime;
    public static DateTime chestFreeTime;
    public static int mailCount;
    public static bool is_changed_nick;

    // What requests bring back is null until a screen has asked for it.
    public static int PvPModePlayCount = PvPCountNotFetched;
    public static UserAttendance? myAttendance;
    public static ModePlayCount? myModePlayCount;
    public static MailList? mailList;
    public static GameRank? gameRank;
    public static PvPList? pvpList;
    public static GameRankGamebase? gameRankGamebaseWave;
    public static GameRankGamebase? gameRankGamebaseWaveReward;
    public static GameRankGamebase? gameRankGamebasePvP;
    public static GameRankGamebase? gameRankGamebasePvPReward;
    public static RankingGamebase? myRankGamebaseWave;
    public static RankingGamebase? myRankGamebaseWaveReward;
    public static RankingGamebase? myRankGamebasePvP;
    public static RankingGamebase? myRankGamebasePvPReward;

    public static bool isShowGamebaseNotice;
    public static bool isAdBallonWatched;
    public static Action<UpdateUIType>? mainUIUpdatecallback;
    public static Action<WebRequest?, MailActionResultType>? mailActionCallback;
    public static LoginSceneLoadParam loginSceneparam;

    public static string? GamebaseID { get => gamebaseId; set => gamebaseId = value; }
    public static string? AuthToken { get => authToken; set => authToken = value; }
    public static string? UserID { get => userId; set => userId = value; }
    public static int MailCount { get => mailCount; set => mailCount = value; }
    public static bool IsNickChanged { get => is_changed_nick; set => is_changed_nick = value; }
    public static bool IsShowGamebaseNotice { get => isShowGamebaseNotice; set => isShowGamebaseNotice = value; }
    public static bool IsAdBallonWatched { get => isAdBallonWatched; set => isAdBallonWatched = value; }

    public static string UserNick
    {
        // A null or empty nickname with userId "57" reads as "U0057", while the userNick field
        // stays empty; test the field to learn whether a name was set.
        get => GetNickName(userNick, userId);
        set => userNick = value;
    }

    /// <summary>The nickname or, for a player without one, a name made of their user number.</summary>
    public static string GetNickName(string? nickName, string? usn) => string.IsNullOrEmpty(nickName) ? $"U00{usn}" : nickName;

    public static string GetNickName(string? nickName, int usn) => GetNickName(nickName, $"{usn}");

    /// <summary>Returns the hub to the state in which a process starts.</summary>
    public static void Reset()
    {
        ResetTables();
        ResetLocalRecords();
        ForgetServerRecords();
        gamebaseId = authToken = userId = null;
        // Clears the nickname too, which is why it is not among the identity fields above. The two
        // times are passed separately because CopyUserRecord expects them already parsed, and
        // reading them requires a running clock.
        CopyUserRecord(new UserInfo(), Clock.Now, Clock.Now);
        (myArmy, myDecks) = (new Army(), new AllDecks());
        isShowGamebaseNotice = isAdBallonWatched = false;
        (mainUIUpdatecallback, mailActionCallback) = (null, null);
        loginSceneparam = LoginSceneLoadParam.None;
    }

    /// <summary>
    /// Login calls this before CopyUserRecord, so the new player cannot see the previous one's mail
    /// or ranks.
    /// </summary>
    private static void ForgetServerRecords()
    {
        PvPModePlayCount = PvPCountNotFetched;
        mailActions.Clear();
        takenMails.Clear();
        // The cast gives the collection expression a type, which foreach needs. The claim objects
        // themselves stay in place and only forget their state.
        foreach (var claim in (SoleRequest[])[attendanceClaim, couponClaim, waveRankRewardClaim, pvpRankRewardClaim])
            claim.Forget();
        (myAttendance, myModePlayCount, mailList, gameRank, pvpList) = (null, null, null, null, null);
        gameRankGamebaseWave = gameRankGamebaseWaveReward = gameRankGamebasePvP = gameRankGamebasePvPReward = null;
        myRankGamebaseWave = myRankGamebaseWaveReward = myRankGamebasePvP = myRankGamebasePvPReward = null;
    }
}
