/*
 * Lays its shown, unpinned children out in equal cells, with Span giving both the size it asks for
 * and the width it centres.
 */
namespace Kelvanor.Engine;

/// <summary>Children in equal cells, filled row by row from the top left. The block of columns is centred.</summary>
public sealed class Grid(int columns, Vector2 cell, Vector2 gap) : Element
{
    private protected override Vector2 MeasureContent(float room)
    {
        int count = 0;
        for (int i = 0; i < Children.Count; i++)
            count += Member(i) is null ? 0 : 1;

        // Rounds up to whole rows: 7 children in 3 columns make (7 + 2) / 3 = 3.
        return Span((count + columns - 1) / columns);
    }

    private protected override void ArrangeContent(Rect area)
    {
        var origin = new Vector2(area.Center.X - Span(1).X / 2, area.Max.Y - cell.Y);
        for (int i = 0, placed = 0; i < Children.Count; i++)
        {
            if (Member(i) is not { } child)
                continue;

            var (row, column) = Math.DivRem(placed++, columns);
            var corner = origin + new Vector2(column, -row) * (cell + gap);
            child.Arrange(Rect.Between(corner, corner + cell));
        }
    }

    /// <summary>
    /// Each line of n cells has n - 1 gaps; with no rows that leaves -gap, which is raised to zero.
    /// </summary>
    private Vector2 Span(int rows) => Vector2.Max(Vector2.Zero, new Vector2(columns, rows) * (cell + gap) - gap);
}
