/*
 * Holds one deal's unit, price and shop index, and counts purchases against a limit taken from
 * GameData when the deal is constructed.
 */
namespace Kelvanor.Game.Data;

/// <summary>A unit that is on offer for crystals today.</summary>
public sealed class ShopDailyDeal(int _characterIndex, int _price, int _shopIndex)
{
    public int characterIndex = _characterIndex;
    public int maxPurchaseCount = GameData.MAXDAILYDEAL_PURCHASECOUNT;
    public int currentPurchaseCount;
    public int price = _price;
    public int shopIndex = _shopIndex;

    public ShopDailyDeal() : this(0, 0, 0) { }

    public bool GetIsPossiblePurchase() => currentPurchaseCount < maxPurchaseCount;

    public bool AddPurchaseCount()
    {
        // At the limit the count stays put and the caller gets false.
        if (!GetIsPossiblePurchase())
            return false;

        currentPurchaseCount++;
        return true;
    }
}
