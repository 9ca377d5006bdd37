namespace Kelvanor.Game.Data;

/// <summary>The local days and weeks by which missions and offers renew.</summary>
public static class GameCalendar
{
    private const int DaysPerWeek = 7;

    public static TimeSpan UntilTomorrow => Clock.Now.Date.AddDays(1) - Clock.Now;

    /// <summary>The midnight that began this week's Sunday.</summary>
    public static DateTime WeekStart => Clock.Now.Date.AddDays(-(int)Clock.Now.DayOfWeek);

    public static TimeSpan UntilNextWeek => WeekStart.AddDays(DaysPerWeek) - Clock.Now;

    /// <summary>The leaderboards' seasons end at the midnight that begins a Monday.</summary>
    public static TimeSpan UntilNextSeason => WeekStart.AddDays(Clock.Now.DayOfWeek == DayOfWeek.Sunday ? 1 : 1 + DaysPerWeek) - Clock.Now;

    public static bool IsNewDaySince(DateTime time) => Clock.Now.Date > time.Date;
}
