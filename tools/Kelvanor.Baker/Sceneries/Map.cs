using Kelvanor.Baker.Models.Shapes;
using Kelvanor.Baker.Models.Source;

namespace Kelvanor.Baker.Sceneries;

/// <summary>Helpers for working on the map, whose points are the world's x and z.</summary>
internal static class Map
{
    public static Vector2 OnMap(this Vector3 point) => new(point.X, point.Z);

    public static Vector3 AtHeight(this Vector2 point, float height) => new(point.X, height, point.Y);

    /// <summary>Positive when the point lies to the right of the line, which is inside for an outline that faces up.</summary>
    public static float Side(Vector2 from, Vector2 to, Vector2 point) =>
        (to.Y - from.Y) * (point.X - from.X) - (to.X - from.X) * (point.Y - from.Y);

    /// <summary>The direction that lies a share of a full turn clockwise from +z.</summary>
    public static Vector2 Compass(float turns) => new(MathF.Sin(turns * MathF.Tau), MathF.Cos(turns * MathF.Tau));

    /// <summary>Rolling hills between 0 and 1, about one unit apart.</summary>
    public static float Swell(int seed, Vector2 point)
    {
        var (x, y) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        var share = point - new Vector2(x, y);
        share *= share * (new Vector2(3) - 2 * share);
        return float.Lerp(Row(y), Row(y + 1), share.Y);

        float Row(int row) => float.Lerp(Noise.Fraction(seed, row * 1013 + x), Noise.Fraction(seed, row * 1013 + x + 1), share.X);
    }

    public static Color? Tint(this Arguments args, string key) => args.Text(key) is { } text ? Color.Parse(text) : null;

    public static Vector2[]? MapPoints(this Arguments args, string key) =>
        args.Points(key)?.Select(point => point.AsVector2()).ToArray();
}
