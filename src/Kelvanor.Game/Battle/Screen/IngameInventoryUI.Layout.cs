/*
 * Builds the strip of reserve cards at the bottom of the battle and wires its buttons up. The
 * constructor first makes the slot buttons, the commands and the card list, then nests them in one
 * layout with the egg and Play buttons. Most clicks go to the screen that is passed in; Play and
 * Recall arrive as delegates. A callback gives cards a handler that ties them back to the same
 * screen.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

public sealed partial class IngameInventoryUI
{
    public readonly ArmyUIController Cards;
    public readonly Button SellButton;
    public readonly Button[] DecksButton;
    public readonly Element DeckSlot;
    public readonly Label EggPrice;
    /// <summary>
    /// Hold reads IsOnScrollPointer from it to decide whether a lifted card gets its pointer image
    /// at once.
    /// </summary>
    public readonly InvenScrollHandler ScrollHandler = new();

    /// <summary>
    /// Runs parallel to DecksButton: index 0 in both is the first line-up, which MarkSlot labels 1.
    /// </summary>
    private readonly Label[] DecksButtonText;
    /// <summary>
    /// What Block switches off and on together with DecksButton. The close and Play buttons are not
    /// among them, so they keep working during auto-placement.
    /// </summary>
    private readonly Button[] buttons;
    private readonly Element emptyNote;
    private readonly Picture holdHint;
    private readonly Label unitCount;

    /// <summary>
    /// The screen is still inside its own constructor at this point and its Inventory is not
    /// assigned yet, so take callbacks from it here, but do not read its state.
    /// </summary>
    public IngameInventoryUI(IngameUIController screen, Action play, Action recall)
    {
        DecksButtonText = [.. Enumerable.Range(0, SlotCount).Select(_ => Label().FontSize(TextSize.Heading))];
        // Each lambda captures its own index, so the three buttons pass 0, 1 and 2 to
        // OnClickDeckSlot.
        DecksButton = [.. DecksButtonText.Select((number, slot) =>
            Button(InvenSlotInactive, () => screen.OnClickDeckSlot(slot), number).Size(104).Padding(new Insets(0, 0, 0, 12)))];
        var hatch = Button(Theme.Secondary, screen.OpenIngameGoldBox, Icon(Icons.Gold, 44), EggPrice = Label().FontSize(TextSize.Small))
            .Padding(new Insets(92, 8, 16, 22)).Containing(Icon(Icons.BasicEgg, 116).At(Anchor.Left, -6, 18));
        // The sell button is also a drop target: a click only explains selling, while the hover
        // callbacks set the flag that Drop reads when a card is let go.
        Button[] commands =
        [
            Command(Theme.Positive, screen.AutoPickTile, Icons.Auto, TextId.AutoPlace).Grow(1.3f),
            Command(Theme.Secondary, screen.OnClickAutoMerge, Icons.Merge, TextId.MergeAll).Grow(1.25f),
            Command(Theme.Secondary, recall, Icons.Recall, TextId.Recall).Grow(1.1f),
            SellButton = Command(Theme.Danger, screen.ExplainSelling, Icons.Sell, TextId.Sell)
                .Grow(0.85f).With(new Hover(screen.SellBtnMouseEnter, screen.SellBtnMouseExit)),
        ];
        buttons = [hatch, .. commands];
        Cards = new ArmyUIController(card => card.Owner.Add(new InvenItemHandler(screen, card)));
        // InventoryScroll reads through Cards, so Cards has to be assigned first.
        InventoryScroll.Add(ScrollHandler);

        // The panel reaches past the sides and the bottom of the screen, so that only its top corners are round.
        Layout(Stack(
            Picture(Theme.Bar).Margin(left: -8, right: -8, bottom: -48),
            Column(
                Row(Icon(Icons.Bag, 84),
                    Label().FontSize(TextSize.Lead).Localized(TextId.Inventory),
                    unitCount = Label().Colored(Theme.Gold),
                    Spacer(),
                    DeckSlot = Row(DecksButton).Gap(4).Margin(right: 12),
                    IconButton(Theme.Danger, Icons.Close, screen.CloseInventory, 104)).Gap(14).Padding(10, 0),
                Stack(Cards,
                    emptyNote = Row(
                        Icon(Owl, 280).Mirrored().With(new Bob(6)),
                        Label().FontSize(TextSize.Body).Localized(TextId.InventoryEmpty))).Grow(),
                Row(commands).Gap(6)).Gap(8).Padding(new Insets(16, 18, 16, 10)),
            hatch.Size(280, 116).At(Anchor.TopLeft, 14, 118),
            Button(Theme.Primary, play, ButtonText().Localized(TextId.PlayStage)).Size(296, 116).At(Anchor.TopRight, -14, 118),
            holdHint = Picture(Theme.Pill, Row(Icon(Icons.Hand, 72), Label().FontSize(TextSize.Note).Localized(TextId.HoldToDrag)).Gap(6))
                .Size(460, 104).Padding(16, 0).At(Anchor.Top, -8, 112).With(new BounceAnim { size = 1, upsizetime = 0.2f }))
            .Height(Height).Align(Anchor.Bottom).Blocking());
    }

    public ScrollView InventoryScroll => Cards.lobbyArmyCanvasScroll;

    private static Button Command(string face, Action clicked, string icon, string textId) =>
        Button(face, clicked, Row(Icon(icon, 64), Label().FontSize(TextSize.Detail).Localized(textId)).Gap(6)).Height(124)
            .Padding(new Insets(14, 8, 18, 22));
}
