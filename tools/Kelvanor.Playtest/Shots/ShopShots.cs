/*
 * Goes from the gold-sales popup at home through the shop's sections, buying as it goes. The
 * crystals granted at the start pay for the spree, and each message must be confirmed before the
 * next click.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Playtest.Shots;

/// <summary>The gold-sales popup, and the shop's sections before and after a spree, with a purchase that waits.</summary>
public sealed class ShopShots : IShotSeries
{
    public IEnumerable<string> Play(Pilot pilot)
    {
        pilot.EnterLobby();
        pilot.Grant(crystals: 2000);
        pilot.ClickIcon(Icons.Add);
        yield return "gold-sales";

        pilot.ClickText(TextId.Close);
        pilot.ClickIcon(Icons.Shop);
        yield return "shop";

        var shop = pilot.Find<ShopUIController>();
        shop.InitShopUI(ShopType.Egg);
        yield return "shop-eggs";

        pilot.ClickIcon(Icons.Add);
        yield return "shop-gold";

        // Holding the line back keeps the purchase unanswered long enough to picture it; releasing
        // it and settling lets the answer arrive before Ok is clicked.
        pilot.IsLineStalled = true;
        pilot.Click(pilot.Find<ShopCurrencyUIUnit>().buttonCash);
        pilot.Wait(0.2f);
        yield return "shop-gold-waiting";

        pilot.IsLineStalled = false;
        pilot.Settle();
        pilot.ClickText(TextId.Ok);

        pilot.ClickText(TextId.TakeFreeEgg);
        pilot.Wait(3.1f);
        yield return "shop-hatched";

        pilot.ClickText(TextId.Ok);
        pilot.Click(pilot.Find<ShopDealUIUnit>().dealPurchaseButton);
        yield return "shop-deal-confirm";

        pilot.ClickText(TextId.Yes);
        pilot.ClickText(TextId.Ok);
        // Back to the top of the list, so that the picture doesn't depend on where the purchases
        // left the scroll position.
        shop.scrollRect.Offset = 0;
        yield return "shop-sold-out";
    }
}
