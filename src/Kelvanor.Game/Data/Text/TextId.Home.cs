/*
 * Gives names to the string-table keys used by the lobby, its nests and chest, stage selection,
 * mail, attendance and missions. The constants hold keys, not words: LocalManager.GetStr or a
 * label's Localized call turns one into text. The numbers are neither consecutive nor in the order
 * of the names, so a new key cannot be guessed from its neighbours. The compiler accepts two names
 * with the same number, and a mistyped number shows up only as the wrong text on a screen.
 */
namespace Kelvanor.Game.Data;

public static partial class TextId
{
    // The lobby's frame.
    public const string ShopTab = "20031";
    public const string ArmyTab = "20032";
    public const string HomeTab = "20033";
    public const string ChallengeTab = "20034";
    public const string GameDataFailed = "20025";
    public const string QuitConfirm = "20257";
    public const string UnitsInMail = "21400";
    public const string AdBalloonOffer = "20330";

    // Nests and the idle chest.
    public const string BasicNest = "20022";
    public const string SilverNest = "20023";
    public const string EmptySlot = "21901";
    public const string NestEmpty = "20143";
    public const string NestTimeLeft = "20091";
    public const string NestWatchAd = "20092";
    public const string NestAdEffect = "20093";
    public const string NestOpenNow = "20094";
    public const string NestOpen = "20095";
    public const string IdleChest = "20108";
    public const string IdleChestTitle = "20053";
    public const string IdleChestAd = "20219";
    public const string IdleChestFailed = "20026";

    // Stage selection.
    public const string AllStagesCleared = "20072";
    public const string Stages = "20073";
    public const string Map = "20074";
    public const string MapReward = "20076";
    public const string PlayStage = "20078";
    public const string SwipeMaps = "21200";

    // Mail and attendance.
    public const string Mailbox = "20187";
    public const string MailNotice = "20057";
    public const string MailDelivery = "20058";
    public const string NoMail = "20059";
    public const string DeleteMail = "20381";
    public const string MailLoadFailed = "20036";
    public const string MailDeleteFailed = "20037";
    public const string MailClaimFailed = "20038";
    public const string MailWrongItem = "20045";
    public const string Attendance = "20154";
    public const string AttendanceClaimed = "20141";
    public const string AttendanceFailed = "20142";
    public const string AttendanceHint = "21201";
    public const string AttendanceTomorrow = "21202";

    // Missions.
    public const string Missions = "20035";
    public const string DailyMissions = "20088";
    public const string WeeklyMissions = "20089";
    public const string MissionsResetIn = "20039";
    public const string MissionPoints = "21301";
    public const string MissionRefreshConfirm = "20223";

    /// <summary>
    /// Map names are computed rather than listed: map 3 gives 80000 + 3, the key "80003". The
    /// number is not checked here, so the caller must pass a map that the string table knows.
    /// Offset formats with the invariant culture, which keeps the key the same on any device.
    /// </summary>
    public static string MapName(int map) => Offset(80000, map);
}
