/*
 * Fills the daily deal cards, orders a deal through Checkout and swaps the deals for new ones
 * against crystals.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class ShopUIController
{
    private const int RefreshPrice = GameData.PRICE_DEALREFRESH_CASH;

    public void InitDailyDealUI()
    {
        // Zip stops at the shorter side, so deals beyond the number of cards are not shown.
        foreach (var (card, deal) in dealUIUnit.Zip(GameData.myShopData.dailyDeals))
            card.InitUI(PurchaseDailyDeal, deal, this);
    }

    public void PurchaseDailyDeal(ShopDailyDeal deal)
    {
        if (Checkout.IsBusy)
            return;

        if (!deal.GetIsPossiblePurchase())
            popup.Tell(TextId.PurchaseFailed);
        else if (GameData.cash < deal.price)
            popup.Tell(TextId.NotEnoughCrystals);
        else
            Checkout.Order(GameData.shopData.GetShopItem(deal.shopIndex), PurchaseCallback);
        RebuildInPlace();
    }

    public void RefreshDailyDeal()
    {
        // The busy test comes first, so no crystals are asked for while an order is running.
        if (Checkout.IsBusy || !popup.PayCrystals(RefreshPrice, SpendEvent.RefreshDailyDeal))
            return;

        GameData.myShopData.ResetDailyDeals();
        GameData.SaveMyShopDataLocal();
        mainController.IsNeedUpdateTopUI = true;
        InitDailyDealUI();
    }
}
