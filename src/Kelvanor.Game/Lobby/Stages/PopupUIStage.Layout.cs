/*
 * Lays out the stage popup: a sideways pager with arrows and page dots below it, and two hidden
 * dropdowns. The pages are not made here but added to mapCanvas by InitUI and DynamicLoadingMaps.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class PopupUIStage
{
    public const float PageWidth = 880;

    // The pages beside the one in view are drawn smaller; overlapping their places lets their edges peek in.
    private const float PageOverlap = 56;

    private readonly Element mapCanvas, pageDots;
    private readonly SwipeMenu swipeMenu;
    private readonly Button previousButton, nextButton;

    /// <summary>For trying out any stage; players never see them.</summary>
    private readonly Dropdown mapSelect, stageSelect;

    public PopupUIStage()
    {
        // The side padding lets the first and last page stand in the middle: on a screen 1080 wide
        // it is 100. With the overlap, pages follow each other every 880 - 56 = 824.
        mapCanvas = Row().Gap(-PageOverlap).Padding((Screen.Width - PageWidth) / 2, 0);
        var pager = new ScrollView(Axis.Horizontal, mapCanvas);
        // The swipe menu sits on mapCanvas but is given the pager, so the pager has to exist
        // first.
        swipeMenu = mapCanvas.Add(new SwipeMenu(pager));
        Layout(Backdrop(Theme.Backdrop,
            pager.With(new PopIn()),
            Row(previousButton = IconButton(Theme.Secondary, Icons.Back, () => swipeMenu.Turn(-1)),
                Column(
                    pageDots = Row().Gap(14).Height(36),
                    Row(Icon(Icons.Hand, 60), Label().FontSize(TextSize.Note).Localized(TextId.SwipeMaps)).Gap(6)).Gap(8).Width(600),
                nextButton = IconButton(Theme.Secondary, Icons.Next, () => swipeMenu.Turn(1))).At(Anchor.Bottom, y: 50),
            Row(mapSelect = NumberChoice(), stageSelect = NumberChoice()).At(Anchor.TopLeft, 24, -24).Hidden(),
            CloseButton(ClosePopup).At(Anchor.TopRight, -30, -84)));
    }

    private static Picture PageDot(bool isShown) =>
        isShown ? Icon(Theme.Circle, 36).Tinted(Theme.Gold) : Icon(Theme.Circle, 24).Tinted(Theme.Sky);

    /// <summary>
    /// Either dropdown calls SelectStageData, which reads both, so a change to one sets map and
    /// stage together.
    /// </summary>
    private Dropdown NumberChoice() =>
        new Dropdown(Resources.Load<Sprite>(Theme.Field), Theme.CaptionText) { Changed = SelectStageData }.Size(160, 90);
}
