namespace Kelvanor.Desktop.Rendering;

/// <summary>
/// What the toon and outline vertex shaders do to a corner of an animated model, on the game's threads. Toon.vert and
/// Outline.vert say the same for the models that the driver still shades, and are changed together with this.
/// </summary>
internal static class VertexShading
{
    /// <summary>How far a face must turn to the sun to be lit: a creature's shade comes early, to show from above.</summary>
    private const float Terminator = 0.42f;

    private static readonly Vector3 Luma = new(0.30f, 0.59f, 0.11f);

    /// <summary>Where a corner of a model goes in the world, on the screen, and once pushed out for its outline.</summary>
    public static PlacedCorner Place(in Vertex vertex, ReadOnlySpan<Matrix4x4> bones, in ShadingFrame frame)
    {
        var bone = bones[vertex.Bone];
        var position = Exact.Transform(vertex.Position, bone);
        var normal = Exact.Normalize(Exact.TransformNormal(vertex.Normal, bone));
        var clip = Exact.Project(position, frame.WorldToClip);

        // The outline is the back of the mesh pushed out on the screen, as wide near as far.
        var outwards = Exact.ProjectDirection(normal, frame.WorldToClip);
        var onScreen = new Vector2(clip.X, clip.Y);
        var direction = (new Vector2(outwards.X, outwards.Y) - onScreen / clip.W * outwards.W) / frame.LineWidth;
        direction *= 1 / MathF.Sqrt(Exact.Dot(direction, direction) + 1e-6f);
        var pushed = onScreen + direction * frame.LineWidth * (vertex.Outline / 255f) * clip.W;
        return new PlacedCorner(position, normal, clip, new Vector4(pushed, clip.Z, clip.W));
    }

    /// <summary>A corner of a surface in both bands of light.</summary>
    public static LitVertex Light(in Vertex vertex, in PlacedCorner corner, in ModelLook look, in ShadingFrame frame)
    {
        var (position, normal) = (corner.Position, corner.Normal);
        var color = Color.Unpack(vertex.Color);
        var own = new Vector3(color.R, color.G, color.B);
        var surface = vertex.Surface;
        var tinted = (look.IsEnemy ? ShadowTwin(own, surface) : own) * look.Tint;
        var towardsEye = Vector3.Normalize(frame.Eye - position);
        float sun = Vector3.Dot(normal, frame.TowardsSun);
        var bright = tinted * frame.Sunlight * (0.93f + 0.085f * sun);
        var dark = tinted * frame.Shade * (1.0f + 0.10f * normal.Y);
        float edge = 1 - Math.Clamp(Vector3.Dot(normal, towardsEye), 0, 1);
        var rim = (look.IsEnemy ? new Vector3(0.24f, 0.10f, 0.28f) : new Vector3(0.13f, 0.14f, 0.20f)) * edge * edge;
        bright += rim * 0.6f;
        dark += rim;
        bool isUnlit = surface >= Surface.Glow;
        float gloss = Vector3.Dot(normal, Vector3.Normalize(frame.TowardsSun + towardsEye))
            - (surface == Surface.Trim ? 0.90f : 2.0f);
        var shownLit = frame.Fade(look.Flashed(isUnlit ? tinted : bright), corner.Clip.W);
        var shownShaded = frame.Fade(look.Flashed(isUnlit ? tinted : dark), corner.Clip.W);
        return new LitVertex(corner.Clip, shownLit, sun - Terminator, shownShaded, gloss);
    }

    /// <summary>A corner of an outline, with its ink.</summary>
    public static InkVertex Ink(in Vertex vertex, in PlacedCorner corner, in ModelLook look, in ShadingFrame frame)
    {
        var color = Color.Unpack(vertex.Color);
        var line = look.IsEnemy
            ? new Vector3(0.10f, 0.04f, 0.19f)
            : new Vector3(0.07f, 0.07f, 0.16f) + new Vector3(color.R, color.G, color.B) * 0.14f;
        var inked = frame.Fade(line, corner.Clip.W);
        return new InkVertex(corner.Pushed, new Color(inked.X, inked.Y, inked.Z).Pack());
    }

    private static float SmoothStep(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    // Light parts stay lighter than dark ones and a little of the hue is left, so that a family can still be told.
    private static Vector3 ShadowTwin(Vector3 own, Surface surface)
    {
        float value = Vector3.Dot(own, Luma);
        var violet = Vector3.Lerp(new(0.17f, 0.09f, 0.33f), new(0.52f, 0.33f, 0.80f), SmoothStep(0.05f, 0.65f, value));
        violet = Vector3.Lerp(violet, new(0.80f, 0.68f, 0.96f), SmoothStep(0.62f, 1.0f, value));
        var hue = own - new Vector3(value);
        return surface switch
        {
            Surface.Trim => Vector3.Lerp(violet + hue * 0.42f, own, 0.85f * SmoothStep(0.55f, 0.78f, value)),
            Surface.Glow => Vector3.Lerp(new(0.95f, 0.20f, 0.70f), new(1.0f, 0.72f, 1.0f), value * value) + hue * 0.2f,
            Surface.Eye => Vector3.Lerp(new(0.90f, 0.05f, 0.14f), new(1.0f, 0.30f, 0.22f), value),
            Surface.EyeWhite => own * new Vector3(1.0f, 0.90f, 0.93f),
            _ => violet + hue * 0.36f,
        };
    }
}

/// <summary>Where a corner went: what its light and its ink are worked out from, for those that are drawn.</summary>
internal readonly record struct PlacedCorner(Vector3 Position, Vector3 Normal, Vector4 Clip, Vector4 Pushed);

/// <summary>What a model's material and its moment do to its colours.</summary>
internal readonly record struct ModelLook(Vector3 Tint, bool IsEnemy, Color Flash)
{
    public static ModelLook Of(in ModelDraw model)
    {
        var tint = model.Material.Tint;
        return new(new Vector3(tint.R, tint.G, tint.B), model.Material.Shading == Shading.Enemy, model.Flash);
    }

    public Vector3 Flashed(Vector3 shown) => Vector3.Lerp(shown, new Vector3(Flash.R, Flash.G, Flash.B), Flash.A);
}

/// <summary>What every model of a frame shares: the camera and the air.</summary>
internal readonly struct ShadingFrame(WorldList world, Vector2 lineWidth)
{
    private readonly Vector3 sky = Rgb(world.Atmosphere.Sky);
    private readonly float fogStart = world.Atmosphere.FogStart;
    private readonly float fogScale = 1 / (world.Atmosphere.FogEnd - world.Atmosphere.FogStart);

    public Matrix4x4 WorldToClip { get; } = world.View.WorldToClip;

    public Vector3 Eye { get; } = world.View.Position;

    public Vector3 TowardsSun { get; } = world.Atmosphere.TowardsSun;

    public Vector3 Sunlight { get; } = Rgb(world.Atmosphere.Sunlight);

    public Vector3 Shade { get; } = Rgb(world.Atmosphere.Shade);

    /// <summary>The width of an outline as a share of half the view, as the outline shader has it.</summary>
    public Vector2 LineWidth { get; } = lineWidth;

    /// <summary>Into the sky, with the distance.</summary>
    public Vector3 Fade(Vector3 shown, float depth) =>
        Vector3.Lerp(shown, sky, Math.Clamp((depth - fogStart) * fogScale, 0, 1));

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);
}
