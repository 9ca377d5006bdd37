/*
 * Checks the lookups of the game's data tables on small tables built in memory, so that an
 * expected value can be read off the rows beside it. Each test fills the list of one table object,
 * asks its lookups and compares the answers, with no log-in or loaded game behind it. The rows are
 * chosen for their awkward cases: gaps, two rows with one key, keys that no row has, and positions
 * outside the list.
 */
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Tests.Data;

public sealed class TableLookupTests
{
    [Theory]
    [InlineData(1, -1, 3, 1)]
    [InlineData(2, 1, -1, 1)]
    [InlineData(4, -1, -1, 1)]
    [InlineData(9, -1, -1, -1)]
    public void Merge_chain_stops_at_gaps_and_prefers_the_later_of_two_rows(int character, int previous, int next, int first)
    {
        // The rows differ in index and tier alone. Character 1 gets 3 as its next, the later of
        // the two rows of tier 2. Characters 2 and 4 stand on either side of the missing tier 3,
        // so one has no next and the other no previous, yet 4 still finds 1 as its first tier.
        // Character 9 has no row and gets -1 throughout.
        int[] tiers = [1, 2, 2, 4];
        var table = new CharacterDatas
        {
            characters = [.. tiers.Select((tier, i) => new CharacterData { characterIndex = i + 1, tier = tier })],
        };

        Assert.Equal(
            (previous, next, first),
            (table.GetPrevTierCharacterIndex(character), table.GetNextTierCharacterIndex(character),
                table.GetFirstTierCharacterIndex(character)));
    }

    [Fact]
    public void Collection_lists_first_tiers_rarest_first()
    {
        var table = new CharacterDatas
        {
            characters = [new() { tier = 1, rarity = 1 }, new() { tier = 2, rarity = 4 }, new() { tier = 1, rarity = 3 }],
        };

        // The row of rarity 4 is left out although it is the rarest, because its tier is 2.
        Assert.Equal([3, 1], table.GetCollectionList().Select(row => row.rarity));
    }

    [Theory]
    [InlineData(SeasonType.seasonWave, 1, "302000x2 201006x50 202005x1000")]
    [InlineData(SeasonType.seasonWave, 2, "202005x7")]
    [InlineData(SeasonType.seasonWave, 3, "202005x7")]
    [InlineData(SeasonType.seasonWave, 4, null)]
    [InlineData(SeasonType.seasonPvP, 4, "201006x9")]
    public void Season_reward_is_that_of_the_first_bracket_to_reach_the_rank(SeasonType season, int rank, string? rewards)
    {
        // seasonWave reads the rows of 1000 and seasonPvP those of 1100, so the row of season 5
        // answers neither, though its bracket reaches to 99. Wave rank 2 is past the bracket that
        // ends at 1 and falls into the one that ends at 3. That row names item 302000 without an
        // amount, so gold is all it gives. Gems come out as item 201006 and gold as 202005.
        var table = new SeasonRewardData
        {
            rewardItems =
            [
                new() { seasonId = 5, rankHigh = 99, addGold = 1 },
                new() { seasonId = 1000, rankHigh = 1, rewardItemIndex = 302000, amount = 2, addGem = 50, addGold = 1000 },
                new() { seasonId = 1100, rankHigh = 10, addGem = 9 },
                new() { seasonId = 1000, rankHigh = 3, rewardItemIndex = 302000, addGold = 7 },
            ],
        };

        var items = table.GetReward(rank, season)?.Select(item => $"{item.rewardItem}x{item.amount}");

        // A rank beyond the last bracket gives null, not an empty list, and string.Join would
        // throw on null.
        Assert.Equal(rewards, items is null ? null : string.Join(' ', items));
    }

    [Fact]
    public void Offer_of_an_item_is_its_last_and_only_listed_ones_are_shown_when_asked()
    {
        var table = new ShopItemData
        {
            shopItems =
            [
                Offer(1, 302006, "b", "g", ShopCategory.EggPacks, ShopItem.Listed),
                Offer(2, 302000, "b", "r", ShopCategory.EggPacks, "n"),
                Offer(3, 202001, "g", "r", ShopCategory.GoldPacks, ShopItem.Listed),
                Offer(4, 302006, "b", "r", ShopCategory.EggPacks, ""),
            ],
        };

        // Offers 1 and 4 both sell item 302006, and the later one is found.
        Assert.Equal(4, table.GetShopItemByItemIndex(302006)?.shopIndex);
        Assert.Null(table.GetShopItemByItemIndex(404));
        // Offer 2 with "n" and offer 4 with an empty status both count as not listed.
        Assert.Equal([1], table.GetShopItemsCategory(ShopCategory.EggPacks, ShopItem.Listed).Select(row => row.shopIndex));
        Assert.Equal([1, 2, 4], table.GetShopItemsCategory(ShopCategory.EggPacks).Select(row => row.shopIndex));
        // Both types must match: offer 1 differs in how it is paid, offer 3 in what it sells.
        Assert.Equal([2, 4], table.GetShopItemsType("b", "r").Select(row => row.shopIndex));
        Assert.Equal(202001, table.GetShopItem(3)?.itemCode);
        Assert.Null(table.GetShopItem(5));
    }

    [Fact]
    public void Mission_id_given_twice_finds_the_later_row_while_both_stay_in_their_group()
    {
        var table = new MissionDatas
        {
            missions =
            [
                new() { missionIndex = 7, objGroup = MissionGroupType.MissionDaily, goal = 1 },
                new() { missionIndex = 8, objGroup = MissionGroupType.MissionWeekly, goal = 2 },
                new() { missionIndex = 7, objGroup = MissionGroupType.MissionDaily, goal = 3 },
            ],
        };

        Assert.Equal(3, table.GetMission(7)?.goal);
        // The lookup by id gives way to the later row, but the group keeps both, in table order.
        Assert.Equal([1, 3], table.GetMissionList(MissionGroupType.MissionDaily).Select(row => row.goal));
        Assert.Empty(table.GetMissionList(MissionGroupType.MileageDaily));
    }

    [Fact]
    public void Reward_rows_are_found_by_map_and_stage_and_the_later_of_two_wins()
    {
        // Map 1 has twelve rows for eleven stages, 0 to 10, as stage 10 comes twice. Its count is
        // therefore 11, and stage 10 pays 999 instead of 10.
        var table = new StageRewardDatas
        {
            stageRewards =
            [
                .. Enumerable.Range(0, 11).Select(stage => new StageRewardData { map = 1, stage = stage, gold = stage }),
                new() { map = 2, stage = 1, gold = 100 },
                new() { map = 1, stage = 10, gold = 999 },
            ],
        };

        Assert.Equal((2, 11, 1), (table.GetMapCount(), table.GetStageCount(1), table.GetStageCount(2)));
        // Stage 0 pays 0 gold, which differs from the null that a missing row would give.
        Assert.Equal((999, 0), (table.GetStage(1, 10)?.gold, table.GetStage(1, 0)?.gold));
        Assert.Null(table.GetStage(3, 1));
        Assert.Empty(table.GetStages(3));
        Assert.Equal(0, table.GetStageCount(3));
    }

    [Fact]
    public void Wave_maps_and_waves_are_found_by_position()
    {
        // The ids 5, 6 and 9 differ from the positions 0 and 1, so a lookup by id would fail here.
        var table = new WaveDatas
        {
            waveDatas = [new() { waveMapIndex = 5, waves = [new(), new() { waveIndex = 9 }] }, new() { waveMapIndex = 6 }],
        };

        Assert.Equal(2, table.GetWaveMapCount());
        Assert.Equal([5, 6], new[] { 0, 1 }.Select(position => table.GetWaveMapData(position)?.waveMapIndex));
        Assert.Null(table.GetWaveMapData(2));
        Assert.Null(table.GetWaveMapData(-1));
        var easy = table.GetWaveMapData(0)!;
        Assert.Equal((2, 9), (easy.GetWaveCount(), easy.GetWaveData(1)?.waveIndex));
        Assert.Null(easy.GetWaveData(-1));
        Assert.Null(easy.GetWaveData(2));
    }

    private static ShopItem Offer(
        int shopIndex, int itemCode, string itemType, string payType, ShopCategory category, string sellStatus) => new()
        {
            shopIndex = shopIndex,
            itemCode = itemCode,
            itemType = itemType,
            payType = payType,
            category = category,
            sellStatus = sellStatus,
        };
}
