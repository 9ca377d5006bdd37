/*
 * Works out the calendar day from two values on the player: DaysAttended, which only grows here,
 * and LastAttendanceDay. Claim changes both on the Player it is given, and Read derives its view
 * from them.
 */
using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Services;

/// <summary>
/// The seven-day calendar. It moves on the day after a claim, so a missed day loses nothing, and then starts again.
/// </summary>
internal static class Attendance
{
    public static object Read(Call call, Player player)
    {
        bool isTaken = IsTaken(call, player);
        // A claim has already raised the counter, so one is taken off to keep showing today's day.
        // With seven days, the seventh claim leaves 7: today shows 7, tomorrow 7 % 7 + 1 = 1.
        int day = (player.DaysAttended - (isTaken ? 1 : 0)) % Gifts.AttendanceDays.Length;
        return new
        {
            items = Gifts.AttendanceDays.SelectMany((rewards, index) =>
                rewards.Select(goods => new { item_code = goods.ItemCode, item_count = goods.Count, serial_count = index + 1 })),
            userInfo = new[] { new { serialCount = day + 1, isTakeReward = isTaken ? 1 : 0 } },
        };
    }

    public static void Claim(Call call, Player player)
    {
        if (IsTaken(call, player))
            throw Refusal.Conflict("today's reward is already taken");
        int day = player.DaysAttended % Gifts.AttendanceDays.Length;
        call.Database.SendGoods(player.Usn, MailKind.Gift, Gifts.AttendanceDays[day]);
        player.DaysAttended++;
        player.LastAttendanceDay = call.Today;
    }

    /// <summary>
    /// A last claim dated after today, as when the clock is set back, also counts as taken.
    /// </summary>
    private static bool IsTaken(Call call, Player player) => player.LastAttendanceDay >= call.Today;
}
