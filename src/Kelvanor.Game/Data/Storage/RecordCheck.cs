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

    /// <param name="keyName">What the key is called in the record, so that the report can name the row.</param>
    public static void RequireUnique<TRow, TKey>(IReadOnlyCollection<TRow> rows, Func<TRow, TKey> keyOf, string keyName)
        where TKey : notnull
    {
        RequireRows(rows);
        if (rows.CountBy(keyOf).FirstOrDefault(entry => entry.Value > 1) is { Value: > 1 } repeated)
            throw new JsonException($"The {keyName} {repeated.Key} occurs more than once.");
    }
}
