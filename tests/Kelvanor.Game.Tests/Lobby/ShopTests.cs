/*
 * Checks the shop: gold packs, daily deals, eggs, free gifts and the gold sales popup on the home
 * tab. Packs and deals are paid at once but arrive by mail, while eggs put their unit straight
 * into the army. Tests note the balances, buy through the pilot and compare, and many then check
 * the server's state for agreement. Stalled or failing requests cover the time between paying and
 * the answer. Two tests alter the shared shop data and put it back when they end.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Tests.Support;
using Kelvanor.Game.Widgets;
using Kelvanor.Platform.Ads;
using Kelvanor.Playtest;
using Kelvanor.Playtest.Monkeying;

namespace Kelvanor.Game.Tests.Lobby;

public sealed class ShopTests : PilotTest
{
    private const int Fennik = 101011;
    /// <summary>
    /// Crystals granted to tests that need to afford whatever they buy.
    /// </summary>
    private const int Wealth = 5000;

    public ShopTests() => pilot.EnterLobby();

    /// <summary>
    /// Looked up anew on each read, so after a pack is withdrawn this gives the next one listed.
    /// </summary>
    private static ShopItem FirstPack => GameData.shopData.GetShopItemsCategory(ShopCategory.GoldPacks, ShopItem.Listed)[0];

    /// <summary>
    /// Reads the current first deal, which a refresh replaces. Keep it in a local variable when the
    /// deal from before a refresh is needed.
    /// </summary>
    private static ShopDailyDeal FirstDeal => GameData.myShopData.dailyDeals[0]!;

    private static int ArmySize => GameData.myArmy.armyDatas.Length;

    private ShopUIController Shop => pilot.Find<ShopUIController>();

    [Fact]
    public void Gold_pack_and_deal_are_paid_for_and_arrive_by_mail()
    {
        // Waiting mail is claimed first, so that the claim further down brings in just the two
        // purchases.
        pilot.OpenMail();
        pilot.ClaimAllMail();
        pilot.ClickIcon(Icons.Close);
        OpenShop(Wealth);
        var (gold, crystals, units, mail) = (GameData.coin, GameData.cash, ArmySize, GameData.mailCount);

        BuyPack();
        pilot.Dismiss(TextId.PurchaseSent);
        BuyDeal();
        pilot.Dismiss(TextId.PurchaseSent);
        Assert.True(pilot.Sees(TextId.SoldOut));
        // Gold and army are unchanged although both purchases are paid for, because the goods wait
        // in two new mails.
        Assert.Equal((gold, units, mail + 2), (GameData.coin, ArmySize, GameData.mailCount));

        pilot.ClickIcon(Icons.Home);
        pilot.OpenMail();
        pilot.ClaimAllMail();
        Assert.Equal(gold + GameData.itemData.GetItem(FirstPack.itemCode)!.addGold, GameData.coin);
        Assert.Equal(crystals - (int)FirstPack.price - FirstDeal.price, GameData.cash);
        // Skipping the units owned before must leave exactly one, so a missing or doubled delivery
        // fails here too.
        Assert.Equal(FirstDeal.characterIndex, GameData.myArmy.armyDatas.Skip(units).Single().characterIndex);
        Assert.Empty(Invariants.OfServer(pilot));

        // The deal must still count as sold after a restart, not just in the shop that sold it.
        pilot.Restart();
        pilot.LogIn();
        Assert.False(FirstDeal.GetIsPossiblePurchase());
    }

    [Fact]
    public void Nothing_else_is_sold_while_a_purchase_awaits_its_answer()
    {
        OpenShop(Wealth);
        var (crystals, deal) = (GameData.cash, FirstDeal);

        pilot.IsLineStalled = true;
        BuyDeal();
        // The button is pressed without BuyDeal, as no question with a Yes button may open while
        // the first purchase is pending.
        pilot.Click(pilot.Find<ShopDealUIUnit>().dealPurchaseButton);
        BuyPack();
        pilot.ClickText(TextId.Refresh);
        pilot.ClickIcon(Icons.Crystal, within: pilot.Shown<ShopEggUIUnit>().Last());
        Assert.False(Shop.popup.isActive);
        pilot.IsLineStalled = false;
        pilot.Settle();

        // One deal price has gone, and the same deal is still first. So neither the second press,
        // the pack nor the egg was charged, and the refresh did not go through.
        Assert.Equal((crystals - deal.price, deal), (GameData.cash, FirstDeal));
        Assert.Empty(Invariants.OfServer(pilot));
    }

    [Fact]
    public void No_battle_can_be_started_while_a_purchase_awaits_its_answer()
    {
        OpenShop(Wealth);
        pilot.IsLineStalled = true;
        BuyDeal();
        // The button is fetched during the stall and checked again after it, so the same button
        // must go from out of reach to reachable.
        var play = pilot.OpenChallenges()[0].PlayButton;
        Assert.False(Pilot.CanReach(play));

        pilot.IsLineStalled = false;
        pilot.Settle();
        pilot.Dismiss(TextId.PurchaseSent);
        Assert.True(Pilot.CanReach(play));
    }

    [Fact]
    public void Failed_purchase_takes_nothing_and_can_be_tried_again()
    {
        OpenShop(Wealth);
        long crystals = GameData.cash;

        pilot.FailRequests(Mishap.Unreachable);
        BuyDeal();
        pilot.Dismiss(TextId.PurchaseFailed);
        Assert.Equal(crystals, GameData.cash);

        pilot.MendLine();
        BuyDeal();
        // Only one price is missing after two tries, so the failed one took nothing.
        Assert.Equal(crystals - FirstDeal.price, GameData.cash);
    }

    [Fact]
    public void Last_crystals_refresh_the_deals_and_then_every_offer_is_refused()
    {
        // Leaves exactly the price of one refresh, so the refresh succeeds and brings the balance
        // to 0.
        SpendAllBut(GameData.PRICE_DEALREFRESH_CASH);
        OpenShop();
        var deal = FirstDeal;

        pilot.ClickText(TextId.Refresh);
        Assert.NotSame(deal, FirstDeal);
        Assert.Equal(0, GameData.cash);

        Action[] offers =
        [
            BuyDeal,
            BuyPack,
            () => pilot.ClickText(TextId.Refresh),
            () => pilot.ClickIcon(Icons.Crystal, within: pilot.Shown<ShopEggUIUnit>().Last()),
        ];
        // Each refusal has to be dismissed before the next offer, since the message would
        // otherwise cover the shop.
        foreach (var buy in offers)
        {
            buy();
            pilot.Dismiss(TextId.NotEnoughCrystals);
        }

        // Gold is at 0 as well, because SpendAllBut leaves none.
        pilot.ClickIcon(Icons.Gold, within: pilot.Find<ShopEggUIUnit>());
        pilot.Dismiss(TextId.NotEnoughGold);
        Assert.Empty(Invariants.OfServer(pilot));
    }

    [Fact]
    public void Gold_egg_hatches_at_once_and_grows_dearer_while_the_shop_stays_where_it_was()
    {
        OpenShop();
        // Moves the view to the eggs before the offset is noted, so a shop that jumped back to its
        // start after the purchase would be caught.
        Shop.InitShopUI(ShopType.Egg);
        var (gold, price, offset) = (GameData.coin, GameData.GetCoinGachaPrice(), Shop.scrollRect.Offset);

        pilot.ClickIcon(Icons.Gold, within: pilot.Find<ShopEggUIUnit>());
        pilot.DismissReveal();

        Assert.Equal((gold - price, 1, offset), (GameData.coin, ArmySize, Shop.scrollRect.Offset));
        // The price was read before buying; the card must now show it raised by one step.
        Assert.Contains(Formats.Price(price + GameData.PRICE_BASICEGG_INCREASE_GOLD), pilot.Texts);
        Assert.Empty(Invariants.OfServer(pilot));
    }

    [Fact]
    public void Free_egg_comes_once_in_24_hours_even_across_a_restart()
    {
        OpenShop();
        pilot.ClickText(TextId.TakeFreeEgg);
        pilot.DismissReveal();

        // 23.9 hours is still too early, and the further 0.1 makes up the full 24. The early try
        // is refused, so the two eggs taken leave two units.
        pilot.Clock.Advance(TimeSpan.FromHours(23.9));
        pilot.Restart();
        pilot.EnterLobby();
        OpenShop();
        pilot.ClickText(TextId.TakeFreeEgg);
        pilot.Dismiss(TextId.FreeEggNotReady);

        pilot.Clock.Advance(TimeSpan.FromHours(0.1));
        pilot.ClickText(TextId.TakeFreeEgg);
        Assert.Equal(2, ArmySize);
    }

    [Fact]
    public void Free_egg_waits_until_a_full_army_has_room()
    {
        // Fills the army to its limit, so the egg has no place to go.
        pilot.Recruit(Enumerable.Repeat(Fennik, GameData.MAX_ARMY_COUNT));
        OpenShop();

        pilot.ClickText(TextId.TakeFreeEgg);
        pilot.Dismiss(TextId.ArmyFull, GameData.MAX_ARMY_COUNT);
        Assert.Equal(GameData.MAX_ARMY_COUNT, ArmySize);

        GameData.SellCharacterInArmy(GameData.myArmy.armyDatas[0].armyIndex);
        pilot.ClickText(TextId.TakeFreeEgg);
        // Selling one unit made room and the egg filled it. A count one lower would mean the
        // refused try had used up the free egg.
        Assert.Equal(GameData.MAX_ARMY_COUNT, ArmySize);
    }

    [Fact]
    public void Ads_send_free_gold_three_times_a_day()
    {
        OpenShop();
        int mail = GameData.mailCount;
        for (int ad = 0; ad < GameData.MAX_FREEGOLD_COUNT; ad++)
        {
            WatchAd();
            pilot.Dismiss(TextId.FreeGoldSent);
        }

        // One ad beyond the daily limit, which must send no further mail.
        WatchAd();
        Assert.Equal(mail + GameData.MAX_FREEGOLD_COUNT, GameData.mailCount);

        pilot.Clock.Advance(TimeSpan.FromDays(1));
        // The shop has stayed open overnight, so its free section is drawn again to take up the
        // new day.
        Shop.InitFreeUI();
        WatchAd();
        pilot.Dismiss(TextId.FreeGoldSent);

        void WatchAd()
        {
            pilot.WaitOutAd();
            pilot.ClickText(TextId.FreeGoldWatchAd);
            pilot.WaitOutAd();
        }
    }

    // The card counts the seconds down to the reward; a skip while it still counts closes it at once and pays nothing,
    // even once the time of the ad has gone by.
    [Theory]
    [InlineData(4)]
    [InlineData(2)]
    [InlineData(1)]
    public void Ad_skipped_by_pointer_before_its_end_sends_no_gold(int secondsLeft)
    {
        OpenShop();
        var (mail, claims) = (GameData.mailCount, GameData.myShopData.GetFreeGold().currentPurchaseCount);
        // The ad has to be ready before the press, or there would be no countdown to skip.
        pilot.AwaitAd();
        pilot.ClickText(TextId.FreeGoldWatchAd);
        pilot.WaitUntil(() => pilot.Sees(TextId.AdCountdown, secondsLeft), seconds: 6);
        // Taps the position on screen, so the skip goes through the pointer as a player's would.
        pilot.Tap(pilot.ButtonWithText(TextId.AdSkip).ScreenPosition);

        Assert.Empty(pilot.Shown<AdCard>());
        Assert.True(pilot.Sees(TextId.AdFailed));
        // Six more seconds outlast the rest of the countdown, so a reward that was merely delayed
        // would have come by now.
        pilot.Wait(6);
        Assert.False(pilot.Sees(TextId.FreeGoldSent));
        Assert.Equal((mail, claims), (GameData.mailCount, GameData.myShopData.GetFreeGold().currentPurchaseCount));
    }

    [Fact]
    public void Every_section_can_be_scrolled_to_the_top_of_the_view()
    {
        OpenShop();
        // The first section's title in a newly opened shop marks the top, and every other title
        // must come to rest within 1 of that height.
        float top = HeightOf(TextId.FreeGifts);

        foreach (var (section, title) in new[]
            { (ShopType.DailyDeal, TextId.DailyDeals), (ShopType.Egg, TextId.Eggs), (ShopType.PurchaseCoin, TextId.GoldPacks) })
        {
            pilot.Home.mainController.ChangeMenuStore(section);
            pilot.Settle();
            Assert.Equal(top, HeightOf(title), tolerance: 1);
        }

        // Expects exactly one label with the title; none or several makes the lookup throw.
        float HeightOf(string titleId) =>
            pilot.Labels.Single(label => label.Text == LocalManager.GetStr(titleId)).ScreenPosition.Y;
    }

    [Fact]
    public void Plus_on_the_home_tab_sells_gold_in_a_popup_and_the_mail_badge_rises()
    {
        pilot.Grant(crystals: Wealth);
        int mail = GameData.mailCount;

        pilot.ClickIcon(Icons.Add);
        // The same helper works here because the popup shows its packs on the same kind of card as
        // the shop.
        BuyPack();
        pilot.Dismiss(TextId.PurchaseSent);

        Assert.Empty(pilot.Shown<PopupUICurrencySales>());
        // The badge must show the new count at once, without the mail having been opened.
        Assert.Contains($"{mail + 1}", pilot.Texts);
        Assert.Contains(Formats.Number(GameData.cash), pilot.Texts);
        Assert.Empty(Invariants.OfServer(pilot));
    }

    [Fact]
    public void Withdrawn_offers_are_left_out_and_a_lone_egg_on_offer_leaves_both_egg_cards_as_they_were()
    {
        var pack = GameData.shopData.GetShopItemsCategory(ShopCategory.GoldPacks, ShopItem.Listed)[0];
        var eggs = GameData.shopData.GetShopItemsCategory(ShopCategory.EggPacks, ShopItem.Listed);
        OpenShop();
        int packs = RowsIn(Shop);
        string eggCards = EggCards();
        // Makes sure the first egg's name is on the cards to begin with, since the later
        // comparison would prove little without it.
        Assert.Contains(LocalManager.GetStr(eggs[0].stringIndex), eggCards);

        (pack.sellStatus, eggs[0].sellStatus) = ("x", "x");
        try
        {
            // Leaving the shop and coming back makes it build its rows from the changed data.
            pilot.ClickIcon(Icons.Home);
            pilot.ClickIcon(Icons.Shop);

            Assert.Equal(packs - 1, RowsIn(Shop));
            Assert.DoesNotContain(pilot.Texts, text => text.Contains(LocalManager.GetStr(pack.stringIndex)));
            // Withdrawing one egg must not alter the egg cards, so even the withdrawn egg's name
            // stays on them.
            Assert.Equal(eggCards, EggCards());
        }
        finally
        {
            (pack.sellStatus, eggs[0].sellStatus) = (ShopItem.Listed, ShopItem.Listed);
        }

        string EggCards() => string.Join(" | ", pilot.Shown<ShopEggUIUnit>()
            .SelectMany(card => card.Root.SelfAndDescendants().OfType<Label>()).Select(label => label.Text));
    }

    [Fact]
    public void Gold_sales_popup_shows_the_packs_there_are()
    {
        var packs = GameData.shopData.GetShopItemsType(ItemKind.Gold, GameData.SHOP_PAYTYPE_CASH);
        pilot.ClickIcon(Icons.Add);
        // The popup has room for three packs. With three in the data it shows 3 and, after one is
        // taken out below, 2; with five it shows 3 both times.
        Assert.Equal(Math.Min(3, packs.Count), RowsIn(pilot.Find<PopupUICurrencySales>()));
        pilot.ClickIcon(Icons.Close);

        string payType = packs[0].payType;
        // A pack priced in gold no longer fits the popup's query for packs paid in crystals. The
        // old pay type is put back in the finally block, as the data is shared and would otherwise
        // stay changed for later tests.
        packs[0].payType = GameData.SHOP_PAYTYPE_COIN;
        try
        {
            pilot.ClickIcon(Icons.Add);
            Assert.Equal(Math.Min(3, packs.Count - 1), RowsIn(pilot.Find<PopupUICurrencySales>()));
            Assert.DoesNotContain(pilot.Texts, text => text.Contains(LocalManager.GetStr(packs[0].stringIndex)));
        }
        finally
        {
            packs[0].payType = payType;
        }
    }

    /// <summary>
    /// Counts the pack cards under a view. Items without such a card give null, which OfType drops.
    /// </summary>
    private static int RowsIn(View view) =>
        view.Root.SelfAndDescendants().Select(item => item.Get<ShopCurrencyUIUnit>()).OfType<ShopCurrencyUIUnit>().Count();

    /// <summary>
    /// Reports the amounts as spent and then sets the balances to match, so the server's books and
    /// the client agree. With 150 crystals and 30 to keep, 120 are spent. The balance must not be
    /// below the amount to keep, or the spend would be negative.
    /// </summary>
    private static void SpendAllBut(int crystals)
    {
        GameData.UpdateSpendCurrency((int)GameData.coin, (int)GameData.cash - crystals);
        (GameData.coin, GameData.cash) = (0, crystals);
    }

    /// <summary>
    /// Grants before the shop opens, so it opens with the new balance. The default adds no
    /// crystals.
    /// </summary>
    private void OpenShop(int extraCrystals = 0)
    {
        pilot.Grant(crystals: extraCrystals);
        pilot.ClickIcon(Icons.Shop);
    }

    /// <summary>
    /// Buys the first pack card on show with one press; unlike a deal, a pack asks for no
    /// confirmation.
    /// </summary>
    private void BuyPack() => pilot.Click(pilot.Find<ShopCurrencyUIUnit>().buttonCash);

    /// <summary>
    /// Needs the confirming question to open, so it cannot be used while another purchase is
    /// pending. The result message is left for the caller to dismiss.
    /// </summary>
    private void BuyDeal()
    {
        pilot.Click(pilot.Find<ShopDealUIUnit>().dealPurchaseButton);
        pilot.ClickText(TextId.Yes);
    }
}

