/*
 * Offers the two free gifts: an egg after each waiting time, and gold for watching an ad a limited
 * number of times. InitFreeUI shows the state of both from myShopData.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class ShopUIController
{
    /// <summary>Negative once the free egg can be taken.</summary>
    private static TimeSpan UntilFreeEgg => GameData.myShopData.GetFreeEggTime() + UserShopData.FreeEggInterval - Clock.Now;

    private static bool HasFreeGoldLeft =>
        GameData.myShopData.GetFreeGold() is var claims && claims.currentPurchaseCount < claims.maxPurchaseCount;

    public void InitFreeUI()
    {
        // Read once, so that the button, the clock and the text all go by the same moment.
        var left = UntilFreeEgg;
        // With an egg taken at 10:00 and an interval of, say, 4 hours, 12:30 leaves 1:30. At
        // exactly 14:00 nothing is left, but the egg is ready only just after.
        bool isEggReady = left < TimeSpan.Zero;
        (ShopFreeEggButton.Interactable, ShopFreeEggTimeGroup.Active) = (isEggReady, !isEggReady);
        // A press on the greyed button goes through to the card, which says why there is no egg.
        ShopFreeEggButton.IgnoresPointer = !isEggReady;
        ShopFreeEggCountText.Text = isEggReady ? "" : Formats.HoursAndMinutes(left);

        var claims = GameData.myShopData.GetFreeGold();
        ShopFreeGoldTitleText.Text =
            LocalManager.Format(TextId.FreeGoldTitle, GameData.itemData.GetItem(GameData.AD_FREEGOLD)?.addGold);
        ShopFreeGoldCountText.Text =
            $"{LocalManager.GetStr(TextId.FreeGoldToday)} {claims.currentPurchaseCount}/{claims.maxPurchaseCount}";
        ShopFreeGoldButton.Interactable = HasFreeGoldLeft;
    }

    public void ReceiveFreeEgg()
    {
        // Tested here too, because the card around the button also calls this while the button is
        // greyed.
        if (UntilFreeEgg >= TimeSpan.Zero)
        {
            popup.Tell(TextId.FreeEggNotReady);
            return;
        }

        // A failed draw leaves before the time is stored, so the wait does not start over.
        if (!Hatch(GameData.EGGBOX_FREE, crystals: 0, gold: 0))
            return;

        GameData.myShopData.SetFreeEggTime(Clock.Now);
        GameData.SaveMyShopDataLocal();
        PushManager.RenewFreeEggLocalPush();
        InitFreeUI();
    }

    public void WatchADforFreeGold()
    {
        if (HasFreeGoldLeft && !Checkout.IsBusy)
            popup.ShowAd(AdOffer.FreeGold, WatchADCompleted, WatchADFailed);
    }

    /// <summary>
    /// The ad grants nothing by itself. It leads to an order, and PurchaseCallback counts the claim
    /// if that succeeds.
    /// </summary>
    private void WatchADCompleted() =>
        Checkout.Order(GameData.shopData.GetShopItemByItemIndex(GameData.AD_FREEGOLD), PurchaseCallback);

    private void WatchADFailed(string errorMessage) => popup.TellAdFailed(errorMessage);
}
