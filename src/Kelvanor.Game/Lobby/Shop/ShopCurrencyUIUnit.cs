/*
 * Shows one gold pack with its image, name, bonus and crystal price. The row sells nothing itself:
 * a click hands the stored item to the callback given to InitUI. The button and the bonus start
 * hidden, and InitUI reveals them only for a pack paid in crystals.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>The row of one gold pack.</summary>
[ViewTemplate("prefab/LobbyUI/UIUnit/ShopCurrencyUIUnit")]
public sealed class ShopCurrencyUIUnit : View
{
    /// <summary>
    /// Full size, before any scaling; PopupUICurrencySales multiplies both by its own scale to size
    /// its grid.
    /// </summary>
    public const float Width = 1020;
    public const float Height = 420;

    private const string NameColor = "#F0F5C5";
    private const string BonusColor = "#624500";

    /// <summary>
    /// Public so that the owner can tie it to the state of an order with Awaits.
    /// </summary>
    public readonly Button buttonCash;

    private readonly Picture itemImage;
    private readonly Label itemName, itemPriceCash, itemBonus;
    private ShopItem? shopItem;
    private Action<ShopItem>? callback;

    public ShopCurrencyUIUnit() => Layout(
        Picture(Theme.CardGold, Row(
            Showcase(itemImage = Icon(Icons.Gold, 320), height: 364).Width(420),
            Column(
                Column(
                    Picture(Theme.Bar, itemName = Heading().FontSize(TextSize.Offer).Wrapping()).Width(500)
                        .Padding(new Insets(20, 8, 20, 20)).Grow(),
                    itemBonus = Caption().FontSize(TextSize.Label).Hidden()).Gap(0).Grow(),
                buttonCash = Button(Theme.Positive, PurchaseClicked,
                    Icon(Icons.Crystal, 72), itemPriceCash = Label().FontSize(TextSize.Standout))
                    .Width(500).Hidden()).Gap(4).Grow())).Padding(new Insets(26, 24, 26, 32)).Size(Width, Height));

    public void InitUI(ShopItem? item, Action<ShopItem>? callback)
    {
        // Without an item the row keeps whatever it showed before.
        if (item is null)
            return;

        (shopItem, this.callback) = (item, callback);
        itemImage.Show("UITexture/shop/" + item.thumbnail);
        // A pack with another way of paying gets its image only; name, price, bonus and button are
        // left as they were.
        if (item.payType != GameData.SHOP_PAYTYPE_CASH)
            return;

        (buttonCash.Active, itemBonus.Active) = (true, item.bonus > 0);
        // Math.Round takes a half to the even neighbour, so 2.5 would show as 2 and 3.5 as 4. Only
        // the label is rounded, the item keeps its price.
        itemPriceCash.Text = Formats.Price((long)Math.Round(item.price));
        itemName.Text = $"<color={NameColor}>{LocalManager.GetStr(item.stringIndex)}</color>";
        // Also written for a bonus of 0, but the label is inactive then.
        itemBonus.Text = $"<color={BonusColor}>({LocalManager.GetStr(TextId.Bonus)} {item.bonus}%)</color>";
    }

    public void PurchaseClicked()
    {
        // A click before InitUI has stored an item does nothing.
        if (shopItem is not null)
            callback?.Invoke(shopItem);
    }
}
