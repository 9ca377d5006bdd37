namespace Kelvanor.Engine;

/// <summary>The wall clock.</summary>
public static class Clock
{
    /// <summary>The local date and time.</summary>
    public static DateTime Now => Provider.GetLocalNow().DateTime;

    private static TimeProvider Provider => Runtime.Current.Options.Clock;

    /// <summary>A local time as a Windows file time. The clock's own time zone applies, not the machine's.</summary>
    public static long ToFileTime(DateTime local) =>
        new DateTimeOffset(local.Ticks, Provider.LocalTimeZone.GetUtcOffset(local)).UtcDateTime.ToFileTimeUtc();

    public static DateTime FromFileTime(long fileTime) => ToLocal(DateTime.FromFileTimeUtc(fileTime));

    public static DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(utc, Provider.LocalTimeZone);
}
