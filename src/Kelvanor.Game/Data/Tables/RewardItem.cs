namespace Kelvanor.Game.Data;

/// <summary>An item code and how many of it are given.</summary>
public sealed class RewardItem(int _rewardItem, int _amount)
{
    public int rewardItem = _rewardItem;
    public int amount = _amount;

    public RewardItem() : this(0, 0) { }
}
