namespace Kelvanor.Game.Data;

/// <summary>The local days and weeks by which missions and offers renew.</summary>
public static class GameCalendar
{
    private const int DaysPerWeek = 7;

    public static TimeSpan UntilTomorrow => Clock.Now.Date.AddDays(1) - Clock.Now;

    /// <summary>The midnight that began this week's Sunday.</summary>
    public static DateTime WeekStart => StartOfLatest(DayOfWeek.Sunday);

    public static TimeSpan UntilNextWeek => WeekStart.AddDays(DaysPerWeek) - Clock.Now;

    /// <summary>The leaderboards' seasons end at the midnight that begins a Monday.</summary>
    public static TimeSpan UntilNextSeason => StartOfLatest(DayOfWeek.Monday).AddDays(DaysPerWeek) - Clock.Now;

    public static bool IsNewDaySince(DateTime time) => Clock.Now.Date > time.Date;

    private static DateTime StartOfLatest(DayOfWeek day)
    {
        var today = Clock.Now.Date;
        int daysAgo = (today.DayOfWeek - day + DaysPerWeek) % DaysPerWeek;
        return today.AddDays(-daysAgo);
    }
}
