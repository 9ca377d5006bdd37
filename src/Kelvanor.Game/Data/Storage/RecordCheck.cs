using System.Text.Json;

namespace Kelvanor.Game.Data;

/// <summary>Makes a record that is well-formed JSON but broken in content count as unreadable.</summary>
public static class RecordCheck
{
    public static void Require(bool condition, string rule)
    {
        if (!condition)
            throw new JsonException(rule);
    }

    public static void RequireRows<TRow>(IEnumerable<TRow> rows) => Require(rows.All(row => row is not null), "A row is null.");

    public static void RequireUnique<TRow, TKey>(IReadOnlyCollection<TRow> rows, Func<TRow, TKey> keyOf)
    {
        RequireRows(rows);
        Require(rows.DistinctBy(keyOf).Count() == rows.Count, "A key occurs twice.");
    }
}
