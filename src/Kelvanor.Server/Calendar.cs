namespace Kelvanor.Server;

/// <summary>Numbers the local days, and the seasons, which run from Monday 00:00 to Monday 00:00.</summary>
internal static class Calendar
{
    public const int DaysPerSeason = 7;

    public static int DayOf(DateTimeOffset localTime) => DateOnly.FromDateTime(localTime.DateTime).DayNumber;

    // Day 0, the first of January of the year 1, was a Monday.
    public static int SeasonOf(DateTimeOffset localTime) => DayOf(localTime) / DaysPerSeason;

    /// <summary>Numbers the weeks of the missions, which run from Sunday 00:00.</summary>
    public static int MissionWeekOf(DateTimeOffset localTime) => MissionWeekOfDay(DayOf(localTime));

    public static int MissionWeekOfDay(int day) => (day + 1) / DaysPerSeason;

    /// <summary>The form in which times are stored and sent: ISO 8601 with the offset.</summary>
    public static string Stamp(DateTimeOffset time) => time.ToString("yyyy-MM-dd'T'HH:mm:sszzz");
}
