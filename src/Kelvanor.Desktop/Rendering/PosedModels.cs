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
/// and keeps only the triangles that the driver would not cull and that nearer surfaces do not hide (see
/// <see cref="DepthSketch"/>). A software renderer otherwise shades every vertex and sets up every triangle on the one
/// thread that draws, and a frame of a fight is mostly that. The work comes in portions of the models, which the driver
/// takes as they are ready; only the corners of what is left are lit. Toon.vert and Outline.vert say the same for the
/// models that the driver still shades, and are changed together with this.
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

    /// <summary>The side of a cell of the depth sketch in pixels: finer costs more than it finds.</summary>
    private const int SketchCell = 2;

    /// <summary>About one for each thread that is free, so that each sorts one, and the first comes soon.</summary>
    private const int PortionCount = 12;

    private const byte WantsLight = 1, WantsInk = 2;

    private readonly DepthSketch sketch = new();
    private readonly List<int> posed = [];
    private readonly List<(int Vertex, int Index)> starts = [];
    private (int Surface, int Outline)[] counts = [];
    private (int First, int Last)[] bands = [];
    private LitVertex[] lit = [];
    private InkVertex[] ink = [];
    private Vector3[] litPlaces = [], inkPlaces = [];
    private int[] surfaceSlots = [], outlineSlots = [];
    private DepthSketch.Box[] boxes = [];
    private bool[] onSurface = [];
    private Corner[] placed = [];
    private byte[] wanted = [];
    private WorldList? world;
    private Frame frame;
    private Task posing = Task.CompletedTask, sketched = Task.CompletedTask;
    private Task[] portions = [];
    private Portion[] sorted = [];

    /// <summary>The models are sorted in this many portions, so that the driver can take the first while the rest wait.</summary>
    public int Portions => portions.Length;

    public int VertexCount { get; private set; }

    /// <summary>How many corners all the portions' triangles may take at most.</summary>
    public int IndexCount { get; private set; }

    /// <summary>Whether a model is one of those that this works out, and so is not for the driver to shade.</summary>
    public static bool Takes(in ModelDraw model, WorldList world) =>
        !model.IsFixed && model.Bones.GetOffsetAndLength(world.Bones.Length).Length > 1;

    /// <summary>
    /// Starts to pose and light the animated models of a frame on the threads that are free, and to sort out the triangles
    /// that the driver would cull or that nearer surfaces hide. The world must hold still until the last portion is in,
    /// and this is called again only after that.
    /// </summary>
    /// <param name="lineWidth">The width of an outline as a share of half the view, as the outline shader has it.</param>
    /// <param name="width">The width of the picture in pixels.</param>
    /// <param name="height">Its height.</param>
    public void Begin(WorldList world, Vector2 lineWidth, int width, int height)
    {
        // Whatever of the last frame the drawing did not wait for, as with no models to draw.
        sketched.GetAwaiter().GetResult();
        foreach (var portion in portions)
            portion.GetAwaiter().GetResult();

        posed.Clear();
        starts.Clear();
        var models = world.Models;
        for (int model = 0; model < models.Length; model++)
        {
            if (Takes(models[model], world))
                posed.Add(model);
        }

        (int vertices, int indices) = (0, 0);
        foreach (int model in posed)
        {
            starts.Add((vertices, indices));
            vertices += models[model].Mesh.Vertices.Length;
            indices += models[model].Mesh.Indices.Length;
        }

        Grow(ref counts, posed.Count);
        Grow(ref bands, posed.Count);
        Grow(ref lit, vertices);
        Grow(ref ink, vertices);
        Grow(ref litPlaces, vertices);
        Grow(ref inkPlaces, vertices);
        Grow(ref onSurface, vertices);
        Grow(ref placed, vertices);
        Grow(ref wanted, vertices);
        Grow(ref surfaceSlots, indices);
        Grow(ref outlineSlots, indices);
        Grow(ref boxes, indices / 3);
        (VertexCount, IndexCount) = (vertices, indices);

        (this.world, frame) = (world, new Frame(world, lineWidth));
        sketch.Begin(width, height, SketchCell);
        posing = Task.Run(
            () => Parallel.For(0, posed.Count, job => counts[job] = Pose(job, world, world.Models[posed[job]], starts[job])));
        sketched = After(posing, Sketch);
        if (portions.Length != Math.Min(posed.Count, PortionCount))
            portions = new Task[Math.Min(posed.Count, PortionCount)];

        Grow(ref sorted, portions.Length);
        for (int portion = 0; portion < portions.Length; portion++)
        {
            int which = portion;
            portions[portion] = After(sketched, () => Sort(which));
        }

        static Task After(Task before, Action then) => before.ContinueWith(
            done =>
            {
                done.GetAwaiter().GetResult();
                then();
            },
            CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>Waits until a portion's triangles are sorted out and their corners lit.</summary>
    public Portion AwaitPortion(int portion)
    {
        portions[portion].GetAwaiter().GetResult();
        return sorted[portion];
    }

    /// <summary>The triangles of a portion's surfaces that face the camera, three corners each.</summary>
    public ReadOnlySpan<int> SurfacesOf(Portion portion) => surfaceSlots.AsSpan(portion.First, portion.Surfaces);

    /// <summary>The triangles of a portion's outlines that face away from it once pushed out.</summary>
    public ReadOnlySpan<int> OutlinesOf(Portion portion) => outlineSlots.AsSpan(portion.First, portion.Outlines);

    /// <summary>The corners of a portion's surfaces, of which those that its triangles use are lit.</summary>
    public ReadOnlySpan<LitVertex> LitVerticesOf(Portion portion) => lit.AsSpan(portion.FirstVertex, portion.Vertices);

    /// <summary>The corners of a portion's outlines, of which those that its triangles use are inked.</summary>
    public ReadOnlySpan<InkVertex> InkVerticesOf(Portion portion) => ink.AsSpan(portion.FirstVertex, portion.Vertices);

    /// <summary>Sketches how near the posed surfaces come, a band of rows on each thread.</summary>
    private void Sketch() => Parallel.For(0, sketch.Bands, band =>
    {
        for (int job = 0; job < posed.Count; job++)
        {
            if (bands[job].First > band || bands[job].Last < band)
                continue;

            int start = starts[job].Index;
            var corners = surfaceSlots.AsSpan(start, counts[job].Surface);
            for (int i = 0; i < corners.Length; i += 3)
            {
                ref readonly var box = ref boxes[(start + i) / 3];
                if (box.Top >= box.Bottom)
                    sketch.Draw(band, box, litPlaces[corners[i]], litPlaces[corners[i + 1]], litPlaces[corners[i + 2]]);
            }
        }
    });

    /// <summary>
    /// Leaves out the triangles of a portion's models that nearer surfaces hide, and puts what is left of their surfaces
    /// and of their outlines each in one run, from where the first model's corners start.
    /// </summary>
    private void Sort(int portion)
    {
        var (first, last) = (portion * posed.Count / portions.Length, (portion + 1) * posed.Count / portions.Length);
        var (start, surfaces, outlines) = (starts[first].Index, 0, 0);
        for (int job = first; job < last; job++)
        {
            int at = starts[job].Index;
            int surface = KeepShown(surfaceSlots.AsSpan(at, counts[job].Surface), litPlaces);
            int outline = KeepShown(outlineSlots.AsSpan(at, counts[job].Outline), inkPlaces);
            Colour(job, surfaceSlots.AsSpan(at, surface), outlineSlots.AsSpan(at, outline));
            surfaceSlots.AsSpan(at, surface).CopyTo(surfaceSlots.AsSpan(start + surfaces));
            outlineSlots.AsSpan(at, outline).CopyTo(outlineSlots.AsSpan(start + outlines));
            (surfaces, outlines) = (surfaces + surface, outlines + outline);
        }

        int firstVertex = starts[first].Vertex;
        int end = last < posed.Count ? starts[last].Vertex : VertexCount;
        sorted[portion] = new Portion(start, surfaces, outlines, firstVertex, end - firstVertex);
    }

    /// <summary>
    /// Lights the corners of a model that the triangles left of its surface use, and inks those of its outline: the
    /// rest are never drawn.
    /// </summary>
    private void Colour(int job, ReadOnlySpan<int> surface, ReadOnlySpan<int> outline)
    {
        var model = world!.Models[posed[job]];
        var vertices = model.Mesh.Vertices;
        int first = starts[job].Vertex;
        var wants = wanted.AsSpan(first, vertices.Length);
        wants.Clear();
        foreach (int corner in surface)
            wanted[corner] |= WantsLight;
        foreach (int corner in outline)
            wanted[corner] |= WantsInk;

        var tint = model.Material.Tint;
        var look = new Look(new Vector3(tint.R, tint.G, tint.B), model.Material.Shading == Shading.Enemy, model.Flash);
        for (int i = 0; i < wants.Length; i++)
        {
            if ((wants[i] & WantsLight) != 0)
                lit[first + i] = Light(vertices[i], placed[first + i], look, frame);
            if ((wants[i] & WantsInk) != 0)
                ink[first + i] = Ink(vertices[i], placed[first + i], look, frame);
        }
    }

    /// <returns>How many corners it kept, at the start of those given.</returns>
    private int KeepShown(Span<int> corners, Vector3[] places)
    {
        int kept = 0;
        for (int i = 0; i < corners.Length; i += 3)
        {
            var (a, b, c) = (corners[i], corners[i + 1], corners[i + 2]);
            if (sketch.Hides(places[a], places[b], places[c]))
                continue;

            (corners[kept], corners[kept + 1], corners[kept + 2]) = (a, b, c);
            kept += 3;
        }

        return kept;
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
    private (int Surface, int Outline) Pose(int job, WorldList world, in ModelDraw model, (int Vertex, int Index) start)
    {
        var bones = world.Bones[model.Bones];
        var vertices = model.Mesh.Vertices;
        for (int i = start.Vertex; i < start.Vertex + vertices.Length; i++)
        {
            placed[i] = Place(vertices[i - start.Vertex], bones, frame);
            (litPlaces[i], inkPlaces[i]) = (sketch.Place(placed[i].Clip), sketch.Place(placed[i].Pushed));
        }

        var corners = model.Mesh.Indices;
        var places = Places.GetValue(model.Mesh, PlacesOf);
        var shown = onSurface.AsSpan(start.Vertex, vertices.Length);
        shown.Clear();
        int surface = 0, outline = 0;
        for (int i = 0; i < corners.Length; i += 3)
        {
            int a = start.Vertex + corners[i], b = start.Vertex + corners[i + 1], c = start.Vertex + corners[i + 2];
            if (MayFaceTheCamera(litPlaces[a], litPlaces[b], litPlaces[c]))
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
            if (isOutlined && touchesTheFront && MayFaceAway(inkPlaces[a], inkPlaces[b], inkPlaces[c]))
            {
                outlineSlots[start.Index + outline++] = a;
                outlineSlots[start.Index + outline++] = b;
                outlineSlots[start.Index + outline++] = c;
            }
        }

        bands[job] = SketchBoxes(start.Index, surface);
        return (surface, outline);
    }

    /// <summary>Where in the depth sketch each triangle of a surface lies.</summary>
    /// <returns>The bands of the sketch that they reach.</returns>
    private (int First, int Last) SketchBoxes(int start, int corners)
    {
        var (bottom, top) = (int.MaxValue, -1);
        for (int i = start; i < start + corners; i += 3)
        {
            var (a, b, c) = (litPlaces[surfaceSlots[i]], litPlaces[surfaceSlots[i + 1]], litPlaces[surfaceSlots[i + 2]]);
            // Only what surely faces the camera: one nearly edge-on is kept for the driver, which may cull it.
            var box = Turns(a, c, b, EdgeOn) ? sketch.BoxOf(a, b, c) : new DepthSketch.Box(0, 0, -1, -1);
            boxes[i / 3] = box;
            if (box.Top >= box.Bottom && box.Right >= box.Left)
                (bottom, top) = (Math.Min(bottom, box.Bottom), Math.Max(top, box.Top));
        }

        return top < 0 ? (1, 0) : (sketch.BandOf(bottom), sketch.BandOf(top));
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
    private static bool MayFaceTheCamera(Vector3 a, Vector3 b, Vector3 c) => !Turns(a, b, c, EdgeOn);

    private static bool MayFaceAway(Vector3 a, Vector3 b, Vector3 c) => !Turns(a, c, b, EdgeOn);

    /// <summary>
    /// Whether corners placed on the screen by <see cref="DepthSketch.Place"/> go round anticlockwise, by more than a sine
    /// of the angle at the first. One that reaches behind the camera, which only the driver can clip, never does.
    /// </summary>
    private static bool Turns(Vector3 a, Vector3 b, Vector3 c, float sine)
    {
        if (a.Z <= 0 || b.Z <= 0 || c.Z <= 0)
            return false;

        var (first, second) = (new Vector2(b.X - a.X, b.Y - a.Y), new Vector2(c.X - a.X, c.Y - a.Y));
        float cross = first.X * second.Y - first.Y * second.X;
        return cross > 0 && cross * cross > sine * sine * first.LengthSquared() * second.LengthSquared();
    }

    /// <summary>Where a corner of a model goes in the world, on the screen, and once pushed out for its outline.</summary>
    private static Corner Place(in Vertex vertex, ReadOnlySpan<Matrix4x4> bones, in Frame frame)
    {
        var bone = bones[vertex.Bone];
        var position = Vector3.Transform(vertex.Position, bone);
        var normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, bone));
        var clip = Vector4.Transform(position, frame.WorldToClip);

        // The outline is the back of the mesh pushed out on the screen, as wide near as far.
        var outwards = Vector4.Transform(new Vector4(normal, 0), frame.WorldToClip);
        var onScreen = new Vector2(clip.X, clip.Y);
        var direction = (new Vector2(outwards.X, outwards.Y) - onScreen / clip.W * outwards.W) / frame.LineWidth;
        direction *= 1 / MathF.Sqrt(Vector2.Dot(direction, direction) + 1e-6f);
        var pushed = onScreen + direction * frame.LineWidth * (vertex.Outline / 255f) * clip.W;
        return new Corner(position, normal, clip, new Vector4(pushed, clip.Z, clip.W));
    }

    /// <summary>A corner of a surface in both bands of light.</summary>
    private static LitVertex Light(in Vertex vertex, in Corner corner, in Look look, in Frame frame)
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
    private static InkVertex Ink(in Vertex vertex, in Corner corner, in Look look, in Frame frame)
    {
        var color = Color.Unpack(vertex.Color);
        var line = look.IsEnemy
            ? new Vector3(0.10f, 0.04f, 0.19f)
            : new Vector3(0.07f, 0.07f, 0.16f) + new Vector3(color.R, color.G, color.B) * 0.14f;
        var inked = frame.Fade(line, corner.Clip.W);
        return new InkVertex(corner.Pushed, new Color(inked.X, inked.Y, inked.Z).Pack());
    }

    /// <summary>Where a corner went: what its light and its ink are worked out from, for those that are drawn.</summary>
    private readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector4 Clip, Vector4 Pushed);

    /// <summary>What a model's material and its moment do to its colours.</summary>
    private readonly record struct Look(Vector3 Tint, bool IsEnemy, Color Flash)
    {
        public Vector3 Flashed(Vector3 shown) => Vector3.Lerp(shown, new Vector3(Flash.R, Flash.G, Flash.B), Flash.A);
    }

    /// <summary>
    /// Where a portion's corners start among all those of the frame, and how many of its surfaces and of its outlines
    /// follow; where its vertices start, and how many.
    /// </summary>
    public readonly record struct Portion(int First, int Surfaces, int Outlines, int FirstVertex, int Vertices);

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
