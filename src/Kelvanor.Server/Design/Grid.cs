namespace Kelvanor.Server.Design;

/// <summary>Which cells of a line-up are taken.</summary>
internal sealed class Grid
{
    public const int Side = 10;

    private static readonly (int Width, int Depth)[] Footprints = [(1, 1), (1, 2), (2, 1), (2, 2), (1, 3), (2, 3), (3, 3)];

    private readonly HashSet<(int X, int Y)> taken = [];

    /// <summary>Takes the cells of a footprint code from the given anchor, if all are on the grid and free.</summary>
    public bool TryOccupy(int size, int x, int y)
    {
        var (width, depth) = Footprints[size - 1];
        if (x < 0 || y < 0 || x > Side - width || y > Side - depth)
            return false;

        var cells = Enumerable.Range(0, width * depth).Select(i => (x + i % width, y + i / width)).ToList();
        if (taken.Overlaps(cells))
            return false;
        taken.UnionWith(cells);
        return true;
    }
}
