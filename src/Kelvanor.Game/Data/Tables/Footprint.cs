namespace Kelvanor.Game.Data;

/// <summary>The block of cells that a unit covers, counted from its anchor toward larger x and larger y.</summary>
public readonly record struct Footprint(int Width, int Depth)
{
    /// <summary>The footprint of a character's <see cref="CharacterData.size"/>, or null for a code that names none.</summary>
    public static Footprint? Of(int size) => size switch
    {
        1 => new(1, 1),
        2 => new(1, 2),
        3 => new(2, 1),
        4 => new(2, 2),
        5 => new(1, 3),
        6 => new(2, 3),
        7 => new(3, 3),
        _ => null,
    };

    public IEnumerable<(int X, int Y)> CellsFrom(int anchorX, int anchorY)
    {
        for (int y = 0; y < Depth; y++)
        {
            for (int x = 0; x < Width; x++)
                yield return (anchorX + x, anchorY + y);
        }
    }
}
