/*
 * Fills a daily deal's card and passes on the wish to buy it. InitUI stores the deal, looks up its
 * character and sets the texts and the state of the button. A click asks for confirmation through
 * the shop's popup, and only PurchasePopupConfirmed calls the callback, which has to do the actual
 * ordering.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>The card of one daily deal.</summary>
public sealed partial class ShopDealUIUnit : View
{
    private Action<ShopDailyDeal>? callback;
    private ShopDailyDeal? deal;
    private ShopUIController? shopController;

    /// <summary>The shop row that the card sells.</summary>
    public ShopItem? OnOffer => deal is null ? null : GameData.shopData.GetShopItem(deal.shopIndex);

    /// <summary>
    /// Looked up at each use; null both without a deal and when the character data has no such
    /// index.
    /// </summary>
    private CharacterData? Character => deal is null ? null : GameData.characterData.GetCharacter(deal.characterIndex);

    public void InitUI(Action<ShopDailyDeal>? callback, ShopDailyDeal? _deal, ShopUIController _shopController)
    {
        (this.callback, deal, shopController) = (callback, _deal, _shopController);
        // A card without a character is hidden, so the early return below cannot leave an earlier
        // deal's texts on view.
        Visible = Character is not null;
        if (deal is null || Character is not { } character)
            return;

        dealCharacterName.Text = character.Name;
        dealCharacterImage.Show(character.LargePortrait);
        frame.Show((character.Look ?? CharacterArt.Unknown).Frame);
        rarityBadge.Show(character);
        stars.ShowStars(character.tier, StarSize);

        var left = GameData.myShopData.GetLeftTime();
        // Whole days are folded into the hours: 1 day, 2 hours and 30 minutes reads as 26 hours
        // and 30 minutes.
        dealCharacterLeftTime.Text =
            $"{Formats.Spaced((int)left.TotalHours, TextId.Hours)} {Formats.Spaced(left.Minutes, TextId.Minutes)}";
        dealPurchaseCount.Text = $"({deal.currentPurchaseCount}/{deal.maxPurchaseCount})";
        dealCharacterPrice.Text = $"{deal.price}";

        bool isOnOffer = deal.GetIsPossiblePurchase();
        // Price, count and the button's use go together; once the deal can no longer be bought,
        // the sold-out label takes their place.
        dealCharacterPriceGroup.Active = dealPurchaseCount.Active = dealPurchaseButton.Interactable = isOnOffer;
        dealCharacterCompleted.Active = !isOnOffer;
    }

    public void PurchaseButtonClicked() => shopController?.popup.ShowMessageBoxYesNoTwoButton(
        LocalManager.Format(TextId.DealConfirm, deal?.price, Character?.Name), PurchasePopupConfirmed);

    public void PurchasePopupConfirmed()
    {
        // Without a deal there is nothing to order, so the confirmation has no effect.
        if (deal is not null)
            callback?.Invoke(deal);
    }
}
