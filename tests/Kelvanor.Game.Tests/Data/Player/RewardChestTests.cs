/*
 * Follows chests from earning to opening on a simulated clock. EarnItem adds to the entry of the
 * chest's kind, the waiting time runs for one chest of that entry at a time, and OpenChest draws a
 * unit and lowers the count. The price test works on a chest by itself, without a login.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Tests.Support;
using static Kelvanor.Game.Data.GameData;

namespace Kelvanor.Game.Tests.Data;

public sealed class RewardChestTests : HubTest
{
    [Fact]
    public void Chests_of_a_kind_hatch_one_after_another()
    {
        LogIn();
        EarnItem(CHESTBOX_NORMAL, 1, null);
        Pass(TimeSpan.FromMinutes(20));
        // The second chest joins the existing entry and leaves its start time alone, so 60 - 20 =
        // 40 minutes remain.
        EarnItem(CHESTBOX_NORMAL, 1, null);
        var chest = Assert.Single(myRewardChest.rewardChests);
        Assert.Equal(40, chest.GetLeftCoolTime().TotalMinutes);
        Assert.Equal(
            """{"rewardChests":[{"pkgCode":302004,"slotTimeLong":133878564000000000,"count":2}]}""",
            SavedText(LocalFilePath.myRewardChest));

        Assert.Equal(SampleTables.Crab1, OpenChest(chest, out bool isNew)?.characterIndex);
        // The chest opened before its time was up, and the one behind it starts with the full 60
        // minutes.
        Assert.Equal((true, 1, 60), (isNew, chest.count, chest.GetLeftCoolTime().TotalMinutes));

        OpenChest(chest, out _);
        Assert.EndsWith("\"count\":0}]}", SavedText(LocalFilePath.myRewardChest));
        // The empty entry stays in the list. The day that passes must not count for the next
        // chest, which again waits the full 60 minutes.
        Pass(TimeSpan.FromDays(1));
        EarnItem(CHESTBOX_NORMAL, 1, null);
        Assert.Equal(60, chest.GetLeftCoolTime().TotalMinutes);
    }

    [Fact]
    public void Chest_with_nothing_to_draw_is_kept()
    {
        LogIn();
        EarnItem(CHESTBOX_SILVER, 1, null);

        // A draw without a result must not use up the chest.
        Assert.Null(OpenChest(myRewardChest.rewardChests[0], out _));
        Assert.Equal(1, myRewardChest.rewardChests[0].count);
    }

    /// <summary>
    /// A started block of five minutes counts in full: 60 minutes cost 12, and the 4 left after
    /// taking off 56 cost 1. Taking off more than the whole time gives 0, not a negative price.
    /// </summary>
    [Theory]
    [InlineData(CHESTBOX_NORMAL, 0, 12)]
    [InlineData(CHESTBOX_NORMAL, 56, 1)]
    [InlineData(CHESTBOX_NORMAL, 60, 0)]
    [InlineData(CHESTBOX_SILVER, 0, 72)]
    [InlineData(CHESTBOX_SILVER, 180, 36)]
    [InlineData(CHESTBOX_SILVER, 999, 0)]
    public void Opening_early_costs_a_crystal_for_every_five_minutes(int kind, int minutesOff, int price)
    {
        var chest = new RewardChest(kind);
        chest.DeductCoolTime(minutesOff);

        Assert.Equal(price, chest.GetPaidOpenCashPrice());
    }
}
