/*
 * Checks the daily deals and the free gold, which are prepared at login and kept in a local save
 * file. A test changes the state or the clock, restarts and logs in again, which shows whether the
 * saved state is used or a new day replaces it.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Tests.Support;
using static Kelvanor.Game.Data.GameData;
using static Kelvanor.Game.Tests.Support.SampleTables;

namespace Kelvanor.Game.Tests.Data;

public sealed class ShopStateTests : HubTest
{
    [Fact]
    public void Deals_differ_and_are_priced_by_the_last_offer_of_their_unit()
    {
        LogIn();

        Assert.Equal(
            """{"dailyDeals":[{"characterIndex":12,"maxPurchaseCount":1,"currentPurchaseCount":0,"price":99,"shopIndex":2},"""
            + """{"characterIndex":22,"maxPurchaseCount":1,"currentPurchaseCount":0,"price":150,"shopIndex":3}]"""
            + ""","addTimeLong":133878564000000000"""
            + ""","freeGold":{"maxPurchaseCount":3,"currentPurchaseCount":0,"lastRenewTime":133878564000000000}"""
            + ""","freeEggTimeLong":0}""",
            SavedText(LocalFilePath.myShopData));
    }

    /// <summary>
    /// There are two cards whatever the pool offers: a single usable unit fills both, and without
    /// one both stay null.
    /// </summary>
    [Theory]
    [InlineData(Fox2, 0, Fox2)]
    [InlineData(Fox2, 9, null)]
    [InlineData(Dragon1, 0, null)]
    public void Poor_pool_repeats_its_unit_or_leaves_the_cards_empty(int character, int map, int? offered)
    {
        // The pool has to be replaced before the login, which draws the deals.
        Add("gacha", new GachaBoxDatas { gachaBox = [Box(GACHA_DAILYDEAL, (character, 1, map))] });
        LogIn();
        // The second login on the same date shows that empty cards also survive saving and
        // loading.
        Restart();
        LogIn();

        Assert.Equal([offered, offered], myShopData.dailyDeals.Select(deal => deal?.characterIndex));
    }

    /// <summary>
    /// The day starts at 10:00, so 13 hours lead to 23:00 on the same date and 14 to midnight.
    /// </summary>
    [Theory]
    [InlineData(13, false)]
    [InlineData(14, true)]
    public void Deals_and_free_gold_come_back_with_the_next_date(int hours, bool isNewDay)
    {
        LogIn();
        // Index 404 is not on offer, and deal 2 may be bought once, so its second purchase is
        // refused.
        Assert.Equal([false, true, false], new[] { 404, 2, 2 }.Select(myShopData.AddDailyDealPurchaseCount));
        myShopData.GetFreeGold().currentPurchaseCount = 3;
        // The counter was set directly on the object, so it has to be saved before the restart.
        SaveMyShopDataLocal();

        Pass(TimeSpan.FromHours(hours));
        Restart();
        LogIn();

        Assert.Equal(isNewDay, myShopData.AddDailyDealPurchaseCount(2));
        Assert.Equal(isNewDay ? 0 : 3, myShopData.GetFreeGold().currentPurchaseCount);
    }
}
