/*
 * Names the string-table ids for arranging the board, the fight, the merge tutorial and the
 * result. There are only constants here; LocalManager turns one into words from the table of the
 * language that is loaded, so the same id serves both languages.
 */
namespace Kelvanor.Game.Data;

public static partial class TextId
{
    // Arranging the board.
    public const string MyPower = "20200";
    public const string EnemyPower = "20256";
    public const string Inventory = "20201";
    public const string UnitsInReserve = "20245";
    public const string AutoPlace = "20202";
    public const string MergeAll = "20203";
    public const string Recall = "20204";
    public const string HoldToDrag = "20385";
    public const string HatchEgg = "21401";
    public const string InventoryEmpty = "21004";
    public const string Sell = "21002";
    public const string SellHelp = "21003";
    public const string SellConfirm = "20205";
    public const string SellInLineup = "20207";
    public const string SellUnitMissing = "20208";
    public const string MergeAllConfirm = "20209";
    public const string NoUnitPlaced = "20222";

    // The fight. The wave banners read "Wave 3" and "Wave 3 Cleared!".
    public const string NextWaveIn = "20116";
    /// <summary>
    /// The wave number is no part of the id: one text serves all waves, and the 3 of "Wave 3" is
    /// supplied when the banner is built.
    /// </summary>
    public const string Wave = "20220";
    public const string WaveCleared = "20221";
    public const string LeaveBattleConfirm = "20210";

    // The merge tutorial.
    public const string MergeTutorialTitle = "20224";
    /// <summary>
    /// Declaration order and number order differ here, 20227 coming before 20225 and 20230 before
    /// 20229, so a tutorial text can be reached only by its own name, not by counting on from the
    /// title.
    /// </summary>
    public const string MergeTutorialHelp = "20227";
    public const string MergeTutorialSameUnit = "20225";
    public const string MergeTutorialSameTier = "20230";
    public const string MergeTutorialResult = "20229";
    public const string MergeTutorialSuccess = "20226";
    public const string MergeTutorialContinue = "20228";

    // The result.
    public const string Victory = "20133";
    public const string Defeat = "20134";
    /// <summary>
    /// Victory has three lines, 20135 to 20137, but defeat has one. Code that counted three lines
    /// on from DefeatLine, 20138, would run into ResultWatchAd and ResultContinue.
    /// </summary>
    public const string VictoryLine1 = "20135";
    public const string VictoryLine2 = "20136";
    public const string VictoryLine3 = "20137";
    public const string DefeatLine = "20138";
    public const string ResultWatchAd = "20139";
    public const string ResultContinue = "20140";
    public const string Kills = "20212";
    public const string Damage = "20213";
    public const string BattleTopFive = "20214";
}
