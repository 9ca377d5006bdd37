namespace Kelvanor.Baker.Models.Pictures;

/// <summary>The game's toon look, for pictures that are painted while baking.</summary>
/// <param name="ToLight">A unit vector.</param>
public sealed record Toon(Vector3 ToLight, Vector3 ToViewer, bool Enemy = false)
{
    private const float OwnHueOnEnemy = 0.3f;
    private static readonly Vector3 Shade = new(0.72f, 0.7f, 0.88f), Ink = new(0.07f, 0.08f, 0.2f), Luma = new(0.3f, 0.59f, 0.11f);
    private static readonly Vector3 DarkViolet = new(0.14f, 0.06f, 0.3f), PaleViolet = new(0.76f, 0.56f, 1), Red = new(1, 0.14f, 0.2f);

    private readonly Vector3 halfway = Vector3.Normalize(ToLight + ToViewer);

    /// <summary>A vertex's colour before any light falls on it.</summary>
    public Vector3 Base(in Vertex vertex)
    {
        var (r, g, b, _) = Color.Unpack(vertex.Color);
        var own = new Vector3(r, g, b);
        float brightness = Vector3.Dot(own, Luma);
        return !Enemy ? own : vertex.Surface switch
        {
            Surface.Skin => Vector3.Lerp(Vector3.Lerp(DarkViolet, PaleViolet, brightness), own, OwnHueOnEnemy),
            Surface.Eye => Red * (0.6f + 0.6f * brightness),
            _ => own,
        };
    }

    public static Vector3 Outline(Vector3 colour) => Ink + colour * 0.1f;

    public Vector3 Lit(Vector3 colour, Vector3 normal, Surface surface)
    {
        if (surface is not (Surface.Skin or Surface.Trim))
            return colour;

        float facing = Vector3.Dot(normal, ToLight), gleam = Vector3.Dot(normal, halfway);
        var lit = colour * Vector3.Lerp(Shade, Vector3.One, Ramp(facing, 0.22f, 0.3f)) * (0.97f + 0.05f * facing);
        float gloss = surface == Surface.Trim ? 0.55f * Ramp(gleam, 0.955f, 0.97f) : 0.13f * Ramp(facing, 0.9f, 0.93f);
        return Vector3.Lerp(lit, Vector3.One, gloss);
    }

    private static float Ramp(float value, float from, float to) => value <= from ? 0 : value >= to ? 1 : (value - from) / (to - from);
}
