using System.Runtime.InteropServices;

namespace Kelvanor.Engine;

/// <summary>A corner of a quad, in screen points.</summary>
/// <param name="Color">Premultiplied and packed; it multiplies the texel.</param>
/// <param name="Grey">How far the texel is drained of colour, from 0 to 1.</param>
public readonly record struct QuadVertex(Vector2 Position, Vector2 Uv, uint Color, float Grey);

/// <summary>Consecutive quads that share a texture and a clipping rectangle, in screen points.</summary>
public readonly record struct QuadRun(Texture Texture, Rect Clip, int FirstQuad, int QuadCount);

/// <summary>Textured quads from back to front, blended with premultiplied alpha.</summary>
public sealed class QuadBatch
{
    private readonly List<QuadVertex> vertices = [];
    private readonly List<QuadRun> runs = [];

    /// <summary>Four to a quad: bottom left, bottom right, top right, top left.</summary>
    public ReadOnlySpan<QuadVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<QuadRun> Runs => CollectionsMarshal.AsSpan(runs);

    /// <summary>The quads fill the whole screen with solid colour, so the world behind them need not be drawn.</summary>
    public bool CoversScreen { get; internal set; }

    /// <param name="uv">The part of the texture, measured from its top left.</param>
    internal void Add(Texture texture, Rect area, Rect uv, in Brush brush)
    {
        if (runs is [.., var last] && last.Texture == texture && last.Clip == brush.Clip)
            runs[^1] = last with { QuadCount = last.QuadCount + 1 };
        else
            runs.Add(new QuadRun(texture, brush.Clip, vertices.Count / 4, 1));

        uint color = brush.Tint.Premultiplied().Pack();
        vertices.Add(new(brush.ToScreen(area.Min), new(uv.X, uv.Max.Y), color, brush.Grey));
        vertices.Add(new(brush.ToScreen(new(area.Max.X, area.Y)), uv.Max, color, brush.Grey));
        vertices.Add(new(brush.ToScreen(area.Max), new(uv.Max.X, uv.Y), color, brush.Grey));
        vertices.Add(new(brush.ToScreen(new(area.X, area.Max.Y)), uv.Min, color, brush.Grey));
    }

    /// <summary>A rectangle of one colour.</summary>
    internal void Fill(Rect area, Color color, in Brush brush) => Add(Texture.White, area, uv: default, brush.Tinted(color));

    internal void Clear()
    {
        vertices.Clear();
        runs.Clear();
        CoversScreen = false;
    }
}

/// <summary>What a screen element inherits from those above it when it is drawn.</summary>
internal readonly record struct Brush(Matrix3x2 Transform, Rect Clip, Color Tint, float Grey)
{
    public Vector2 ToScreen(Vector2 point) => Vector2.Transform(point, Transform);

    public Brush Tinted(Color color) => this with { Tint = Tint * color };

    public Brush Faded(float opacity) => this with { Tint = Tint.Faded(opacity) };

    /// <summary>Draws in coordinates that <paramref name="local"/> takes into the present ones.</summary>
    public Brush Within(Matrix3x2 local) => this with { Transform = local * Transform };
}
