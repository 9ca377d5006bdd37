namespace Kelvanor.Game.Data;

/// <summary>The two weekly rankings.</summary>
public enum SeasonType
{
    seasonWave = 1,
    seasonPvP = 2,
}

/// <summary>The rank brackets of both weekly rankings, best ranks first.</summary>
public sealed class SeasonRewardData
{
    private const int seasonIDWave = 1000;
    private const int seasonIDWPvP = 1100;

    public SeasonReward[] rewardItems = [];

    private SeasonReward[]? rewardDataListWave;
    private SeasonReward[]? rewardDataListPvP;

    /// <summary>The rewards of the bracket that covers the rank, or null when none does.</summary>
    public List<RewardItem>? GetReward(int rank, SeasonType type) =>
        IndexingList(type).FirstOrDefault(bracket => bracket.rankHigh >= rank)?.GetRewardItems();

    public IReadOnlyList<SeasonReward> IndexingList(SeasonType type) => type == SeasonType.seasonWave
        ? rewardDataListWave ??= Brackets(seasonIDWave)
        : rewardDataListPvP ??= Brackets(seasonIDWPvP);

    private SeasonReward[] Brackets(int seasonId) => Array.FindAll(rewardItems, row => row.seasonId == seasonId);
}

/// <summary>One rank bracket and what it pays.</summary>
public sealed class SeasonReward
{
    public int id;
    public int seasonId;

    /// <summary>The last, that is the worst, rank that the bracket covers.</summary>
    public int rankHigh;

    public int rankLow;
    public int rewardItemIndex;
    public int amount;
    public int addGold;
    public int addGem;

    private List<RewardItem>? rewardItemsList;

    public List<RewardItem> GetRewardItems() => rewardItemsList ??= [.. ListRewards()];

    private IEnumerable<RewardItem> ListRewards()
    {
        if (rewardItemIndex != 0 && amount != 0)
            yield return new RewardItem(rewardItemIndex, amount);
        if (addGem > 0)
            yield return new RewardItem(GameData.ITEMINDEX_CASH, addGem);
        if (addGold > 0)
            yield return new RewardItem(GameData.ITEMINDEX_COIN, addGold);
    }
}
