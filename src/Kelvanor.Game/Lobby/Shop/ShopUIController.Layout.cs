/*
 * Builds the shop's fixed frame: four sections in one scrolling column, with an awning over the
 * top edge. The section heights are worked out from the same offsets that SetStoreScroll scrolls
 * to, so headings and scroll targets stay together. Labels and buttons that change later are kept
 * in fields, which InitShopUI and its helpers fill.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class ShopUIController
{
    // Each section begins where the one before ends, at the offset to which the shop scrolls for it.
    private const float DealsOffset = 610;
    /// <summary>
    /// The deals section is 1350 - 610 = 740 high. Raising this offset makes the deals taller and
    /// the eggs shorter by the same amount.
    /// </summary>
    private const float EggsOffset = 1350;
    /// <summary>
    /// Gives the eggs 2400 - 1350 = 1050. The gold section below has no upper limit and grows with
    /// its packs.
    /// </summary>
    private const float GoldOffset = 2400;

    private const float AwningHeight = 150;

    /// <summary>The goods slide out of sight this far down, behind the awning's fringe.</summary>
    private const float ShelfTop = 84;

    /// <summary>
    /// The visible height of the scroll view: the screen less both bars and the strip above the
    /// goods. It is also the least height of the gold section.
    /// </summary>
    private const float ShelfHeight =
        Screen.Height - MainLobbyUIController.TopBarHeight - MainLobbyUIController.TabBarHeight - ShelfTop;

    public readonly ScrollView scrollRect;

    private readonly ShopDealUIUnit[] dealUIUnit = [new(), new()];
    /// <summary>
    /// The number of cards is also a condition: InitEggUI fills them only if at least this many
    /// eggs are listed.
    /// </summary>
    private readonly ShopEggUIUnit[] eggUIUnit = [new(Theme.CardBlue), new(Theme.CardPurple)];
    /// <summary>
    /// The canvas is emptied and refilled by InitShopUI, whereas the deal and egg cards are built
    /// once and reused.
    /// </summary>
    private readonly Element currencyCanvas, ShopFreeEggTimeGroup;
    private readonly Label ShopFreeEggCountText, ShopFreeGoldTitleText, ShopFreeGoldCountText;
    private readonly Button ShopFreeEggButton, ShopFreeGoldButton, dealRefreshButton;

    /// <summary>
    /// The fields are assigned inside the Layout expression, so the tree and the references to its
    /// parts are made in one go. Goods and prices are still missing afterwards.
    /// </summary>
    public ShopUIController(MainLobbyUIController frame)
    {
        mainController = frame;
        Layout(MainLobbyUIController.TabPanel(
            scrollRect = Scroll(Column(
                Section(TextId.FreeGifts, Row(
                    Pressable(ReceiveFreeEgg,
                        Gift("UITexture/Shop/Single_item_Normal", Caption().Localized(TextId.FreeEgg),
                            ShopFreeEggTimeGroup = Row(Icon(Icons.Clock, 44), ShopFreeEggCountText = Caption()).Gap(6),
                            ShopFreeEggButton =
                                Button(Theme.Positive, ReceiveFreeEgg, Label().Localized(TextId.TakeFreeEgg)))).Grow(),
                    Gift(Icons.Sell, ShopFreeGoldTitleText = Caption(), ShopFreeGoldCountText = Caption(),
                        ShopFreeGoldButton = Button(Theme.Positive, WatchADforFreeGold,
                            Icon(Icons.Ad, 76), Label().Localized(TextId.FreeGoldWatchAd))).Grow()).Grow()).Height(DealsOffset),
                Section(TextId.DailyDeals, Row(dealUIUnit.Select(card => card.Root.Grow())).Grow())
                    .Height(EggsOffset - DealsOffset)
                    .Containing(dealRefreshButton = CrystalButton(Theme.Secondary, RefreshDailyDeal, TextId.Refresh, RefreshPrice).Size(220, 132)
                        .At(Anchor.TopRight, -30, -34)),
                Section(TextId.Eggs, Row(eggUIUnit.Select(card => card.Root.Grow())).Grow()).Height(GoldOffset - EggsOffset),
                // The last section has to fill the view, or its heading could not be scrolled to the top.
                Stack(new Element().Height(ShelfHeight), Section(TextId.GoldPacks, currencyCanvas = Column()))).Gap(0))
                .Margin(top: ShelfTop),
            Picture("UITexture/Lobby/Shop_Awning").Height(AwningHeight).Margin(top: -20).Align(Anchor.Top)));
    }

    private static Flow Section(string titleId, Element goods) =>
        Column(Ribbon(Heading().FontSize(TextSize.Button).Localized(titleId)).Width(560), goods)
            .Gap(4).Pack(Anchor.Top).Padding(new Insets(30, 48, 30, 0));

    /// <summary>
    /// The caller creates the note and the button, and keeps what InitFreeUI has to update. This
    /// method just places and styles them.
    /// </summary>
    private static Picture Gift(string picture, Label title, Element note, Button take) =>
        Card(Column(
            Row(Showcase(Icon(picture, 180), height: 236).Width(220),
                Column(title.FontSize(TextSize.Label).Colored(Theme.Accent).Wrapping(), note).Gap(8).Grow()).Gap(8).Grow(),
            take).Gap(8));
}
