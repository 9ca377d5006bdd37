/*
 * Names the string-table ids of the arena panel, of choosing an opponent and of the arena help, so
 * that code asks for a text by constant and not by bare number. An id is a key for
 * LocalManager.GetStr, or for LocalManager.Format where the text has placeholders. The Korean and
 * the English table both need a row for it, since a key that the loaded table lacks shows as
 * "None" and raises no error.
 */
namespace Kelvanor.Game.Data;

public static partial class TextId
{
    // The arena panel.
    public const string Arena = "20338";
    /// <summary>
    /// The arena's two tabs have ids of their own, apart from WeeklyRankingTab and LastSeasonTab of
    /// the rank popup, so rewording one screen leaves the other as it was.
    /// </summary>
    public const string ArenaWeeklyTab = "20339";
    public const string ArenaLastSeasonTab = "20340";
    public const string ArenaPlay = "20341";
    public const string ArenaRank = "20349";
    public const string ArenaName = "20350";
    public const string ArenaLastRank = "20351";
    public const string ArenaReward = "20352";
    public const string ArenaLocked = "20359";
    public const string ArenaUnlockHint = "20360";

    // Choosing an opponent.
    public const string ChooseOpponent = "20342";
    public const string Details = "20343";
    public const string ArenaBattle = "20344";
    public const string PowerUnknown = "20380";
    public const string OpponentsFailed = "20335";
    public const string ArenaStillLoading = "20336";
    public const string OpponentMissing = "20348";
    public const string NoOpponentChosen = "20355";
    public const string NoArenaPlaysLeft = "20356";
    public const string OpponentHasNoLineup = "20357";
    public const string OpponentInfo = "20358";
    public const string OpponentUnits = "20345";
    /// <summary>
    /// Follows on from the challenge cards' 21100 and 21101, so a free number has to be looked for
    /// in the whole of TextId, not just among the arena's ids.
    /// </summary>
    public const string OpponentNoUnits = "21102";
    public const string OpponentWaveRank = "20346";
    public const string OpponentArenaRank = "20347";

    // The arena help.
    public const string ArenaHelpTitle = "20378";
    public const string ArenaHelpIntroTitle = "20361";
    public const string ArenaHelpIntro = "20362";
    public const string ArenaHelpRulesTitle = "20363";
    /// <summary>
    /// These two headings break the run of numbers: 20363 is followed by 21455 and 21456, and the
    /// rules resume at 20364. Stepping through the help by adding 1 to an id would miss them.
    /// </summary>
    public const string ArenaAttackTitle = "21455";
    public const string ArenaDefenceTitle = "21456";
    public const string ArenaHelpRule1 = "20364";
    public const string ArenaHelpRule2 = "20365";
    public const string ArenaHelpRule3 = "20366";
    public const string ArenaHelpPointsTitle = "20367";
    public const string ArenaHelpPoints = "20368";
    public const string ArenaHelpSeasonTitle = "20369";
    public const string ArenaHelpSeason = "20370";

    // The help's two point tables: base points by the player's score, and what the gap to the opponent's score adds.
    public const string ArenaPointsTitle = "20379";
    public const string ArenaBasePoints = "20371";
    public const string ArenaMyScore = "20372";
    public const string ArenaWin = "20373";
    public const string ArenaLoss = "20374";
    public const string ArenaScoreGap = "20375";
    public const string ArenaWinBonus = "20376";
    public const string ArenaLossPenalty = "20377";
}
