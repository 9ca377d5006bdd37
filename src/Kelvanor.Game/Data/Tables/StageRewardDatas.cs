namespace Kelvanor.Game.Data;

/// <summary>What story stages pay, or what challenge runs pay by the number of waves cleared.</summary>
public sealed class StageRewardDatas : StageTable<StageRewardData>
{
    public StageRewardData[] stageRewards = [];

    protected override TwoLevelIndex<StageRewardData> IndexingData() => new(stageRewards, row => (row.map, row.stage));
}

/// <summary>The reward of one stage or wave count.</summary>
public sealed class StageRewardData
{
    /// <summary>The stage number of the row that pays for completing a whole map.</summary>
    public const int MapBonusStage = 0;

    public int map;
    public int stage;
    public int cash;
    public int gold;
    public int tileRow;
    public int tileCol;
    public RewardItem[] items = [];

    /// <summary>The gold and the crystals, where there are any, and then the items.</summary>
    public IEnumerable<RewardItem> AllRewards() =>
        new RewardItem[] { new(GameData.ITEMINDEX_COIN, gold), new(GameData.ITEMINDEX_CASH, cash) }
            .Where(money => money.amount > 0).Concat(items);
}
