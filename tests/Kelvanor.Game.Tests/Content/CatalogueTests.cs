/*
 * Checks that the item, box, shop, mission and season tables agree with one another, since they
 * refer to each other by bare numbers. Each test follows such references from one table into the
 * next and states the rule it expects in words. Boxes, Pool and IsReported are shared: the known
 * boxes, the entries of one pool and whether a mission's target is one that can be met. A change
 * to one table can therefore fail a test about another.
 */
using Kelvanor.Game.Data;
using static Kelvanor.Game.Data.GameData;

namespace Kelvanor.Game.Tests.Content;

public sealed class CatalogueTests : ContentCheck
{
    /// <summary>
    /// Works in both directions below: each box listed must exist as an item, and each box item
    /// must be listed, so a new box has to be added here as well.
    /// </summary>
    private static readonly int[] Boxes =
        [EGGBOX_LEGEND, EGGBOX_HIGH, EGGBOX_BASIC, EGGBOX_EPIC, EGGBOX_FREE, CHESTBOX_NORMAL, CHESTBOX_SILVER];

    [Fact]
    public void Keys_are_unique()
    {
        RequireUnique(itemData.items.Select(row => row.itemIndex), "An itemIndex names one item");
        RequireUnique(gachaBoxData.gachaBox.Select(row => row.pkgCode), "A pkgCode names one pool");
        RequireUnique(missionData.missions.Select(row => row.missionIndex), "A missionIndex names one mission");
        RequireUnique(shopData.shopItems.Select(row => row.shopIndex), "A shopIndex names one offer");
        RequireUnique(
            shopData.shopItems.Select(row => row.itemCode),
            "An item has one offer, since a purchase names only the item");
    }

    [Fact]
    public void Every_item_grants_something()
    {
        Require(Characters, row => itemData.GetItem(row.characterIndex) is { itemType: ItemKind.Unit }, "A character is an item");
        Require(Boxes, box => itemData.GetItem(box) is { itemType: ItemKind.Box }, "A box is an item");
        // Goes the other way from the two checks above, from item to character or box. An item of
        // any other kind reaches the last arm and fails.
        Require(itemData.items, item => item.itemType switch
        {
            ItemKind.Unit => characterData.GetCharacter(item.itemIndex) is not null,
            ItemKind.Box => Boxes.Contains(item.itemIndex),
            ItemKind.Gold => item.addGold > 0,
            ItemKind.Crystals => item.addGem > 0,
            _ => false,
        }, "An item is a known character, a known box or an amount of currency");
        // Gold and crystals as items are worth one each, so an amount of the item equals an amount
        // of currency.
        Assert.Equal(1, itemData.GetItem(ITEMINDEX_COIN)?.addGold);
        Assert.Equal(1, itemData.GetItem(ITEMINDEX_CASH)?.addGem);
    }

    [Fact]
    public void Item_rewards_are_units_or_boxes_because_currency_items_never_reach_the_server()
    {
        // Brings stage, mission and season rewards into one shape. Rows with both item and amount
        // 0 stand for no reward and are dropped; if just one of them is 0, the row stays and fails
        // the rule below.
        var rewards = Rewards.SelectMany(row => row.items)
            .Concat(missionData.missions.Select(row => new RewardItem(row.itemID, row.itemCount)))
            .Concat(seasonRewardData.rewardItems.Select(row => new RewardItem(row.rewardItemIndex, row.amount)))
            .Where(reward => reward is not { rewardItem: 0, amount: 0 });

        Require(
            rewards,
            reward => reward.amount > 0 && itemData.GetItem(reward.rewardItem) is { itemType: ItemKind.Unit or ItemKind.Box },
            "A reward item is a unit or a box");
    }

    [Fact]
    public void Every_box_hatches_a_unit_from_the_first_day()
    {
        // Comparing with true turns a missing pool, which gives null, into a failure.
        Require(
            Boxes,
            box => gachaBoxData.GetGachaBoxData(box)?.gachaData.Any(entry => entry.map == 0) == true,
            "A box has a pool with entries for map 0");
        Require(
            gachaBoxData.gachaBox.SelectMany(box => box.gachaData),
            entry => entry.weight > 0 && entry.map <= stageData.GetMapCount()
                && characterData.GetCharacter(entry.itemCode) is not null,
            "A pool's entry is a character that can be drawn");
    }

    /// <summary>
    /// Rarity is compared through a possible null, so an entry whose character is unknown fails as
    /// well.
    /// </summary>
    [Theory]
    [InlineData(EGGBOX_HIGH, 2)]
    [InlineData(CHESTBOX_SILVER, 2)]
    [InlineData(EGGBOX_EPIC, 3)]
    [InlineData(EGGBOX_LEGEND, 3)]
    public void Box_keeps_the_promise_of_its_description(int box, int leastRarity) =>
        Require(
            Pool(box),
            entry => characterData.GetCharacter(entry.itemCode)?.rarity >= leastRarity,
            "The rarity is high enough");

    /// <summary>
    /// The property pattern does not match null, so a deal without a shop offer fails along with
    /// one that has the wrong payment or price.
    /// </summary>
    [Fact]
    public void Every_daily_deal_can_be_drawn_before_login_and_bought() =>
        Require(
            Pool(GACHA_DAILYDEAL),
            entry => entry.map == 0
                && shopData.GetShopItemByItemIndex(entry.itemCode) is { payType: SHOP_PAYTYPE_CASH, price: >= 1 },
            "A deal has map 0 and an offer for crystals");

    [Fact]
    public void Shop_has_an_offer_for_each_of_its_cards()
    {
        // A missing item gives null, which equals no item type, so this also catches offers for
        // unknown items.
        Require(
            shopData.shopItems,
            offer => itemData.GetItem(offer.itemCode)?.itemType == offer.itemType,
            "An offer sells an item");
        Require(
            shopData.GetShopItemsCategory(ShopCategory.GoldPacks),
            offer => offer is { itemType: ItemKind.Gold, payType: SHOP_PAYTYPE_CASH, price: >= 1 },
            "A gold pack sells gold for crystals");
        Assert.Equal(2, shopData.GetShopItemsCategory(ShopCategory.EggPacks, ShopItem.Listed).Count);
        Assert.NotNull(shopData.GetShopItemByItemIndex(EGGBOX_FREE));
        Assert.Equal(SHOP_PAYTYPE_AD, shopData.GetShopItemByItemIndex(AD_FREEGOLD)?.payType);
    }

    [Theory]
    [InlineData(MissionGroupType.MissionDaily, MissionGroupType.MileageDaily)]
    [InlineData(MissionGroupType.MissionWeekly, MissionGroupType.MileageWeekly)]
    public void Period_has_finishable_missions_and_three_rising_mileage_steps(MissionGroupType period, MissionGroupType mileage)
    {
        var missions = missionData.GetMissionList(period);
        var steps = missionData.GetMissionList(mileage);

        Assert.True(missions.Count >= 8, "A period offers at least twice the four missions that it draws");
        Require(
            missions,
            row => row is { weight: > 0, goal: > 0, mPoint: > 0, param2: "" } && IsReported(row),
            "The game counts it");
        // Also proves that there are exactly three steps in order, which the indexing on the next
        // lines relies on.
        Assert.Equal([1, 2, 3], steps.Select(row => row.orderID));
        Assert.True(0 < steps[0].goal && steps[0].goal < steps[1].goal && steps[1].goal < steps[2].goal);
        // If the four smallest point values reach the last goal, any four missions do. With points
        // 10, 20, 20, 30 and 40 the sum is 80, so the last goal may be 80 at most.
        Assert.True(steps[2].goal <= missions.Select(row => row.mPoint).Order().Take(4).Sum(), "Any four open the last box");
    }

    [Theory]
    [InlineData(SeasonType.seasonWave)]
    [InlineData(SeasonType.seasonPvP)]
    public void Season_brackets_follow_one_another_from_first_place(SeasonType season)
    {
        var brackets = seasonRewardData.IndexingList(season);

        Require(
            brackets,
            row => row.rankLow <= row.rankHigh && row.GetRewardItems().Count > 0,
            "A bracket covers ranks and pays");
        // Each bracket must begin one rank after the one before it ends, and the first at 1. Upper
        // ranks 1, 3 and 10 call for lower ranks 1, 2 and 4. An empty table fails, since the
        // expected list still holds the 1.
        Assert.Equal(brackets.SkipLast(1).Select(row => row.rankHigh + 1).Prepend(1), brackets.Select(row => row.rankLow));
    }

    /// <summary>
    /// Gives an empty array for a box without a pool, so callers can go through the entries without
    /// a null check.
    /// </summary>
    private static GachaDataClass[] Pool(int box) => gachaBoxData.GetGachaBoxData(box)?.gachaData ?? [];

    /// <summary>
    /// Decides by type whether a mission's parameter is one the game can match. Box and monster ids
    /// are stored as text, so the numbers are formatted before comparing, and a hunted monster is
    /// named by its family's first tier. The remaining types must be defined in the enum and leave
    /// param1 empty.
    /// </summary>
    private static bool IsReported(MissionData mission) => mission.objType switch
    {
        MissionType.MissionNone or MissionType.MissionGetCharacter or MissionType.MissionMileage => false,
        MissionType.MissionGacha => mission.param1 == "" || Boxes.Any(box => $"{box}" == mission.param1),

        // Story stages are fought once, so a monster that is hunted has to live in the challenge too.
        MissionType.MissionKillEnemyTarget => waveData.waveDatas.SelectMany(map => map.waves).SelectMany(wave => wave.monsters)
            .Any(npc => $"{monsterData.GetFirstTierCharacterIndex(npc.monsterIndex)}" == mission.param1),
        _ => Enum.IsDefined(mission.objType) && mission.param1 == "",
    };
}
