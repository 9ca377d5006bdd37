using System.Text.Json;

namespace Kelvanor.Game.Data;

/// <summary>Makes a record that is well-formed JSON but broken in content count as unreadable.</summary>
public static class RecordCheck
{
    private static readonly long LatestFileTime = DateTime.MaxValue.AddYears(-1).ToFileTimeUtc();

    public static void Require(bool condition, string rule)
    {
        if (!condition)
            throw new JsonException(rule);
    }

    /// <summary>Requires file times that the clock can read and add a wait to.</summary>
    public static void RequireTimes(params long[] fileTimes) =>
        Require(fileTimes.All(time => time >= 0 && time <= LatestFileTime), "A time lies outside the calendar.");

    public static void RequireRows<TRow>(IEnumerable<TRow> rows) => Require(rows.All(row => row is not null), "A row is null.");

    public static void RequireUnique<TRow, TKey>(IReadOnlyCollection<TRow> rows, Func<TRow, TKey> keyOf)
    {
        RequireRows(rows);
        Require(rows.DistinctBy(keyOf).Count() == rows.Count, "A key occurs twice.");
    }
}
