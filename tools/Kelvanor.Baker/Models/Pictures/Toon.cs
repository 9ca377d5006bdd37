/*
 * Gives pixels their toon colour in two stages. Rasterizer.Draw calls Base and Outline for each
 * vertex, and Fill then calls Lit for each visible pixel of a surface that TakesLight accepts. The
 * enemy recolouring therefore happens before colours are blended across a triangle, and light
 * falls on the blended result.
 */
using System.Runtime.CompilerServices;

namespace Kelvanor.Baker.Models.Pictures;

/// <summary>The game's toon look, for pictures that are painted while baking.</summary>
/// <param name="ToLight">A unit vector.</param>
public sealed record Toon(Vector3 ToLight, Vector3 ToViewer, bool Enemy = false)
{
    private static readonly Vector3 Ink = new(0.07f, 0.08f, 0.2f), Luma = new(0.3f, 0.59f, 0.11f);

    /// <summary>
    /// Computed once from both directions, which must not be opposite; a copy made by "with" keeps
    /// the old value.
    /// </summary>
    private readonly Vector3 halfway = Vector3.Normalize(ToLight + ToViewer);

    /// <summary>A vertex's colour before any light falls on it.</summary>
    public Vector3 Base(in Vertex vertex)
    {
        var (r, g, b, _) = Color.Unpack(vertex.Color);
        return Enemy ? ShadowTwin(new Vector3(r, g, b), vertex.Surface) : new Vector3(r, g, b);
    }

    public static Vector3 Outline(Vector3 color) => Ink + color * 0.1f;

    /// <summary>
    /// Other surfaces keep their blended colour as it is; Rasterizer draws outline hulls as Glow
    /// for that reason.
    /// </summary>
    public static bool TakesLight(Surface surface) => surface is Surface.Skin or Surface.Trim;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector3 Lit(Vector3 color, Vector3 normal, Surface surface)
    {
        float facing = Vector3.Dot(normal, ToLight), gleam = Vector3.Dot(normal, halfway);
        var coolShade = new Vector3(0.75f, 0.73f, 0.9f);
        // The narrow ramp makes a crisp shadow edge: facing 0.22 is fully shaded, 0.26 half, 0.3
        // not at all. The last factor runs from 0.92 to 1.02.
        var lit = color * Vector3.Lerp(coolShade, Vector3.One, Ramp(facing, 0.22f, 0.3f)) * (0.97f + 0.05f * facing);
        float gloss = surface == Surface.Trim ? 0.55f * Ramp(gleam, 0.955f, 0.97f) : 0.13f * Ramp(facing, 0.9f, 0.93f);
        return Vector3.Lerp(lit, Vector3.One, gloss);
    }

    // Keep in step with the window's Toon.vert, so that a portrait shows the enemy that the player then meets.
    private static Vector3 ShadowTwin(Vector3 own, Surface surface)
    {
        float value = Vector3.Dot(own, Luma);
        // Luma's weights sum to 1, so hue has no brightness of its own and adding a share of it
        // leaves the violet's brightness unchanged.
        var hue = own - new Vector3(value);
        var violet = Vector3.Lerp(new(0.17f, 0.09f, 0.33f), new(0.52f, 0.33f, 0.8f), Ramp(value, 0.05f, 0.65f));
        violet = Vector3.Lerp(violet, new(0.8f, 0.68f, 0.96f), Ramp(value, 0.62f, 1));
        return surface switch
        {
            Surface.Skin => violet + hue * 0.36f,
            Surface.Trim => Vector3.Lerp(violet + hue * 0.42f, own, 0.85f * Ramp(value, 0.55f, 0.78f)),
            Surface.Glow => Vector3.Lerp(new(0.95f, 0.2f, 0.7f), new(1, 0.72f, 1), value * value) + hue * 0.2f,
            Surface.Eye => Vector3.Lerp(new(0.9f, 0.05f, 0.14f), new(1, 0.3f, 0.22f), value),
            _ => own * new Vector3(1, 0.9f, 0.93f),
        };
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Ramp(float value, float from, float to) =>
        value <= from ? 0 : value >= to ? 1 : (value - from) / (to - from);
}
