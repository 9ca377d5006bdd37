/*
 * Names the string-table ids of the challenge cards, the challenge help, the rank popup, the
 * seasons and the ranking help. Two methods work out an id from a wave map's number instead, by
 * way of Offset: as Rarity(1) starts from 20059 to reach RarityCommon, 20060, so WaveMapLevel(1)
 * starts from 20170 to reach 20171. WaveDatas counts its maps from 0, so a position taken from
 * there needs 1 added before it is passed in.
 */
namespace Kelvanor.Game.Data;

public static partial class TextId
{
    // The challenge cards. The paid auto-clear's question is its three texts joined in this order.
    public const string BestWave = "20309";
    public const string TopReward = "21100";
    public const string StartChallenge = "21101";
    public const string AutoClear = "20314";
    public const string AutoClearTitle = "20312";
    public const string AutoClearResult = "20313";
    public const string NoClearRecord = "20383";
    /// <summary>
    /// The joining order is 20310, 20384, 20317, which is not the order of the numbers, so sorting
    /// these lines by id would mislead. Reword any of the three with the whole joined question in
    /// view.
    /// </summary>
    public const string PaidAutoClearIntro = "20310";
    public const string PaidAutoClearDetails = "20384";
    public const string PaidAutoClearQuestion = "20317";

    // The challenge help.
    public const string ChallengeHelpTitle = "20244";
    public const string ChallengeGoalTitle = "20232";
    public const string ChallengeGoal = "20233";
    public const string ChallengeDefeatTitle = "20234";
    public const string ChallengeDefeat = "20235";
    public const string ChallengeRulesTitle = "20236";
    /// <summary>
    /// Five headings, 21450 to 21454, stand beside five rules, 20237 to 20241. A sixth of either
    /// can't take the next number, since 20242 is ChallengeRewardTitle and 21455 is
    /// ArenaAttackTitle. The compiler accepts two constants with the same value, and both would
    /// then show the same text.
    /// </summary>
    public const string ChallengeTeamTitle = "21450";
    public const string ChallengeBreakTitle = "21451";
    public const string ChallengeHealingTitle = "21452";
    public const string ChallengeAmbushTitle = "21453";
    public const string DailyPlaysTitle = "21454";
    public const string ChallengeRule1 = "20237";
    public const string ChallengeRule2 = "20238";
    public const string ChallengeRule3 = "20239";
    public const string ChallengeRule4 = "20240";
    public const string ChallengeRule5 = "20241";
    public const string ChallengeRewardTitle = "20242";
    public const string ChallengeReward = "20243";

    // The rank popup.
    public const string Ranking = "20155";
    public const string RankingFailed = "20382";
    public const string AllTimeRanking = "20298";
    public const string WeeklyRankingTab = "20353";
    public const string LastSeasonTab = "20354";
    public const string Rank = "20174";
    public const string Name = "20175";
    public const string EasyPoints = "20176";
    public const string NormalPoints = "20177";
    public const string TotalPoints = "20178";
    public const string LastRank = "20297";

    // Seasons, in the rank popup and the arena. The countdown reads "Season : 3 d 8 h left".
    public const string WeeklyRankingTitle = "20331";
    public const string LastSeasonTitle = "20332";
    /// <summary>
    /// The time left goes between these two texts, "3 d 8 h" in the example, so a translation has
    /// to read properly around a value in the middle.
    /// </summary>
    public const string SeasonCountdownStart = "20301";
    public const string SeasonCountdownEnd = "20302";
    public const string NoRankData = "20258";
    public const string NotRanked = "20333";
    public const string SeasonRewardSent = "20303";
    public const string SeasonRewardFailed = "20304";

    // The ranking help.
    public const string RankHelpTitle = "20180";
    public const string RankHelpIntro = "20181";
    public const string RankHelpMode = "20182";
    public const string RankHelpPoints = "20183";
    public const string RankHelpStage = "20184";
    public const string RankHelpEasy = "20185";
    public const string RankHelpNormal = "20186";
    public const string RankHelpAllTime = "20305";
    /// <summary>
    /// Headings and their explanations are not neighbours by number: 20299 goes with 20307 and
    /// 20306, and 20300 with 20308.
    /// </summary>
    public const string RankHelpWeeklyTitle = "20299";
    public const string RankHelpWeekly = "20307";
    public const string RankHelpWeeklyReset = "20306";
    public const string RankHelpRewardTitle = "20300";
    public const string RankHelpReward = "20308";

    /// <summary>The name of a wave map, counted from 1.</summary>
    public static string WaveMapName(int waveMap) => Offset(88000, waveMap);

    /// <summary>The difficulty of a wave map, counted from 1.</summary>
    public static string WaveMapLevel(int waveMap) => Offset(20170, waveMap);
}
