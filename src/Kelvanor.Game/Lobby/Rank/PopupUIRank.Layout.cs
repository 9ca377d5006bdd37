/*
 * Builds the rank popup as a panel with two faces, the board and the help, of which ShowMain shows
 * one at a time. The board gets the three tabs, the claim handler and a season banner; each tab
 * calls its own Change method, which loads or redraws a ranking. The help explains the points of
 * each mode and is made from the small builders here and in the widgets.
 */
using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class PopupUIRank
{
    private const float AllTimeListHeight = 1110;
    /// <summary>
    /// The banner is as high as the difference from AllTimeListHeight, 1110 - 970 = 140, so list
    /// and banner together fill the same height as the all-time list, which has no banner.
    /// </summary>
    private const float WeekListHeight = 970;
    /// <summary>
    /// Shorter than the week's list by 85, on the one tab that also shows the reward button.
    /// </summary>
    private const float LastSeasonListHeight = 885;
    /// <summary>
    /// Used for the help text; the two challenge modes take their figures from StageManager.
    /// </summary>
    private const int PointsPerStage = 1;

    public readonly RankBoard board;

    private readonly CategoryTab categoryAll, categoryWeekly, categoryWeeklyReward;
    private readonly SeasonCountdown WeeklyRankTime;
    private readonly Label WeeklyRankTitle;
    /// <summary>
    /// RankMain is the board itself, so hiding it takes the tabs, list and own row away together.
    /// </summary>
    private readonly Element RankMain, RankHelp, seasonBanner;

    /// <summary>
    /// The help button and the confirm button inside the help share one toggle, so either of them
    /// leads back to the board. RankHelp starts hidden, which matches what ShowMain expects:
    /// exactly one of the two faces active.
    /// </summary>
    public PopupUIRank() => Layout(
        Modal(Panel(Heading().Localized(TextId.Ranking), ClosePopup,
                RankMain = board = new RankBoard(
                    [
                        categoryAll = new CategoryTab(TextId.AllTimeRanking, ChangeTabAll),
                        categoryWeekly = new CategoryTab(TextId.WeeklyRankingTab, ChangeTabWeekly),
                        categoryWeeklyReward = new CategoryTab(TextId.LastSeasonTab, ChangeTabWeeklyReward),
                    ],
                    new RankBoard.HeadingIds(TextId.Rank, TextId.Name, TextId.LastRank, TextId.Reward),
                    OnRewardReceiveClick, GameData.waveRankRewardClaim,
                    seasonBanner = Row(
                            Icon(Icons.Trophy, 124),
                            Column(WeeklyRankTitle = Label(), WeeklyRankTime = new SeasonCountdown()).Gap(2).Width(560),
                            Icon(Icons.Challenge, 124))
                        .Height(AllTimeListHeight - WeekListHeight).Padding(new Insets(0, 0, 0, 8))),
                RankHelp = Column(
                    HelpTopic(Icons.Star, TextId.RankHelpTitle, TextId.RankHelpIntro),
                    Subheading(Label().Localized(TextId.RankHelpMode)),
                    Row(PointsOf("Stage_Img_Map1", TextId.RankHelpStage, PointsPerStage),
                        PointsOf("Challenge_Img_Map1", TextId.RankHelpEasy, StageManager.EasyPointsPerWave),
                        PointsOf("Challenge_Img_Map2", TextId.RankHelpNormal, StageManager.NormalPointsPerWave)).Gap(10),
                    HelpTiles(
                        HelpTile(Icons.Crown, TextId.AllTimeRanking, TextId.RankHelpAllTime),
                        HelpTile(Icons.Trophy, TextId.RankHelpWeeklyTitle, TextId.RankHelpWeekly),
                        HelpTile(Icons.Gift, TextId.RankHelpRewardTitle, TextId.RankHelpReward)),
                    Well(Row(Icon(Icons.Attendance, 84), Body().FontSize(TextSize.Detail).Localized(TextId.RankHelpWeeklyReset))),
                    ConfirmButton(OnShowHelpClick)).Gap(18).Hidden())
            .Size(1020, 1540).Padding(new Insets(36, 104, 36, 44))
            .Containing(HelpButton(OnShowHelpClick).At(Anchor.TopLeft, -6, 24))));

    /// <summary>
    /// The postcard is a name under UITexture/Lobby: Stage_Img_Map1 with 1 point loads
    /// UITexture/Lobby/Stage_Img_Map1 and reads +1.
    /// </summary>
    private static Picture PointsOf(string postcard, string modeId, int points) =>
        Picture(Theme.Bar, Column(
            Cropped("UITexture/Lobby/" + postcard).Height(190),
            Label().FontSize(TextSize.Note).Localized(modeId).Margin(top: 6),
            Row(Label().FontSize(TextSize.Caption).Colored(Theme.Sky).Localized(TextId.RankHelpPoints),
                Heading($"+{points}").Colored(Theme.Gold)).Gap(10))
            .Gap(0)).Padding(new Insets(14, 14, 14, 24)).Grow();
}
