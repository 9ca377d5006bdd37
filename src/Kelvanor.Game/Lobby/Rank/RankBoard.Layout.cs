/*
 * Builds the board that shows a ranking: tabs, an optional banner, three alternative heading rows,
 * the scrolling list with its notice for no data, the player's own row and the reward button. All
 * of these exist from the start, and the Prepare methods show the ones that a ranking needs.
 * Headings and rows both take their columns from RankUIUnit, which keeps them aligned.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class RankBoard
{
    /// <summary>
    /// The board is 28 wider than the list, for a padding of 14 on either side: 919 + 28 = 947.
    /// </summary>
    private const float ListWidth = 919;

    public readonly RankUIUnit MyRankUnit;
    public readonly SeasonRewardButton RewardButtonCanvas;

    /// <summary>
    /// Prepare activates one of the three heading rows. NoRankDataText speaks for an empty list,
    /// MyRankNoRankData for a player without a rank.
    /// </summary>
    private readonly Element TopUIAll, TopUIGamebase, TopUIGamebaseReward, ListParent, NoRankDataText, MyRankNoRankData;
    private readonly ScrollView ScrollView;

    /// <param name="rewardClaim">The claim of the last season's reward, whose answer its button waits for.</param>
    /// <param name="banner">Stands between the tabs and the headings.</param>
    public RankBoard(
        IEnumerable<CategoryTab> tabs, HeadingIds titles, Action claimReward, SoleRequest rewardClaim,
        params IEnumerable<Element> banner) => Layout(
        Column(
            Row(tabs.Select(tab => tab.Root)).Gap(6).Padding(30, 0),
            Picture(Theme.Bar, Column(banner).Containing(
                Picture(Theme.WellDark,
                    TopUIAll = Headings(titles, Title(TextId.EasyPoints), Title(TextId.NormalPoints)),
                    TopUIGamebase = Headings(titles, Title(titles.LastRank), new Element().Width(RankUIUnit.ChangeWidth)),
                    TopUIGamebaseReward = Headings(titles, Title(titles.Reward).Width(RankUIUnit.RewardsWidth))).Height(60),
                Stack(
                    ScrollView = Scroll(ListParent = Column().Gap(0)),
                    NoRankDataText = Column(
                        Stack(Sunburst(640), Icon(Icons.Ranking, 320).With(new Bob())).Height(380),
                        Label().Localized(TextId.NoRankData))),
                Picture(Theme.Round,
                        MyRankUnit = new RankUIUnit(),
                        MyRankNoRankData = Label().FontSize(TextSize.Detail).Colored(Theme.Sky).Localized(TextId.NotRanked))
                    .Tinted(Theme.Navy).Height(RankUIUnit.Height),
                RewardButtonCanvas = new SeasonRewardButton(claimReward, rewardClaim)).Gap(0)).Padding(new Insets(14, 14, 14, 26)))
            .Gap(-6).Width(ListWidth + 28));

    /// <summary>
    /// The first three columns are common to all rankings, and the details fill the last: two point
    /// columns, the last rank with its change, or the rewards.
    /// </summary>
    private static Flow Headings(HeadingIds titles, params IEnumerable<Element> details) =>
        RankUIUnit.Columns(
            Title(titles.Rank),
            Label().FontSize(TextSize.Fine).Colored(Theme.Sky).Localized(titles.Name),
            Title(TextId.TotalPoints),
            Row(details).Gap(0));

    /// <summary>
    /// Gives each title the width of a number column; the reward title then replaces it with
    /// RewardsWidth.
    /// </summary>
    private static Label Title(string textId) =>
        Label().FontSize(TextSize.Fine).Colored(Theme.Sky).Localized(textId).Width(RankUIUnit.NumberWidth);

    /// <summary>The texts of the headings that each screen words for itself.</summary>
    public sealed record HeadingIds(string Rank, string Name, string LastRank, string Reward);
}
