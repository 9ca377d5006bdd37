using System.Text.Json.Serialization;

namespace Kelvanor.Game.Data;

/// <summary>The rewards of the seven-day calendar and the day that the player has reached.</summary>
public sealed class UserAttendance : IJsonOnDeserialized
{
    public const int DayCount = 7;

    public AttendanceReward[] items = [];
    public AttendanceUserInfo[] userInfo = [];

    /// <returns>Null for a day without rewards.</returns>
    public List<AttendanceReward>? GetAttendanceRewards(int day) =>
        items.Where(row => row.serial_count == day).ToList() is { Count: > 0 } rows ? rows : null;

    /// <summary>Marks today's reward as taken; the claim itself is a request to the server.</summary>
    public bool ReceiveReward()
    {
        if (userInfo is not [{ IsTaken: false } today, ..] || today.serialCount < 1 || today.serialCount > items.Length)
            return false;

        today.isTakeReward = 1;
        return true;
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        RecordCheck.RequireRows(items);
        RecordCheck.RequireRows(userInfo);
        RecordCheck.Require(items.Length >= DayCount && userInfo.Length > 0, "The calendar is incomplete.");
    }
}

/// <summary>An item that one day of the calendar gives.</summary>
public sealed class AttendanceReward
{
    public int item_code;
    public int item_count;
    public int serial_count;
}

/// <summary>The player's day in the calendar, and 1 or 0 for whether its reward was taken.</summary>
public sealed class AttendanceUserInfo
{
    public int serialCount;
    public int isTakeReward;

    /// <summary>
    /// The one reading of the flag, for the calendar that opens by itself, its cards and the claim alike: only 1 is taken,
    /// so that a value the server never sends at least leaves the day open to a claim, which the server then decides.
    /// </summary>
    public bool IsTaken => isTakeReward == 1;
}
