using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kelvanor.Desktop.Rendering;

/// <summary>A corner of a model's surface as the toon vertex shader leaves it: in clip space, and lit in both bands.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct LitVertex(Vector4 clip, Vector3 lit, float sun, Vector3 shaded, float gloss)
{
    public readonly Vector4 Clip = clip;

    // Half floats keep what the shader's floats would, well within a step of the picture's colours.
    private readonly Half litRed = (Half)lit.X, litGreen = (Half)lit.Y, litBlue = (Half)lit.Z, sun = (Half)sun;
    private readonly Half shadedRed = (Half)shaded.X, shadedGreen = (Half)shaded.Y, shadedBlue = (Half)shaded.Z;
    private readonly Half gloss = (Half)gloss;
}

/// <summary>A corner of a model's outline as the outline vertex shader leaves it: pushed out, with its ink packed.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct InkVertex(Vector4 clip, uint ink)
{
    public readonly Vector4 Clip = clip;
    private readonly uint ink = ink;
}

/// <summary>
/// Does for the animated models, on all the threads that are free, what the toon and outline vertex shaders would do,
/// and keeps only the triangles that the driver would not cull. A software renderer otherwise shades every vertex and
/// tests every triangle on the one thread that draws, and a frame of a fight is mostly that. Toon.vert and Outline.vert
/// say the same for the models that the driver still shades, and are changed together with this.
/// </summary>
internal sealed class PosedModels
{
    /// <summary>How far a face must turn to the sun to be lit: a creature's shade comes early, to show from above.</summary>
    private const float Terminator = 0.42f;

    /// <summary>
    /// A triangle this close to edge-on, as the sine of the angle at its first corner on the screen, is left to the driver,
    /// so that rounding never drops one that it would draw.
    /// </summary>
    private const float EdgeOn = 1e-3f;

    private static readonly Vector3 Luma = new(0.30f, 0.59f, 0.11f);

    /// <summary>For each corner of a mesh, the first corner at the same place on the same bone.</summary>
    private static readonly ConditionalWeakTable<Mesh, int[]> Places = [];

    private readonly List<int> posed = [];
    private readonly List<(int Vertex, int Index)> starts = [];
    private (int Surface, int Outline)[] counts = [];
    private LitVertex[] lit = [];
    private InkVertex[] ink = [];
    private int[] surfaceSlots = [], outlineSlots = [];
    private bool[] onSurface = [];
    private int[] surfaceIndices = [], outlineIndices = [];

    public ReadOnlySpan<LitVertex> LitVertices => lit.AsSpan(0, VertexCount);

    public ReadOnlySpan<InkVertex> InkVertices => ink.AsSpan(0, VertexCount);

    /// <summary>The triangles of the surfaces that face the camera, three corners each.</summary>
    public ReadOnlySpan<int> SurfaceIndices => surfaceIndices.AsSpan(0, SurfaceCorners);

    /// <summary>The triangles of the outlines that face away from it once pushed out.</summary>
    public ReadOnlySpan<int> OutlineIndices => outlineIndices.AsSpan(0, OutlineCorners);

    public int VertexCount { get; private set; }

    public int SurfaceCorners { get; private set; }

    public int OutlineCorners { get; private set; }

    /// <summary>Whether a model is one of those that this works out, and so is not for the driver to shade.</summary>
    public static bool Takes(in ModelDraw model, WorldList world) =>
        !model.IsFixed && model.Bones.GetOffsetAndLength(world.Bones.Length).Length > 1;

    /// <param name="lineWidth">The width of an outline as a share of half the view, as the outline shader has it.</param>
    public void Pose(WorldList world, Vector2 lineWidth)
    {
        posed.Clear();
        starts.Clear();
        (int vertices, int indices) = (0, 0);
        var models = world.Models;
        for (int model = 0; model < models.Length; model++)
        {
            if (!Takes(models[model], world))
                continue;

            posed.Add(model);
            starts.Add((vertices, indices));
            vertices += models[model].Mesh.Vertices.Length;
            indices += models[model].Mesh.Indices.Length;
        }

        Grow(ref counts, posed.Count);
        Grow(ref lit, vertices);
        Grow(ref ink, vertices);
        Grow(ref onSurface, vertices);
        Grow(ref surfaceSlots, indices);
        Grow(ref outlineSlots, indices);
        VertexCount = vertices;

        var frame = new Frame(world, lineWidth);
        Parallel.For(0, posed.Count, job => counts[job] = Pose(world, world.Models[posed[job]], starts[job], frame));

        Grow(ref surfaceIndices, indices);
        Grow(ref outlineIndices, indices);
        (SurfaceCorners, OutlineCorners) = (0, 0);
        for (int job = 0; job < posed.Count; job++)
        {
            var (start, (surface, outline)) = (starts[job].Index, counts[job]);
            surfaceSlots.AsSpan(start, surface).CopyTo(surfaceIndices.AsSpan(SurfaceCorners));
            outlineSlots.AsSpan(start, outline).CopyTo(outlineIndices.AsSpan(OutlineCorners));
            (SurfaceCorners, OutlineCorners) = (SurfaceCorners + surface, OutlineCorners + outline);
        }
    }

    private static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length)
            array = new T[Math.Max(length, array.Length * 3 / 2)];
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

    /// <returns>How many corners of the surface and of the outline it keeps.</returns>
    private (int Surface, int Outline) Pose(WorldList world, in ModelDraw model, (int Vertex, int Index) start, in Frame frame)
    {
        var bones = world.Bones[model.Bones];
        var vertices = model.Mesh.Vertices;
        var tint = model.Material.Tint;
        var look = new Look(new Vector3(tint.R, tint.G, tint.B), model.Material.Shading == Shading.Enemy, model.Flash);
        for (int i = 0; i < vertices.Length; i++)
            Shade(vertices[i], bones, look, frame, out lit[start.Vertex + i], out ink[start.Vertex + i]);

        var corners = model.Mesh.Indices;
        var places = Places.GetValue(model.Mesh, PlacesOf);
        var shown = onSurface.AsSpan(start.Vertex, vertices.Length);
        shown.Clear();
        int surface = 0, outline = 0;
        for (int i = 0; i < corners.Length; i += 3)
        {
            int a = start.Vertex + corners[i], b = start.Vertex + corners[i + 1], c = start.Vertex + corners[i + 2];
            if (MayFaceTheCamera(lit[a].Clip, lit[b].Clip, lit[c].Clip))
            {
                surfaceSlots[start.Index + surface++] = a;
                surfaceSlots[start.Index + surface++] = b;
                surfaceSlots[start.Index + surface++] = c;
                shown[places[corners[i]]] = shown[places[corners[i + 1]]] = shown[places[corners[i + 2]]] = true;
            }
        }

        // Of the back, only what touches the front can reach past it once pushed out: the rest stays behind the surface.
        for (int i = 0; i < corners.Length; i += 3)
        {
            int a = start.Vertex + corners[i], b = start.Vertex + corners[i + 1], c = start.Vertex + corners[i + 2];
            bool isOutlined =
                (vertices[corners[i]].Outline | vertices[corners[i + 1]].Outline | vertices[corners[i + 2]].Outline) != 0;
            bool touchesTheFront = shown[places[corners[i]]] || shown[places[corners[i + 1]]] || shown[places[corners[i + 2]]];
            if (isOutlined && touchesTheFront && MayFaceAway(ink[a].Clip, ink[b].Clip, ink[c].Clip))
            {
                outlineSlots[start.Index + outline++] = a;
                outlineSlots[start.Index + outline++] = b;
                outlineSlots[start.Index + outline++] = c;
            }
        }

        return (surface, outline);
    }

    private static int[] PlacesOf(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        Dictionary<(Vector3, byte), int> first = [];
        int[] places = new int[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            ref int place = ref CollectionsMarshal.GetValueRefOrAddDefault(first, (vertices[i].Position, vertices[i].Bone), out bool had);
            if (!had)
                place = i;

            places[i] = place;
        }

        return places;
    }

    // The world is left-handed, so a triangle that faces the camera goes round clockwise on the screen.
    private static bool MayFaceTheCamera(Vector4 a, Vector4 b, Vector4 c) => Turn(a, b, c) is not > EdgeOn;

    private static bool MayFaceAway(Vector4 a, Vector4 b, Vector4 c) => Turn(a, b, c) is not < -EdgeOn;

    /// <summary>
    /// The sine of the angle at the first corner on the screen, positive when the corners go round anticlockwise; zero
    /// for a triangle that reaches behind the camera, which only the driver can clip.
    /// </summary>
    private static float Turn(Vector4 a, Vector4 b, Vector4 c)
    {
        if (a.W <= 0 || b.W <= 0 || c.W <= 0)
            return 0;

        var (first, second) = (Flat(b) - Flat(a), Flat(c) - Flat(a));
        float lengths = first.Length() * second.Length();
        return lengths > 0 ? (first.X * second.Y - first.Y * second.X) / lengths : 0;

        static Vector2 Flat(Vector4 clip) => new Vector2(clip.X, clip.Y) / clip.W;
    }

    private static void Shade(
        in Vertex vertex, ReadOnlySpan<Matrix4x4> bones, in Look look, in Frame frame, out LitVertex lit, out InkVertex ink)
    {
        var bone = bones[vertex.Bone];
        var position = Vector3.Transform(vertex.Position, bone);
        var normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, bone));
        var clip = Vector4.Transform(position, frame.WorldToClip);
        var color = Color.Unpack(vertex.Color);
        var own = new Vector3(color.R, color.G, color.B);

        // The surface, in both bands.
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
        var shownLit = frame.Fade(look.Flashed(isUnlit ? tinted : bright), clip.W);
        var shownShaded = frame.Fade(look.Flashed(isUnlit ? tinted : dark), clip.W);
        lit = new LitVertex(clip, shownLit, sun - Terminator, shownShaded, gloss);

        // The outline: the back of the mesh pushed out on the screen, as wide near as far.
        var outwards = Vector4.Transform(new Vector4(normal, 0), frame.WorldToClip);
        var onScreen = new Vector2(clip.X, clip.Y);
        var direction = (new Vector2(outwards.X, outwards.Y) - onScreen / clip.W * outwards.W) / frame.LineWidth;
        direction *= 1 / MathF.Sqrt(Vector2.Dot(direction, direction) + 1e-6f);
        var pushed = onScreen + direction * frame.LineWidth * (vertex.Outline / 255f) * clip.W;
        var line = look.IsEnemy ? new Vector3(0.10f, 0.04f, 0.19f) : new Vector3(0.07f, 0.07f, 0.16f) + own * 0.14f;
        var inked = frame.Fade(line, clip.W);
        ink = new InkVertex(new Vector4(pushed, clip.Z, clip.W), new Color(inked.X, inked.Y, inked.Z).Pack());
    }

    /// <summary>What a model's material and its moment do to its colours.</summary>
    private readonly record struct Look(Vector3 Tint, bool IsEnemy, Color Flash)
    {
        public Vector3 Flashed(Vector3 shown) => Vector3.Lerp(shown, new Vector3(Flash.R, Flash.G, Flash.B), Flash.A);
    }

    /// <summary>What every model of a frame shares: the camera and the air.</summary>
    private readonly struct Frame(WorldList world, Vector2 lineWidth)
    {
        private readonly Vector3 sky = Rgb(world.Atmosphere.Sky);
        private readonly float fogStart = world.Atmosphere.FogStart;
        private readonly float fogScale = 1 / (world.Atmosphere.FogEnd - world.Atmosphere.FogStart);

        public Matrix4x4 WorldToClip { get; } = world.View.WorldToClip;

        public Vector3 Eye { get; } = world.View.Position;

        public Vector3 TowardsSun { get; } = world.Atmosphere.TowardsSun;

        public Vector3 Sunlight { get; } = Rgb(world.Atmosphere.Sunlight);

        public Vector3 Shade { get; } = Rgb(world.Atmosphere.Shade);

        public Vector2 LineWidth { get; } = lineWidth;

        /// <summary>Into the sky, with the distance.</summary>
        public Vector3 Fade(Vector3 shown, float depth) =>
            Vector3.Lerp(shown, sky, Math.Clamp((depth - fogStart) * fogScale, 0, 1));

        private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);
    }
}
