/*
 * Builds the map card and keeps the parts that are filled later. From top to bottom it holds the
 * map picture with its title, level and help button, then the progress beside the top reward, then
 * the buttons for an auto-clear and a run. The containers for stars and reward items start out
 * empty, as their content depends on the map.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class ChallengeUIUnit
{
    /// <summary>
    /// The stars' row has a gap of -8, so neighbours overlap: three stars of this width take 3 × 60
    /// - 2 × 8 = 164 units.
    /// </summary>
    private const float StarSize = 60;

    /// <summary>
    /// Both use up a play of the same day's count, so ShowPlayCount turns them off together.
    /// </summary>
    public readonly Button PlayButton, AutoClearedStart;
    public readonly Label PlayCount, AutoClearedCount;

    /// <summary>
    /// The gold and crystal counts sit in tiles that are part of the layout and show a price of 0
    /// if there is no reward. Items get tiles of their own, which ShowReward spawns into
    /// rewardParent.
    /// </summary>
    private readonly Label TitleText, LevelText, LastClearedCount, waveProgressText, GoldRewardCount, CashRewardCount;
    private readonly Picture MapImage;
    private readonly Flow LevelStarParent, rewardParent;
    private readonly Slider waveProgress;

    public ChallengeUIUnit() => Layout(
        Picture(Theme.Panel, Column(
            Solid(Theme.Navy).Padding(5).Grow().Containing(
                MapImage = Cropped(Theme.Backdrop),
                TitleText = Heading().FontSize(TextSize.Subheading).At(Anchor.BottomLeft, 22, 10),
                Picture(Theme.Pill, Row(LevelText = Label().FontSize(TextSize.Detail), LevelStarParent = Row().Gap(-8)).Gap(8))
                    .Height(68).Padding(24, 0).At(Anchor.TopLeft, 18, -18),
                HelpButton(OnClickCreateHelpPopup).At(Anchor.TopRight, -14, -14)),
            Row(
                Column(
                    Row(Icon(Icons.Wave, 68), LastClearedCount = Caption().FontSize(TextSize.Small).AlignLeft().Grow()).Gap(10),
                    waveProgress = ProgressBar(Theme.FillBlue, waveProgressText = Label().FontSize(TextSize.Note)).Height(60)).Gap(8).Grow(),
                Well(
                    Row(Shrunk(RewardTile(Picture(Icons.Gold), GoldRewardCount = Label())),
                        Shrunk(RewardTile(Picture(Icons.Crystal), CashRewardCount = Label())),
                        rewardParent = Row().Gap(0)).Gap(0),
                    Picture(Theme.Pill, Label().FontSize(TextSize.Smallest).Colored(Theme.Gold).Localized(TextId.TopReward))
                        .Height(42).Padding(24, 0).At(Anchor.Top, y: 20))
                    .Padding(new Insets(12, 24, 12, 4))).Gap(28).Height(188).Margin(top: 12),
            Row(
                AutoClearedStart = CountedButton(
                    Theme.Secondary, OnClickAutoCleared, Icons.Auto, TextId.AutoClear, AutoClearedCount = Label()),
                PlayButton = CountedButton(
                    Theme.Primary, OnClickStartChallangeMode, Icons.Swords, TextId.StartChallenge, PlayCount = Label())))
                .Gap(14))
            .Height(704).Padding(new Insets(36, 34, 36, 42)));

    /// <summary>Draws a reward tile smaller, and gives back the room that this frees.</summary>
    private static Element Shrunk(Element tile) => tile.Scaled(RewardScale).Margin(-17, -20, -17, -20);

    /// <summary>
    /// The caller passes the count label in and keeps it in a field, because its text changes: the
    /// plays left on one button, the free auto-clears or the price on the other. Both buttons grow
    /// alike and so share the row.
    /// </summary>
    private static Button CountedButton(string face, Action clicked, string icon, string textId, Label count) =>
        Button(face, clicked, Icon(icon, 88), Column(Label().Localized(textId), count.FontSize(TextSize.Fine)).Gap(0)).Height(144).Grow();
}
