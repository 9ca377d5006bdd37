using System.Text.Json.Serialization;

namespace Kelvanor.Game.Data;

/// <summary>The player's timed reward chests, one entry for each kind ever granted.</summary>
public sealed class UserRewardChest : IJsonOnDeserialized
{
    public RewardChest[] rewardChests = [];

    private Dictionary<int, RewardChest>? list;

    public RewardChest? GetRewardChest(int _pkgCode) => IndexingData().GetValueOrDefault(_pkgCode);

    /// <summary>Adds chests to the queue of their kind; the timer starts now unless one is already waiting.</summary>
    public bool AddRewardChest(int _pkgCode, int _amount)
    {
        if (GetRewardChest(_pkgCode) is not { } chest)
        {
            chest = new RewardChest(_pkgCode);
            IndexingData().Add(_pkgCode, chest);
            rewardChests = [.. rewardChests, chest];
        }
        if (chest.count == 0)
            chest.SetSlotTime(Clock.Now);
        chest.count += _amount;
        return true;
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        RecordCheck.RequireUnique(rewardChests, chest => chest.pkgCode, nameof(RewardChest.pkgCode));
        RecordCheck.RequireTimes([.. rewardChests.Select(chest => chest.slotTimeLong)]);
    }

    private Dictionary<int, RewardChest> IndexingData() => list ??= rewardChests.ToDictionary(chest => chest.pkgCode);
}
