/*
 * Sells eggs for gold or crystals and reveals the unit that hatches. A card's press reaches
 * PurchaseEgg, then BuyEgg compares the price with the player's balance and Hatch draws the unit.
 * No Checkout order is sent, yet a running one blocks the purchase. Hatch also serves the free
 * egg, with both prices at 0.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class ShopUIController
{
    public void InitEggUI()
    {
        var eggs = GameData.shopData.GetShopItemsCategory(ShopCategory.EggPacks, ShopItem.Listed);
        if (eggs.Count < eggUIUnit.Length)
            return;

        foreach (var (card, egg) in eggUIUnit.Zip(eggs))
            card.InitUI(PurchaseEgg, egg);
    }

    public void PurchaseEgg(ShopItem? _item)
    {
        if (Checkout.IsBusy)
            return;

        if (_item is { category: ShopCategory.EggPacks })
            BuyEgg(_item);
        else
            popup.Tell(TextId.PurchaseFailed);
        RebuildInPlace();
    }

    private void BuyEgg(ShopItem egg)
    {
        int crystals = egg.payType == GameData.SHOP_PAYTYPE_CASH ? (int)egg.price : 0;
        int gold = egg.payType == GameData.SHOP_PAYTYPE_COIN ? ShopEggUIUnit.PriceOf(egg) : 0;
        // At most one amount is above 0: an egg for 300 crystals gives crystals 300 and gold 0. An
        // unknown pay type leaves both at 0, so it is refused by type below, or the egg would cost
        // nothing.
        if (GameData.cash < crystals)
            popup.Tell(TextId.NotEnoughCrystals);
        else if (GameData.coin < gold || egg.payType is not (GameData.SHOP_PAYTYPE_CASH or GameData.SHOP_PAYTYPE_COIN))
            popup.Tell(TextId.NotEnoughGold);
        else if (Hatch(egg.itemCode, crystals, gold))
            SoundManager.GetInstance.PlayEffectSound(SoundName.NewUnit);
    }

    /// <summary>Pays for an egg and reveals its unit, or says why there is none.</summary>
    private bool Hatch(int itemCode, int crystals, int gold)
    {
        if (!popup.CheckArmyRoom())
            return false;

        var unit = GameData.OpenGacha(itemCode, crystals, gold, out bool isNew);
        if (unit is null)
            popup.Tell(TextId.DrawFailed);
        else
            ShowPopup(ShopUIPopup.NewCharacter, unit.characterIndex, isNew);
        return unit is not null;
    }
}
