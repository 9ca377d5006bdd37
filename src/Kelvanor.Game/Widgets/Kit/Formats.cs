using Kelvanor.Game.Data;

namespace Kelvanor.Game.Widgets;

/// <summary>The ways in which numbers and times are written on the screen.</summary>
public static class Formats
{
    /// <summary>Stands where there is no number to show.</summary>
    public const string Nothing = "-";

    /// <summary>"12,500", and "0" for zero.</summary>
    public static string Number(long value) => $"{value:N0}";

    /// <summary>"12,500", and nothing for zero.</summary>
    public static string Price(long value) => $"{value:#,###}";

    /// <summary>"01:05 09".</summary>
    public static string Countdown(TimeSpan left) => $"{left.Hours:D2}:{left.Minutes:D2} {left.Seconds:D2}";

    /// <summary>"2d 3h 40m", "3h 40m" or "40m".</summary>
    public static string Duration(TimeSpan span) => span switch
    {
        { Days: > 0 } => $"{span.Days}{LocalManager.GetStr(TextId.Days)} {HoursAndMinutes(span - TimeSpan.FromDays(span.Days))}",
        { Hours: > 0 } => HoursAndMinutes(span),
        _ => $"{span.Minutes}{LocalManager.GetStr(TextId.Minutes)}",
    };

    /// <summary>"3h 40m", or "27h 0m".</summary>
    public static string HoursAndMinutes(TimeSpan span) =>
        $"{(int)span.TotalHours}{LocalManager.GetStr(TextId.Hours)} {span.Minutes}{LocalManager.GetStr(TextId.Minutes)}";

    /// <summary>"3 h": a number, a space, and the unit that a text id names.</summary>
    public static string Spaced(int count, string unitId) => $"{count} {LocalManager.GetStr(unitId)}";

    /// <summary>"Plays left (7/10)".</summary>
    public static string PlaysLeft(int used, int allowed) =>
        $"{LocalManager.GetStr(TextId.PlaysLeft)} ({Math.Max(0, allowed - used)}/{allowed})";
}
