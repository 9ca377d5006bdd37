/*
 * Lists gold packs in a popup over the home tab. InitUI builds the rows but does not show the
 * popup, so the caller makes it visible. A click on a row goes through PurchaseButtonClicked to
 * the lobby's Checkout, and PurchaseCallback tells the outcome and hides the popup.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>The currencies that have a sales popup.</summary>
public enum PopupUICurrency
{
    coin = 2,
}

/// <summary>Sells the gold packs without leaving the home tab. It starts hidden.</summary>
public sealed class PopupUICurrencySales : View
{
    private const int RowPlaces = 3;
    private const float RowScale = 0.9f;

    /// <summary>
    /// One column of cells sized for the shrunken rows: 1020 by 420 at 0.9 gives 918 by 378.
    /// </summary>
    private readonly Element itemBack;
    private PopupSimple? popup;
    private MainLobbyUIController? mainUIController;

    public PopupUICurrencySales() => Layout(
        Modal(Panel(Heading().Localized(TextId.GoldSalesTitle), CloseButtonClicked,
            itemBack = Grid(1, ShopCurrencyUIUnit.Width * RowScale, ShopCurrencyUIUnit.Height * RowScale, gap: 12),
            Button(Theme.Secondary, CloseButtonClicked, Label().Localized(TextId.Close)).Width(LoneButtonWidth))
            .Width(1014)).Hidden());

    public void InitUI(PopupUICurrency popupType, PopupSimple simplePopup, MainLobbyUIController _mainController)
    {
        (popup, mainUIController) = (simplePopup, _mainController);
        // Cleared before the type is checked, so calling again never doubles the rows, and a type
        // other than coin leaves the list empty.
        itemBack.DestroyChildren();
        if (popupType != PopupUICurrency.coin)
            return;

        // Takes the first three packs sold for crystals, or fewer if the shop has fewer.
        foreach (var pack in GameData.shopData.GetShopItemsType(ItemKind.Gold, GameData.SHOP_PAYTYPE_CASH).Take(RowPlaces))
        {
            var row = Spawn<ShopCurrencyUIUnit>(itemBack);
            row.InitUI(pack, PurchaseButtonClicked);
            // Each row asks about its own pack, so the one on order can be told from those that
            // merely have to wait.
            row.buttonCash.Awaits(() => _mainController.Checkout.StateOf(pack));
            row.Root.Scaled(RowScale);
        }
    }

    public void PurchaseButtonClicked(ShopItem item)
    {
        if (popup is not null)
            mainUIController?.Checkout.OrderPack(item, popup, PurchaseCallback);
    }

    public void PurchaseCallback(WebRequest request, ShopItem item)
    {
        // Runs only for an order that was sent. With too few crystals OrderPack speaks up itself
        // and the popup stays open.
        popup?.Tell(request.Failed ? TextId.PurchaseFailed : TextId.PurchaseSent);
        Visible = false;
    }

    public void CloseButtonClicked() => Visible = false;
}
