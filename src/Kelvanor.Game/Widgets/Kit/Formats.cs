namespace Kelvanor.Game.Widgets;

/// <summary>The ways in which numbers are written on the screen.</summary>
public static class Formats
{
    /// <summary>"12,500", and "0" for zero.</summary>
    public static string Number(long value) => $"{value:N0}";

    /// <summary>"12,500", and nothing for zero.</summary>
    public static string Price(long value) => $"{value:#,###}";
}
