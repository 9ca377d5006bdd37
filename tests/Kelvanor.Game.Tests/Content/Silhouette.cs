namespace Kelvanor.Game.Tests.Content;

/// <summary>The outline of a mesh seen along one axis, as cells that it covers.</summary>
internal static class Silhouette
{
    /// <summary>About the pixels across that a distant mesh is drawn with.</summary>
    private const int Cells = 40;

    /// <summary>The cells that both cover over those that either covers, on a grid laid over the first mesh.</summary>
    /// <param name="axis">0, 1 or 2: seen along x, y or z.</param>
    public static float Overlap(Mesh mesh, Mesh other, int axis)
    {
        var (min, max) = (Flat(mesh.Min, axis), Flat(mesh.Max, axis));
        bool[] first = Cover(mesh, axis, min, max), second = Cover(other, axis, min, max);
        int both = first.Zip(second).Count(pair => pair.First && pair.Second);
        int either = first.Zip(second).Count(pair => pair.First || pair.Second);
        return either == 0 ? 0 : (float)both / either;
    }

    private static Vector2 Flat(Vector3 point, int axis) => axis switch
    {
        0 => new(point.Z, point.Y),
        1 => new(point.X, point.Z),
        _ => new(point.X, point.Y),
    };

    private static bool[] Cover(Mesh mesh, int axis, Vector2 min, Vector2 max)
    {
        var cell = (max - min) / Cells;
        bool[] covered = new bool[Cells * Cells];
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (Corner(i), Corner(i + 1), Corner(i + 2));
            var (low, high) = (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
            for (int y = Math.Max(0, (int)((low.Y - min.Y) / cell.Y)); y < Math.Min(Cells, (high.Y - min.Y) / cell.Y); y++)
            {
                for (int x = Math.Max(0, (int)((low.X - min.X) / cell.X)); x < Math.Min(Cells, (high.X - min.X) / cell.X); x++)
                    covered[y * Cells + x] |= Inside(min + (new Vector2(x, y) + new Vector2(0.5f)) * cell, a, b, c);
            }
        }

        return covered;

        Vector2 Corner(int index) => Flat(mesh.Vertices[mesh.Indices[index]].Position, axis);
    }

    // Either way round, since a silhouette is made of the triangles that face away as well.
    private static bool Inside(Vector2 point, Vector2 a, Vector2 b, Vector2 c)
    {
        float ab = Cross(b - a, point - a), bc = Cross(c - b, point - b), ca = Cross(a - c, point - c);
        return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
