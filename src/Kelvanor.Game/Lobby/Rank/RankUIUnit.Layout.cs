/*
 * Builds the widgets of a ranking row: a plate holding rank or medal, name, total and a set of
 * alternative detail groups, with a line along the bottom. The constructor fills the fields while
 * it nests the calls, so they are all in place before an Init method of the class writes to them.
 * Columns is static and public so that a heading can take its widths from the same place as the
 * rows.
 */
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class RankUIUnit
{
    public const float Height = 102;
    public const float NumberWidth = 128;
    public const float ChangeWidth = 104;
    /// <summary>
    /// Three slots of 114 give 342, the width that both the reward group and a heading above it
    /// need.
    /// </summary>
    public const float RewardsWidth = RewardSlots * RewardWidth;

    private const int RewardSlots = 3;
    private const float RewardWidth = 114;
    private const float RankWidth = 100;

    public readonly Label RankNumderText, UserNameText, TotalText, RankChangeGamebase, LastRankGamebase;

    private readonly Label ChalengeEasyPointText, ChalengeNormalPointText;
    /// <summary>
    /// allRank, gamebaseRank and gamebaseRankReward compete for the end of the row, and Show leaves
    /// one of them active. Their widths differ (256, 232 and 342), so a heading has to match the
    /// group in use.
    /// </summary>
    private readonly Element allRank, gamebaseRank, gamebaseRankReward, RewardCanvas, ButtonLine;
    private readonly Picture plate, medalImage, changeChip;

    public RankUIUnit() => Layout(
        plate = Picture(Theme.CardBlue,
            Columns(
                Stack(RankNumderText = Label(), medalImage = Icon(null, 84)),
                UserNameText = Label().FontSize(TextSize.Detail).Plain(),
                TotalText = Label().FontSize(TextSize.Body),
                allRank = Row(ChalengeEasyPointText = MinorNumber(), ChalengeNormalPointText = MinorNumber())
                    .Gap(0).Width(2 * NumberWidth),
                gamebaseRank = Row(
                        LastRankGamebase = MinorNumber(),
                        changeChip = Picture(Theme.Round, RankChangeGamebase = Caption()).Size(ChangeWidth, 50))
                    .Gap(0).Width(NumberWidth + ChangeWidth),
                gamebaseRankReward = Stack(RewardCanvas = Grid(RewardSlots, RewardWidth, 80, gap: 0).Height(80))
                    .Width(RewardsWidth))
                .Margin(bottom: 10),
            ButtonLine = Solid(Theme.Navy.WithAlpha(0.3f)).Height(3).Margin(left: 28, right: 28)
                .Align(Anchor.Bottom)).Height(Height));

    /// <summary>
    /// The columns that rows and their headings share; each of <paramref name="details"/> brings its own width.
    /// </summary>
    public static Flow Columns(Element rank, Label name, Element points, params IEnumerable<Element> details) =>
        Row(rank.Width(RankWidth), name.AlignLeft().Grow(), points.Width(NumberWidth)).Containing(details)
            .Gap(8).Padding(new Insets(8, 0, 22, 0));

    private static Label MinorNumber() => Label().FontSize(TextSize.Note).Width(NumberWidth);
}
