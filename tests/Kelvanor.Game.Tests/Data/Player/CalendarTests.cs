/*
 * Claims the reward of day 3 from a full calendar under four stored flags, of which only 1 counts
 * as already taken.
 */
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Tests.Data;

public sealed class CalendarTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_day_that_the_calendar_shows_open_can_be_claimed_and_only_then(int flag, bool isTaken)
    {
        var today = new AttendanceUserInfo { serialCount = 3, isTakeReward = flag };
        var calendar = new UserAttendance
        {
            items = [.. Enumerable.Range(1, UserAttendance.DayCount).Select(day => new AttendanceReward { serial_count = day })],
            userInfo = [today],
        };

        // The flag is read before the claim, because a successful claim changes it.
        Assert.Equal(isTaken, today.IsTaken);
        Assert.Equal(!isTaken, calendar.ReceiveReward());
        Assert.True(today.IsTaken);
    }
}
