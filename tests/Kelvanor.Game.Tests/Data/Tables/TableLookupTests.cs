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

        Assert.Equal(rewards, items is null ? null : string.Join(' ', items));
    }
}
