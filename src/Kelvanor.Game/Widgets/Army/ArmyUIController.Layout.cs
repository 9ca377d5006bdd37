/*
 * Builds the widgets that the rest of the class fills, in one private constructor shared by the
 * lobby tab and the battle's strip. The two public constructors differ in the grid they pass in;
 * the strip also stores its card callback and hides the header. The header's bar holds both the
 * collection progress and the filter row, of which BeginView shows one at a time. Below it, the
 * scroll view stacks the main grid over the undiscovered section, with the guide laid on top for
 * an empty list.
 */
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Widgets;

public sealed partial class ArmyUIController
{
    /// <summary>
    /// Portrait names of a family and a tier, which LargePortraitOf turns into sprite paths for the
    /// guide's podium.
    /// </summary>
    private static readonly string[] Hatchlings = ["Mossbug1", "Fennik1", "Gillip1"];

    public readonly Dropdown sortOrderSelect;

    private readonly Button inventoryTab, collectionTab;
    private readonly ArmyTabUIUnit tabShowAll, tabDeck1, tabDeck2, tabDeck3;
    private readonly Element header, tabCanvas, collectionProgress, lobbyArmyCanvasCollectAll, guide;
    private readonly Grid lobbyArmyCanvasDefault, lobbyArmyCanvasCollectArmy;
    private readonly Slider collectionBar;
    private readonly Label collectionCount, guideText;

    /// <summary>The lobby's army tab.</summary>
    public ArmyUIController() : this(LobbyGrid()) => Root.Padding(new Insets(14, 24, 14, 14));

    /// <summary>The bare list of the battle's strip.</summary>
    public ArmyUIController(Action<ArmyUIUnit> cardAdded)
        : this(Grid(5, ArmyUIUnit.Width * StripCardScale, ArmyUIUnit.Height * StripCardScale, gap: 4))
    {
        // Runs after the shared constructor, so the header and the grid exist by now.
        // InitInventory must come later still, as AddInvenItem hands each card to this callback.
        stripCardAdded = cardAdded;
        header.Active = false;
    }

    /// <summary>
    /// The grid passed in becomes lobbyArmyCanvasDefault, so the card size and column count are
    /// settled here, once for the life of the panel.
    /// </summary>
    private ArmyUIController(Grid cards)
    {
        sortOrderSelect = new Dropdown(Resources.Load<Sprite>(Theme.Card), Theme.CaptionText with { Size = TextSize.Detail })
        {
            Changed = SortOrderValueChanged,
        };
        Layout(Column(
            header = Column(
                Row(collectionTab = Tab(ShowCollection, Icon(Icons.Book, 76), Label().Localized(TextId.Collection)),
                    inventoryTab = Tab(ShowInventory, Icon(Icons.Army, 80), Label().Localized(TextId.MyUnits)))
                    .Gap(8).Padding(36, 0),
                Picture(Theme.Bar,
                    collectionProgress = Row(
                        Label().FontSize(TextSize.Small).Localized(TextId.Discovered),
                        collectionBar = ProgressBar(Theme.FillYellow, collectionCount = Label().FontSize(TextSize.Note)).Height(56).Grow())
                        .Gap(28).Padding(new Insets(20, 0, 12, 4)),
                    tabCanvas = Row(
                        tabShowAll = new ArmyTabUIUnit(), tabDeck1 = new ArmyTabUIUnit(),
                        tabDeck2 = new ArmyTabUIUnit(), tabDeck3 = new ArmyTabUIUnit(),
                        sortOrderSelect.Size(270, 96).Padding(new Insets(20, 4, 64, 14))
                            .Containing(Icon(Icons.Down, 48).At(Anchor.Right, -20, 4))).Gap(6))
                    .Height(144).Padding(new Insets(22, 12, 22, 16))).Gap(-6),
            Picture(Theme.WellDark,
                lobbyArmyCanvasScroll = Scroll(Column(
                    lobbyArmyCanvasDefault = cards,
                    lobbyArmyCanvasCollectAll = Column(
                        Ribbon(Label().Localized(TextId.Undiscovered), Theme.RibbonBlue),
                        lobbyArmyCanvasCollectArmy = LobbyGrid()).Gap(8).Hidden()).Padding(0, 12)),
                guide = Column(
                    Speech(guideText = Body()),
                    HelpTiles(
                        HelpTile(Icons.Mail, TextId.Mailbox, TextId.ArmyFromMail),
                        HelpTile(Icons.EggCracked, TextId.ShopTab, TextId.ArmyFromShop),
                        HelpTile(Icons.Hand, TextId.Inventory, TextId.ArmyOntoBoard)),
                    Stack(Picture(Theme.Podium).Size(900, 190).At(Anchor.Bottom),
                        Row(Hatchlings.Select(Hatchling)).Gap(-30).Margin(bottom: 30)).Height(360))
                    .Width(980).At(Anchor.Center).Hidden()).Padding(4).Grow()).Gap(8));
    }

    public ScrollView lobbyArmyCanvasScroll { get; }

    /// <summary>
    /// Spreads the bobbing evenly over the portraits: places 0, 1 and 2 of 3 get the phases 0, 0.33
    /// and 0.67. Without the cast to float the division would give 0 for each, and they would move
    /// in step.
    /// </summary>
    private static Picture Hatchling(string portrait, int place) =>
        Icon(CharacterArt.LargePortraitOf(portrait), 290).With(new Bob(5, phase: (float)place / Hatchlings.Length));

    /// <summary>
    /// Four cards of 240 and three gaps of 12 make a row 996 wide.
    /// </summary>
    private static Grid LobbyGrid() => Grid(4, ArmyUIUnit.Width, ArmyUIUnit.Height, gap: 12);
}
