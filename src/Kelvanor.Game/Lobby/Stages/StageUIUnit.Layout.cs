/*
 * Builds the fixed frame of a map page: title, land picture with its marks, stage grid, reward row
 * and play button. The constructor runs once and keeps in fields what InitUI later fills for a
 * given map. The play button is wired to LoadPlayStageScene here, but InitUI decides whether it
 * can be pressed.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class StageUIUnit
{
    /// <summary>
    /// Sets both the grid's row height and the roads' offsets. Two rows of 184 have their middles
    /// 92 above and below the grid's centre, which is where the two roads lie.
    /// </summary>
    private const float StepHeight = 184;

    private readonly Label titleText, stageText, rewardText, playButtonText;
    private readonly Button playButton;
    private readonly Picture landImage;
    /// <summary>
    /// The two canvases hold only spawned units and are emptied for each map, so fixed decoration
    /// such as the roads has to stay outside them.
    /// </summary>
    private readonly Element stageListCanvas, rewardListCanvas, lockMark, clearedMark;

    /// <summary>
    /// The lock's shade has the same margins as the land picture so that it covers just that;
    /// change them together.
    /// </summary>
    public StageUIUnit() => Layout(
        Stack(
            Panel(titleText = Heading().FontSize(TextSize.Button), close: null,
                    Picture(Theme.Bar,
                        landImage = Cropped(null).Margin(12, 12, 12, 20),
                        lockMark = Solid(Theme.Shade.WithAlpha(0.35f)).Margin(12, 12, 12, 20).Containing(Icon(Icons.Lock, 180)),
                        clearedMark = Icon(Icons.Trophy, 150).At(Anchor.BottomRight, -16, 24)).Height(440),
                    Column(
                        stageText = SectionName().Localized(TextId.Stages),
                        Picture(Theme.CardBlue, Road(y: StepHeight / 2), Road(y: -StepHeight / 2),
                            stageListCanvas = Grid(columns: 5, cellWidth: 150, StepHeight, gap: 0))
                            .Padding(new Insets(12, 8, 12, 30)),
                        rewardText = SectionName().Margin(top: 12),
                        rewardListCanvas = Row().Gap(12).Height(200)).Gap(8),
                    playButton = Button(Theme.Primary, LoadPlayStageScene,
                        Icon(Icons.Swords, 104), playButtonText = Heading().FontSize(TextSize.Title).Localized(TextId.PlayStage))
                            .Size(520, 160).With(new Pulse()))
                .Width(PopupUIStage.PageWidth).Padding(new Insets(44, 96, 44, 50))
                .At(Anchor.Center, y: 24)).Width(PopupUIStage.PageWidth));

    /// <summary>Joins a row of stages, at that height above the middle of the list.</summary>
    private static Picture Road(float y) => Picture(Theme.FillYellow).Size(600, 22).At(Anchor.Center, y: y);

    private static Label SectionName() => Caption().FontSize(TextSize.Body).Height(50);
}
