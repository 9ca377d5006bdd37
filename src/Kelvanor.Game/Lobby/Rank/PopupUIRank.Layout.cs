using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class PopupUIRank
{
    private const float AllTimeListHeight = 1110;
    private const float WeekListHeight = 970;
    private const float LastSeasonListHeight = 885;
    private const int PointsPerStage = 1;

    public readonly RankBoard board;

    private readonly CategoryTab categoryAll, categoryWeekly, categoryWeeklyReward;
    private readonly SeasonCountdown WeeklyRankTime;
    private readonly Label WeeklyRankTitle;
    private readonly Element RankMain, RankHelp, seasonBanner;

    public PopupUIRank() => Layout(
        Modal(Panel(Heading().Localized(TextId.Ranking), ClosePopup,
                RankMain = board = new RankBoard(
                    [
                        categoryAll = new CategoryTab(TextId.AllTimeRanking, ChangeTabAll),
                        categoryWeekly = new CategoryTab(TextId.WeeklyRankingTab, ChangeTabWeekly),
                        categoryWeeklyReward = new CategoryTab(TextId.LastSeasonTab, ChangeTabWeeklyReward),
                    ],
                    new RankBoard.HeadingIds(TextId.Rank, TextId.Name, TextId.LastRank, TextId.Reward),
                    OnRewardReceiveClick,
                    seasonBanner = Row(
                            Icon(Icons.Trophy, 124),
                            Column(WeeklyRankTitle = Label(), WeeklyRankTime = new SeasonCountdown()).Gap(2).Width(560),
                            Icon(Icons.Challenge, 124))
                        .Height(AllTimeListHeight - WeekListHeight).Padding(new Insets(0, 0, 0, 8))),
                RankHelp = Column(
                    HelpTopic(Icons.Star, TextId.RankHelpTitle, TextId.RankHelpIntro),
                    Table([TextId.RankHelpMode, TextId.RankHelpPoints],
                        PointsOf(TextId.RankHelpStage, PointsPerStage),
                        PointsOf(TextId.RankHelpEasy, StageManager.EasyPointsPerWave),
                        PointsOf(TextId.RankHelpNormal, StageManager.NormalPointsPerWave)),
                    HelpTopic(Icons.Crown, TextId.AllTimeRanking, TextId.RankHelpAllTime),
                    HelpTopic(Icons.Trophy, TextId.RankHelpWeeklyTitle, TextId.RankHelpWeekly, TextId.RankHelpWeeklyReset),
                    HelpTopic(Icons.Gift, TextId.RankHelpRewardTitle, TextId.RankHelpReward),
                    Button(Theme.Primary, OnShowHelpClick, Heading().FontSize(52).Localized(TextId.Ok)).Width(420)).Gap(28).Hidden())
            .Size(1020, 1540).Padding(new Insets(36, 104, 36, 44))
            .Containing(HelpButton(OnShowHelpClick).At(Anchor.TopLeft, -6, 24))));

    private static Element[] PointsOf(string modeId, int points) =>
        [Caption().Localized(modeId), Caption($"+{points}").Colored(Theme.Accent)];
}
