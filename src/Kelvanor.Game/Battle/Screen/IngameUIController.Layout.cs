/*
 * Builds the battle screen as one nested expression and hooks its buttons up. Elements that change
 * later are stored on the way, some in this class and some in the PlayStage that is passed in,
 * which thereby gets its countdown and debug labels. The order of the children matters, since
 * later ones lie in front: the popups cover the strip and the banners, the curtain covers the
 * popups, and the result comes last.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;
using static Kelvanor.Game.Widgets.View;

namespace Kelvanor.Game.Battle;

public sealed partial class IngameUIController
{
    public readonly IngameInventoryUI Inventory;
    public readonly InGamePopupGameResult IngameResult;

    private readonly Canvas canvas;
    /// <summary>
    /// MoveScene has to carry both a FadeIn and a FadeOut, because Start and StartLobbyFadeIn
    /// require them.
    /// </summary>
    private readonly Element popupCanvas, currencies, combatPower, scoreBoard, inventoryHint, MoveScene;
    private readonly Label coinText, cashText, myPowerText, enemyPowerText, friendCount, enemyCount, goldBoxPrice, countBubble;
    private readonly Picture pauseIcon;
    /// <summary>
    /// Two banners, so that the cleared one can open while the wave's own is still up;
    /// OpenWaveCleard hides the latter first.
    /// </summary>
    private readonly WaveBanner WaveCount, WaveCleard;
    private readonly HoldMeter holdMeter;

    /// <summary>
    /// The stage's object must already hold a TileMapManager. It is fetched before the layout,
    /// which hands tilemap.ResetDeck to the strip as the recall action.
    /// </summary>
    private IngameUIController(PlayStage stage)
    {
        (this.stage, tilemap) = (stage, stage.Owner.Require<TileMapManager>());
        // The canvas field is assigned only after the whole tree below has been built, so nothing
        // that runs during the building may use it.
        canvas = new Canvas(CanvasName, layer: 1).Containing(
            IconButton(Theme.Secondary, pauseIcon = Picture(Icons.Pause), ShowGamePausePopup).At(Anchor.TopLeft, 24, -22),
            IconButton(Theme.Secondary, Icons.Help, ShowGuide).At(Anchor.TopLeft, 150, -22),
            currencies = Row(CurrencyPill(Icons.Crystal, cashText = Label()), CurrencyPill(Icons.Gold, coinText = Label()))
                .At(Anchor.TopRight, -28, -42),
            combatPower = Picture(Theme.Bar, Row(
                    Power(TextId.MyPower, myPowerText = Label().Colored(Theme.Gold)),
                    new Element().Width(320),
                    Power(TextId.EnemyPower, enemyPowerText = Label().Colored(Theme.Coral))))
                .Size(1000, 136).Padding(new Insets(24, 10, 24, 20)).At(Anchor.Top, y: -150).Blocking(),
            scoreBoard = Picture(Theme.Pill, Row(
                    friendCount = Heading().Colored(Theme.Sky).Width(108),
                    Icon(Icons.Versus, 104),
                    enemyCount = Heading().Colored(Theme.Coral).Width(108)).Gap(0))
                .Size(348, 92).At(Anchor.Top, y: -168),
            stage.StartCountBack = Card(stage.StartCount = Caption().FontSize(TextSize.Field).With(new BounceAnim()))
                .Size(560, 112).At(Anchor.Top, y: -296).Hidden(),
            Row(SideButton(OpenIngameGoldBox, Icons.BasicEgg, Icon(Icons.Gold, 56), goldBoxPrice = Label())
                    .Containing(Bubble(Caption().Localized(TextId.HatchEgg))),
                Button(Theme.Primary, stage.StartStage, Heading().FontSize(TextSize.Banner).Localized(TextId.PlayStage)).Size(440, 196),
                SideButton(OpenInventory, Icons.Bag, Label().FontSize(TextSize.Name).Localized(TextId.Inventory)).Containing(
                    Bubble(countBubble = Caption()),
                    inventoryHint = Stack(Icon(Icons.Hand, 112).With(new Bob(8, 0.9f))).At(Anchor.TopRight, 6, 20)))
                .At(Anchor.Bottom, y: 24).Named(BottomBarName),
            (Inventory = new IngameInventoryUI(this, stage.StartStage, tilemap.ResetDeck)).Root,
            (holdMeter = new HoldMeter()).Root,
            (WaveCount = new WaveBanner(Theme.RibbonBlue)).Root,
            (WaveCleard = new WaveBanner(Theme.Ribbon)).Root,
            stage.playerStat = DebugText(Anchor.Left),
            stage.battleStat = DebugText(Anchor.Right),
            popupCanvas = Stack(),
            MoveScene = Curtain(),
            (IngameResult = new InGamePopupGameResult()).Root);
        new SceneObject(CanvasesName).Containing(canvas, new Canvas("UnitCanvas"));
    }

    /// <summary>
    /// Styles the label it is given and puts it under its title. Grow makes the two columns share
    /// the width beside the 320 wide gap in the middle, over which scoreBoard lies.
    /// </summary>
    private static Flow Power(string titleId, Label value) =>
        Column(Label().FontSize(TextSize.Caption).Colored(Theme.Sky).Localized(titleId), value.FontSize(TextSize.Subheading)).Gap(-4).Grow();

    /// <summary>
    /// The icon is anchored to the button instead of joining the caption, so the caption's length
    /// does not move it. The padding keeps the caption clear of it.
    /// </summary>
    private static Button SideButton(Action clicked, string icon, params IEnumerable<Element> caption) =>
        Button(Theme.Secondary, clicked, caption).Size(272, 184).Padding(new Insets(20, 84, 20, 28))
            .Containing(Icon(icon, 140).At(Anchor.Top, y: 48));

    private static Picture Bubble(Label text) =>
        Picture(Theme.Bubble, text).Height(72).Padding(new Insets(24, 0, 24, 8)).At(Anchor.Top, y: 104);

    private static Label DebugText(Anchor side) =>
        Label().FontSize(Theme.SmallestText).AlignLeft().Size(540, 1200).At(side).Hidden();
}
