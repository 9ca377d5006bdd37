/*
 * Lays out the card of a daily deal: a framed portrait with rarity badge, stars and name, below it
 * the time left and the purchase count, and at the bottom the buy button. The constructor only
 * places empty widgets, and InitUI in the other part of the class fills them.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class ShopDealUIUnit
{
    private const float StarSize = 52;

    /// <summary>
    /// Public so that code outside the card can reach the button, for example to show that an order
    /// is waiting.
    /// </summary>
    public readonly Button dealPurchaseButton;

    private readonly Picture frame, dealCharacterImage;
    private readonly Label dealCharacterName, dealCharacterLeftTime, dealPurchaseCount;
    private readonly Label dealCharacterPrice, dealCharacterCompleted;
    /// <summary>
    /// Shares the button with dealCharacterCompleted: InitUI shows the price while the deal can be
    /// bought and the sold-out text afterwards.
    /// </summary>
    private readonly Element dealCharacterPriceGroup;
    private readonly Flow stars;
    private readonly RarityBadge rarityBadge;

    /// <summary>
    /// The frame starts with the art for an unknown character, which InitUI also falls back on when
    /// a character has no look of its own.
    /// </summary>
    public ShopDealUIUnit() => Layout(
        Card(Column(
            frame = Picture(CharacterArt.Unknown.Frame,
                dealCharacterImage = Icon(null, 264).At(Anchor.Center, y: 28).With(new Bob(height: 5)),
                (rarityBadge = new RarityBadge()).Root.Width(330).Scaled(0.7f).At(Anchor.TopLeft, -64, 26),
                stars = Column().Gap(-8).At(Anchor.TopRight, -22, -22),
                Picture(Theme.Pill, dealCharacterName = Label().FontSize(TextSize.Name)).Size(320, 56).At(Anchor.Bottom, y: 22)).Grow(),
            Row(Icon(Icons.Clock, 44), dealCharacterLeftTime = Caption(), Spacer(), dealPurchaseCount = Caption())
                .Gap(6).Padding(12, 0),
            dealPurchaseButton = Button(Theme.Primary, PurchaseButtonClicked,
                dealCharacterPriceGroup = Row(Icon(Icons.Crystal, 68), dealCharacterPrice = Label().FontSize(TextSize.Button)).Gap(10),
                dealCharacterCompleted = Label().Localized(TextId.SoldOut)).Height(120)).Gap(6)));
}
