namespace Kelvanor.Baker.Models.Shapes;

/// <summary>Smooth curves through evenly spaced points.</summary>
public static class Spline
{
    /// <summary>The curve from the first point (0) to the last (1).</summary>
    public static Vector3 Open(Vector3[] points, float share)
    {
        int last = points.Length - 1;
        int span = Math.Clamp((int)(share * last), 0, last - 1);
        Vector3 from = points[span], to = points[span + 1];
        Vector3 before = span > 0 ? points[span - 1] : 2 * from - to, after = span + 1 < last ? points[span + 2] : 2 * to - from;
        return CatmullRom(before, from, to, after, share * last - span);
    }

    /// <summary>The loop that is back at the first point at every whole number; a polygon unless smooth.</summary>
    public static Vector3 Closed(Vector3[] points, float share, bool smooth)
    {
        float position = (share - MathF.Floor(share)) * points.Length;
        int span = (int)position;
        return smooth
            ? CatmullRom(Point(-1), Point(0), Point(1), Point(2), position - span)
            : Vector3.Lerp(Point(0), Point(1), position - span);

        Vector3 Point(int offset) => points[(span + offset + points.Length) % points.Length];
    }

    private static Vector3 CatmullRom(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
}
