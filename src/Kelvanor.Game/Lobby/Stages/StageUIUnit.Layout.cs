using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class StageUIUnit
{
    private readonly Label titleText, stageText, rewardText, playButtonText;
    private readonly Button playButton;
    private readonly Picture landImage;
    private readonly Element stageListCanvas, rewardListCanvas, lockMark, clearedMark;

    public StageUIUnit() => Layout(
        Stack(
            Panel(titleText = Heading().FontSize(52), close: null,
                    Picture(Theme.Bar,
                        landImage = new Picture(null) { Covers = true }.Margin(12, 12, 12, 20),
                        lockMark = Solid(Theme.Shade.WithAlpha(0.35f)).Margin(12, 12, 12, 20).Containing(Icon(Icons.Lock, 180)),
                        clearedMark = Icon(Icons.Trophy, 150).At(Anchor.BottomRight, -16, 24)).Height(480),
                    Column(
                        stageText = SectionName().Localized(TextId.Stages),
                        Well(stageListCanvas = Grid(columns: 5, cellWidth: 148, cellHeight: 150, gap: 4)).Padding(12, 22),
                        rewardText = SectionName().Margin(top: 12),
                        rewardListCanvas = Row().Gap(12).Height(200)).Gap(8),
                    playButton = Button(Theme.Primary, LoadPlayStageScene,
                        Icon(Icons.Swords, 104), playButtonText = Heading().FontSize(68).Localized(TextId.PlayStage))
                            .Size(520, 160).With(new Pulse()))
                .Width(PopupUIStage.PageWidth).Padding(new Insets(44, 96, 44, 50)).At(Anchor.Center, y: 24)).Width(PopupUIStage.PageWidth));

    private static Label SectionName() => Caption().FontSize(40).Height(50);
}
