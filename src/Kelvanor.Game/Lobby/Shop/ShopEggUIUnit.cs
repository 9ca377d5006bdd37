/*
 * Shows one egg for sale and hands it back to the shop when its button is pressed. The constructor
 * builds the card with placeholder icons, then InitUI fills it from a ShopItem and stores the
 * callback to run on a press. The card checks no funds and takes no payment. PriceOf also serves
 * the shop's gold purchases, so label and charge agree there.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>The card of an egg that is for sale.</summary>
public sealed class ShopEggUIUnit : View
{
    public readonly Button purchaseButton;

    private readonly Picture eggImage, currencyImage;
    private readonly Label eggName, currencyText, descriptionText;
    private ShopItem? item;
    private Action<ShopItem>? callback;

    /// <param name="window">The sprite in front of which the egg floats.</param>
    public ShopEggUIUnit(string window) => Layout(
        Card(Column(
            Showcase(eggImage = Icon(Icons.BasicEgg, 380), height: 456).Showing(window),
            eggName = Caption().FontSize(TextSize.Button).Colored(Theme.Accent),
            descriptionText = Body().FontSize(TextSize.Note).Grow(),
            purchaseButton = Button(Theme.Primary, PurchaseButtonClicked,
                currencyImage = Icon(Icons.Gold, 72), currencyText = Label().FontSize(TextSize.Button))).Gap(8)));

    /// <summary>What the egg costs now, in the currency of its row.</summary>
    public static int PriceOf(ShopItem egg) =>
        egg.itemCode == GameData.EGGBOX_BASIC ? GameData.GetCoinGachaPrice() : (int)egg.price;

    public void InitUI(Action<ShopItem>? callback, ShopItem _item)
    {
        (this.callback, item) = (callback, _item);
        currencyText.Text = Formats.Price(PriceOf(item));
        eggName.Text = LocalManager.GetStr(item.stringIndex);
        descriptionText.Text = GameData.GetGachaDescription(item.itemCode) ?? "";
        // Just these two codes load a picture. With other codes the sprite stays as it is, which
        // on a new card is the basic egg.
        if (item.itemCode is GameData.EGGBOX_LEGEND or GameData.EGGBOX_HIGH)
            eggImage.Sprite = GameData.LoadItemImage(item.itemCode);
        if (item.payType is GameData.SHOP_PAYTYPE_COIN or GameData.SHOP_PAYTYPE_CASH)
            currencyImage.Show(item.payType == GameData.SHOP_PAYTYPE_COIN ? Icons.Gold : Icons.Crystal);
    }

    public void PurchaseButtonClicked()
    {
        // Until InitUI has run there is no item, so a press does nothing.
        if (item is not null)
            callback?.Invoke(item);
    }
}
