/*
 * Takes missions through their whole life: drawn at login, counted by UpdateMissionProgress, paid
 * by ReceiveMissionReward and renewed by date. Paying a daily mission also moves the daily mileage
 * steps, which have rewards of their own. The state sits in myMissions and in a local save file.
 * Tests therefore set the clock, restart and log in again to see what is carried over.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Tests.Support;
using static Kelvanor.Game.Data.GameData;
using static Kelvanor.Game.Data.MissionResultType;
using static Kelvanor.Game.Tests.Support.SampleTables;

namespace Kelvanor.Game.Tests.Data;

public sealed class MissionTests : HubTest
{
    public MissionTests() => LogIn();

    [Fact]
    public void Draw_gives_different_usable_missions_and_as_many_as_there_are()
    {
        // The numbers are sorted before comparing, so the test does not depend on the order of the
        // draw.
        Assert.Equal([1, 2, 3, 4], myMissions.listMissionDaily.Select(entry => entry.missionIndex).Order());
        Assert.Equal([11, 12], myMissions.listMissionWeekly.Select(entry => entry.missionIndex).Order());
        // The start time is saved as a Windows file time, which counts steps of 100 nanoseconds
        // from 1601 in UTC. This one is 01:00 UTC on 31 March 2025, or 10:00 on the game's clock.
        Assert.StartsWith(
            """{"LastRenewFileTime":133878564000000000,"listMileageDaily":["""
            + """{"missionIndex":101,"currentProgress":0,"maxProgress":5,"isRewardReceived":false},""",
            SavedText(LocalFilePath.myMission));
    }

    /// <summary>
    /// The run starts on Monday, 31 March. A clock set back to the 30th renews nothing, the next
    /// midnight renews the daily missions, and the weekly ones wait until Sunday, 6 April.
    /// </summary>
    [Theory]
    [InlineData("2025-03-31 23:59", false, false)]
    [InlineData("2025-03-30 10:00", false, false)]
    [InlineData("2025-04-01 00:00", true, false)]
    [InlineData("2025-04-05 23:59", true, false)]
    [InlineData("2025-04-06 00:00", true, true)]
    public void Missions_renew_at_midnight_and_on_sunday_while_mileage_carries_over(
        DateTime nextStart, bool isNewDay, bool isNewWeek)
    {
        // The weekly mission, the mileage step and, through SpendCoin, the daily mission all get a
        // progress of 1, so a zero after the restart means a renewal.
        Mission(KillMission).currentProgress = Mission(101).currentProgress = 1;
        SpendCoin(1);

        SetTime(nextStart);
        Restart();
        LogIn();

        Assert.Equal(
            (isNewDay, isNewWeek), (Mission(SpendGoldMission).currentProgress == 0, Mission(KillMission).currentProgress == 0));
        // The renewal time moves to the new login even when nothing was renewed, and even when the
        // clock went back.
        Assert.Equal((1, nextStart), (Mission(101).currentProgress, myMissions.LastRenewTime));
    }

    /// <summary>
    /// From Monday 10:00 it is 14 hours to midnight and five more days to Sunday, 5 x 24 + 14 =
    /// 134. Exactly at a boundary the full 24 or 168 hours are left, not zero.
    /// </summary>
    [Theory]
    [InlineData("2025-03-31 10:00", 14, 134)]
    [InlineData("2025-04-06 00:00", 24, 168)]
    public void Time_left_runs_to_midnight_and_to_sunday(DateTime now, int dailyHours, int weeklyHours)
    {
        SetTime(now);

        Assert.Equal(dailyHours, myMissions.GetLeftTime(MissionGroupType.MissionDaily).TotalHours);
        Assert.Equal(weeklyHours, myMissions.GetLeftTime(MissionGroupType.MileageWeekly).TotalHours);
    }

    [Fact]
    public void Progress_stops_at_the_goal_and_respects_the_filter()
    {
        // The goal is 300. The first call leaves 100, the second completes the mission without
        // overflowing, and the third finds no open mission to count for.
        Assert.Equal(
            [inProgress, Complete, NotFound],
            new[] { 100, int.MaxValue, 1 }.Select(gold => Count(MissionType.MissionSpendCoin, gold)));
        Assert.Equal(300, Mission(SpendGoldMission).currentProgress);
        Assert.Equal(
            (NotFound, inProgress), (Count(MissionType.MissionGacha, 1, "302000"), Count(MissionType.MissionGacha, 1, "302006")));
    }

    [Fact]
    public void Claim_pays_once_and_the_last_mileage_step_starts_a_new_set()
    {
        var mission = Mission(SpendGoldMission);
        Assert.False(myMissions.ReceiveMissionReward(mission));
        Count(MissionType.MissionSpendCoin, 300);
        Assert.True(myMissions.ReceiveMissionReward(mission));
        Assert.False(myMissions.ReceiveMissionReward(mission));

        // The login gives 10,000 coins and 1,000 cash; the reward adds 70 and 3 once, although the
        // claim was tried three times.
        Assert.Equal((10_070, 1_003), (coin, cash));
        Assert.Equal(["""PUT users/mission/77 {"missionIdx":1,"gold":70,"cash":3}"""], Sent());
        // The claim adds 10 to the daily steps and nothing to the weekly one. Step 101 passes its
        // goal of 5, because mileage is not capped as a mission's progress is.
        Assert.Equal((10, 10, 0), (Mission(101).currentProgress, Mission(103).currentProgress, Mission(201).currentProgress));

        ReceiveMissionRewards(Mission(101));
        Assert.True(Mission(101).isRewardReceived);
        // Claiming step 103, the last daily one, resets the whole set, so 101 is open again at 0.
        ReceiveMissionRewards(Mission(103));

        Assert.Equal([Fox1, Fox1], OwnedCharacters());
        Assert.Equal((0, false), (Mission(101).currentProgress, Mission(101).isRewardReceived));
    }

    [Fact]
    public void Counting_a_kill_allocates_nothing()
    {
        // One call runs before the measurement, so that one-time work such as compilation is not
        // counted. It also explains the 101 below.
        CountKill();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            CountKill();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(101, Mission(KillMission).currentProgress);

        // Being static, the local function captures nothing and adds no allocation of its own; the
        // family lookup is measured along with the counting.
        static void CountKill() =>
            Count(MissionType.MissionKillEnemyAll, characterData.GetFirstTierCharacterIndex(Fox3) == Fox1 ? 1 : 0);
    }

    /// <summary>
    /// Saving is switched off, so the tests and the allocation count cover only the counting
    /// itself.
    /// </summary>
    private static MissionResultType Count(MissionType type, int amount, string? param1 = null) =>
        myMissions.UpdateMissionProgress(type, amount, param1, null, isSaveFile: false);
}
