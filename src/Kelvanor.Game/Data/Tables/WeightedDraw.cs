namespace Kelvanor.Game.Data;

/// <summary>Picks a row with a chance in proportion to its weight.</summary>
public static class WeightedDraw
{
    /// <returns>Null when no row has any weight.</returns>
    public static TRow? Pick<TRow>(IReadOnlyList<TRow> rows, Func<TRow, int> weightOf) where TRow : class
    {
        int roll = Dice.Roll(1, Math.Max(1, rows.Sum(weightOf)));
        foreach (var row in rows)
        {
            roll -= weightOf(row);
            if (roll <= 0)
                return row;
        }
        return null;
    }
}
