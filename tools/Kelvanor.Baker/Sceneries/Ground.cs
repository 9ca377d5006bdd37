using System.Runtime.InteropServices;

namespace Kelvanor.Baker.Sceneries;

/// <summary>
/// The floor of a scenery: sheets of triangles that lie a hair above each other, and the light and shade on them.
/// </summary>
public sealed class Ground
{
    /// <summary>The gap between two sheets. Their shadows and pools of light lie within it.</summary>
    public const float SheetGap = 0.004f;

    private const float CellSize = 2, IndexedReach = 70;
    private const int ShadowCorners = 10, LightCorners = 14;

    private readonly List<Face> faces = [];
    private readonly List<Vertex[]> stains = [];
    private readonly Dictionary<(int, int), List<Face>> cells = [];

    /// <summary>The uppermost first, so that what they cover need not be shaded.</summary>
    public IEnumerable<Vertex[]> Polygons => stains.Concat(faces.Select(face => face.Corners).Reverse());

    /// <summary>Adds a triangle whose corners go round clockwise, seen from above.</summary>
    public void Add(Vertex a, Vertex b, Vertex c, bool wet)
    {
        var face = new Face([a, b, c], wet);
        if (face.Normal.Y is not > 0)
            return;

        for (int corner = 0; face.Normal.Y < 0.999f && corner < face.Corners.Length; corner++)
            face.Corners[corner] = Prop.Facet(face.Corners[corner], face.Normal);

        faces.Add(face);
        foreach (var cell in CellsUnder([a.Position.OnMap(), b.Position.OnMap(), c.Position.OnMap()]))
            (CollectionsMarshal.GetValueRefOrAddDefault(cells, cell, out _) ??= []).Add(face);
    }

    /// <summary>The uppermost face at a point.</summary>
    public Face? At(Vector2 point) => cells.GetValueOrDefault(CellOf(point))?.FindLast(face => face.Covers(point));

    /// <summary>Darkens the ground where the sun is hidden by a body that is taken to be convex.</summary>
    public void CastShadow(IEnumerable<Vertex> body, float groundHeight, Color shade)
    {
        var slant = Air.TowardsSun.OnMap() / Air.TowardsSun.Y;
        Vector2[] cast =
            [.. body.Select(vertex => vertex.Position.OnMap() - slant * MathF.Max(0, vertex.Position.Y - groundHeight))];
        Vector2[] outline = [.. Directions(ShadowCorners).Select(way => cast.MaxBy(point => Vector2.Dot(point, way))).Distinct()];
        if (outline.Length >= 3)
            Stain(outline, SheetGap / 3, color => color * shade);
    }

    public void CastLight(Vector2 center, float radius, Color light) => Stain(
        [.. Directions(LightCorners).Select(way => center + way * radius)],
        SheetGap * 2 / 3,
        color => Color.Lerp(color, light.WithAlpha(1), light.A));

    private static IEnumerable<Vector2> Directions(int count) =>
        Enumerable.Range(0, count).Select(step => Map.Compass(step / (float)count));

    private static (int X, int Y) CellOf(Vector2 point)
    {
        var cell = Vector2.Clamp(point, new Vector2(-IndexedReach), new Vector2(IndexedReach)) / CellSize;
        return ((int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Y));
    }

    private static IEnumerable<(int, int)> CellsUnder(Vector2[] outline)
    {
        var (least, most) = (CellOf(outline.Aggregate(Vector2.Min)), CellOf(outline.Aggregate(Vector2.Max)));
        for (int x = least.X; x <= most.X; x++)
        {
            for (int y = least.Y; y <= most.Y; y++)
                yield return (x, y);
        }
    }

    /// <summary>The part of a convex polygon that lies to the right of a line.</summary>
    private static Vertex[] Clip(Vertex[] polygon, Vector2 from, Vector2 to)
    {
        List<Vertex> kept = [];
        for (int corner = 0; corner < polygon.Length; corner++)
        {
            var (a, b) = (polygon[corner], polygon[(corner + 1) % polygon.Length]);
            var (sideA, sideB) = (Map.Side(from, to, a.Position.OnMap()), Map.Side(from, to, b.Position.OnMap()));
            if (sideA >= 0)
                kept.Add(a);

            if ((sideA >= 0) != (sideB >= 0))
            {
                float share = sideA / (sideA - sideB);
                var color = Color.Lerp(Color.Unpack(a.Color), Color.Unpack(b.Color), share);
                kept.Add(a with { Position = Vector3.Lerp(a.Position, b.Position, share), Color = color.Pack() });
            }
        }

        return [.. kept];
    }

    // A scenery is opaque, so a stain is a recoloured copy of each face under it, cut to its outline.
    private void Stain(Vector2[] outline, float lift, Func<Color, Color> recolor)
    {
        foreach (var face in CellsUnder(outline).SelectMany(cell => cells.GetValueOrDefault(cell, [])).Distinct())
        {
            var piece = face.Corners[0].Surface == Surface.Glow ? [] : face.Corners;
            for (int edge = 0; edge < outline.Length && piece.Length >= 3; edge++)
                piece = Clip(piece, outline[edge], outline[(edge + 1) % outline.Length]);

            if (piece.Length >= 3)
                stains.Add(Array.ConvertAll(piece, Stained));
        }

        Vertex Stained(Vertex vertex) => vertex with
        {
            Position = vertex.Position + Vector3.UnitY * lift,
            Color = recolor(Color.Unpack(vertex.Color)).Pack(),
        };
    }
}
