/*
 * Runs the shop tab as a whole: InitShopUI refills all sections from GameData and then scrolls to
 * the place asked for. Gold packs, daily deals and the free gold are ordered through the lobby's
 * Checkout, which reports to PurchaseCallback. That method tells the player the result, records a
 * successful claim or deal and rebuilds the shop. Awake ties the buttons to the state of Checkout,
 * and Start fills the shop for the first time.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>Where the shop scrolls to.</summary>
public enum ShopType
{
    None = 0,
    DailyDeal = 3,
    Egg = 4,
    PurchaseCoin = 6,
    /// <summary>
    /// Goes to the offset stored by SetLastScrollPos, which is 0 until that has run.
    /// </summary>
    LastScrollPosition = 99,
}

/// <summary>The popups that the shop hosts.</summary>
public enum ShopUIPopup
{
    None = 0,
    NewCharacter = 5,
}

/// <summary>The shop tab: the free gifts, the daily deals, the eggs and the gold packs, one below the other.</summary>
public sealed partial class ShopUIController : View
{
    private readonly MainLobbyUIController mainController;
    private PopupUINewCharacter? popupNewCharacter;
    private ShopType shopScrollType;
    private float lastScrollPosY;

    public PopupSimple popup => mainController.popup;

    private Checkout Checkout => mainController.Checkout;

    public void InitShopUI(ShopType _type)
    {
        // The pack rows are spawned anew on each call, so the old ones have to go first or the
        // list would grow each time.
        currencyCanvas.DestroyChildren();
        foreach (var pack in GameData.shopData.GetShopItemsCategory(ShopCategory.GoldPacks, ShopItem.Listed))
        {
            var row = Spawn<ShopCurrencyUIUnit>(currencyCanvas);
            row.InitUI(pack, PurchaseButtonClicked);
            row.buttonCash.Awaits(() => Checkout.StateOf(pack));
        }

        InitDailyDealUI();
        InitEggUI();
        InitFreeUI();
        shopScrollType = _type;
        SetStoreScroll();
    }

    /// <summary>
    /// Egg scrolls to 1350, for example, while None falls through to the last case and leaves the
    /// view where it is.
    /// </summary>
    public void SetStoreScroll() => scrollRect.Offset = shopScrollType switch
    {
        ShopType.DailyDeal => DealsOffset,
        ShopType.Egg => EggsOffset,
        ShopType.PurchaseCoin => GoldOffset,
        ShopType.LastScrollPosition => lastScrollPosY,
        _ => scrollRect.Offset,
    };

    public void SetLastScrollPos() => lastScrollPosY = scrollRect.Offset;

    public void PurchaseButtonClicked(ShopItem item) => Checkout.OrderPack(item, popup, PurchaseCallback);

    public void PurchaseCallback(WebRequest request, ShopItem item)
    {
        bool isFreeGold = item.itemCode == GameData.AD_FREEGOLD;
        if (request.Failed)
        {
            popup.Tell(isFreeGold ? TextId.AdFailed : TextId.PurchaseFailed);
        }
        else
        {
            popup.Tell(isFreeGold ? TextId.FreeGoldSent : TextId.PurchaseSent);
            // Free gold at 2 claims goes to 3, and an item of kind Unit counts as a daily deal.
            // Other items change neither count.
            if (isFreeGold)
                GameData.myShopData.GetFreeGold().currentPurchaseCount++;
            else if (item.itemType == ItemKind.Unit)
                GameData.myShopData.AddDailyDealPurchaseCount(item.shopIndex);
            GameData.SaveMyShopDataLocal();
        }

        RebuildInPlace();
    }

    public void ShowPopup(ShopUIPopup _popup, int characterIndex, bool isNewCharacter)
    {
        // Hides the open popup first, even if the one asked for is not hosted here and nothing
        // follows.
        HideAllPopup(isInitUI: false);
        if (_popup != ShopUIPopup.NewCharacter)
            return;

        // The popup is made on first use and afterwards only hidden, so InitUI has to set it up
        // again for each unit.
        if (popupNewCharacter is null)
        {
            popupNewCharacter = Spawn<PopupUINewCharacter>(mainController.popupUICanvas);
            SoundManager.GetInstance.PlayEffectSound(SoundName.NewUnit);
        }

        popupNewCharacter.InitUI(HideAllPopup, characterIndex, isNewCharacter);
        popupNewCharacter.ShowInFront();
    }

    public void HideAllPopup(bool isInitUI)
    {
        popupNewCharacter?.Visible = false;
        mainController.IsNeedUpdateTopUI = true;
        mainController.ShowTopBottomUI();
    }

    // One order at a time: the button that sent it shows that it waits, and the others are held back meanwhile.
    protected override void Awake()
    {
        // OnOffer is read each time the state is asked for, so this binding made once also holds
        // after the deals change.
        foreach (var card in dealUIUnit)
            card.dealPurchaseButton.Awaits(() => Checkout.StateOf(card.OnOffer));
        // Eggs and the refresh send no order of their own, so they ask whether any order is
        // running, not for the state of one item.
        foreach (var card in eggUIUnit)
            card.purchaseButton.Awaits(() => Checkout.AnyOrder);
        dealRefreshButton.Awaits(() => Checkout.AnyOrder);
        ShopFreeGoldButton.Awaits(() => Checkout.StateOf(GameData.shopData.GetShopItemByItemIndex(GameData.AD_FREEGOLD)));
    }

    protected override void Start()
    {
        // None does not scroll, so the next line puts the shop at its top.
        InitShopUI(ShopType.None);
        scrollRect.Offset = 0;
    }

    private void RebuildInPlace()
    {
        // The offset must be stored before the refill, because InitShopUI ends by scrolling to the
        // stored value. Otherwise the shop would jump to an older position.
        SetLastScrollPos();
        InitShopUI(ShopType.LastScrollPosition);
    }
}
