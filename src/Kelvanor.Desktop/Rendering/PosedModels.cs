namespace Kelvanor.Desktop.Rendering;

/// <summary>
/// Does for the animated models, on all the threads that are free, what the toon and outline vertex shaders would do
/// (<see cref="VertexShading"/>), and keeps only the triangles that the driver would not cull (<see cref="Facing"/>) and
/// that nearer surfaces do not hide (<see cref="DepthSketch"/>). A software renderer otherwise shades every vertex and
/// sets up every triangle on the one thread that draws, and a frame of a fight is mostly that. The work comes in portions
/// of the models, which the driver takes as they are ready; only the corners of what is left are lit.
/// </summary>
internal sealed class PosedModels
{
    /// <summary>The side of a cell of the depth sketch in pixels: finer costs more than it finds.</summary>
    private const int SketchCell = 2;

    /// <summary>About one for each thread that is free, so that each sorts one, and the first comes soon.</summary>
    private const int PortionCount = 12;

    private readonly DepthSketch sketch = new();
    private readonly PosedCorners corners = new();
    private readonly PosedTriangles triangles = new();
    private PosedSlot[] slots = [];
    private int slotCount;
    private WorldList? world;
    private ShadingFrame frame;
    private Task posing = Task.CompletedTask, sketched = Task.CompletedTask;
    private Task[] portions = [];
    private Portion[] sorted = [];

    /// <summary>The models are sorted in this many portions, so that the driver can take the first while the rest wait.</summary>
    public int Portions => portions.Length;

    public int VertexCount { get; private set; }

    /// <summary>How many corners all the portions' triangles may take at most.</summary>
    public int IndexCount { get; private set; }

    private ReadOnlySpan<PosedSlot> Slots => slots.AsSpan(0, slotCount);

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

        Lay(world);
        (this.world, frame) = (world, new ShadingFrame(world, lineWidth));
        sketch.Begin(width, height, SketchCell);
        posing = Task.Run(() => Parallel.For(0, slotCount, job => Pose(ref slots[job], world)));
        sketched = After(posing, Sketch);
        if (portions.Length != Math.Min(slotCount, PortionCount))
            portions = new Task[Math.Min(slotCount, PortionCount)];

        if (sorted.Length < portions.Length)
            sorted = new Portion[portions.Length];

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
    public ReadOnlySpan<int> SurfacesOf(Portion portion) => triangles.Surfaces.AsSpan(portion.First, portion.Surfaces);

    /// <summary>The triangles of a portion's outlines that face away from it once pushed out.</summary>
    public ReadOnlySpan<int> OutlinesOf(Portion portion) => triangles.Outlines.AsSpan(portion.First, portion.Outlines);

    /// <summary>The corners of a portion's surfaces, of which those that its triangles use are lit.</summary>
    public ReadOnlySpan<LitVertex> LitVerticesOf(Portion portion) => corners.Lit.AsSpan(portion.FirstVertex, portion.Vertices);

    /// <summary>The corners of a portion's outlines, of which those that its triangles use are inked.</summary>
    public ReadOnlySpan<InkVertex> InkVerticesOf(Portion portion) => corners.Ink.AsSpan(portion.FirstVertex, portion.Vertices);

    /// <summary>Gives each model that this poses its runs of corners and of triangle slots, one after the other.</summary>
    private void Lay(WorldList world)
    {
        var models = world.Models;
        (slotCount, VertexCount, IndexCount) = (0, 0, 0);
        for (int model = 0; model < models.Length; model++)
        {
            if (!Takes(models[model], world))
                continue;

            if (slotCount == slots.Length)
                Array.Resize(ref slots, Math.Max(16, slots.Length * 3 / 2));

            var mesh = models[model].Mesh;
            slots[slotCount++] = new PosedSlot(model, VertexCount, mesh.Vertices.Length, IndexCount, mesh.Indices.Length);
            (VertexCount, IndexCount) = (VertexCount + mesh.Vertices.Length, IndexCount + mesh.Indices.Length);
        }

        corners.Reserve(VertexCount);
        triangles.Reserve(IndexCount);
    }

    /// <summary>
    /// Places a model's corners, and keeps the triangles of its surface that may face the camera and those of its outline
    /// that may face away from it, each at the start of the model's run.
    /// </summary>
    private void Pose(ref PosedSlot slot, WorldList world)
    {
        var model = world.Models[slot.Model];
        var bones = world.Bones[model.Bones];
        var vertices = model.Mesh.Vertices;
        var placed = slot.CornersIn(corners.Placed);
        var onSurface = slot.CornersIn(corners.OnSurface);
        var onOutline = slot.CornersIn(corners.OnOutline);
        for (int i = 0; i < vertices.Length; i++)
        {
            placed[i] = VertexShading.Place(vertices[i], bones, frame);
            (onSurface[i], onOutline[i]) = (sketch.Place(placed[i].Clip), sketch.Place(placed[i].Pushed));
        }

        var indices = model.Mesh.Indices;
        var places = Facing.PlacesOf(model.Mesh);
        var front = slot.CornersIn(corners.OnTheFront);
        front.Clear();
        var surfaces = slot.RunIn(triangles.Surfaces);
        var outlines = slot.RunIn(triangles.Outlines);
        int first = slot.FirstVertex, surface = 0, outline = 0;
        for (int i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            if (Facing.MayFaceTheCamera(onSurface[a], onSurface[b], onSurface[c]))
            {
                (surfaces[surface], surfaces[surface + 1], surfaces[surface + 2]) = (first + a, first + b, first + c);
                surface += 3;
                front[places[a]] = front[places[b]] = front[places[c]] = true;
            }
        }

        // Of the back, only what touches the front can reach past it once pushed out: the rest stays behind the surface.
        for (int i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            bool isOutlined = (vertices[a].Outline | vertices[b].Outline | vertices[c].Outline) != 0;
            bool touchesTheFront = front[places[a]] || front[places[b]] || front[places[c]];
            if (isOutlined && touchesTheFront && Facing.MayFaceAway(onOutline[a], onOutline[b], onOutline[c]))
            {
                (outlines[outline], outlines[outline + 1], outlines[outline + 2]) = (first + a, first + b, first + c);
                outline += 3;
            }
        }

        slot.Keep(surface, outline, SketchBoxes(slot.FirstIndex, surfaces[..surface]));
    }

    /// <summary>Where in the depth sketch each triangle of a surface lies.</summary>
    /// <param name="firstSlot">Where the triangles' slots start among the frame's.</param>
    /// <returns>The bands of the sketch that they reach.</returns>
    private (int First, int Last) SketchBoxes(int firstSlot, ReadOnlySpan<int> surface)
    {
        var onSurface = corners.OnSurface;
        var (bottom, top) = (int.MaxValue, -1);
        for (int i = 0; i < surface.Length; i += 3)
        {
            var (a, b, c) = (onSurface[surface[i]], onSurface[surface[i + 1]], onSurface[surface[i + 2]]);
            // Only what surely faces the camera: one nearly edge-on is kept for the driver, which may cull it.
            var box = Facing.SurelyFacesTheCamera(a, b, c) ? sketch.BoxOf(a, b, c) : new DepthSketch.Box(0, 0, -1, -1);
            triangles.BoxAt(firstSlot + i) = box;
            if (box.Top >= box.Bottom && box.Right >= box.Left)
                (bottom, top) = (Math.Min(bottom, box.Bottom), Math.Max(top, box.Top));
        }

        return top < 0 ? (1, 0) : (sketch.BandOf(bottom), sketch.BandOf(top));
    }

    /// <summary>Sketches how near the posed surfaces come, a band of rows on each thread.</summary>
    private void Sketch() => Parallel.For(0, sketch.Bands, band =>
    {
        var onSurface = corners.OnSurface;
        foreach (ref readonly var slot in Slots)
        {
            if (!slot.Reaches(band))
                continue;

            var surface = slot.SurfaceIn(triangles.Surfaces);
            for (int i = 0; i < surface.Length; i += 3)
            {
                ref readonly var box = ref triangles.BoxAt(slot.FirstIndex + i);
                if (box.Top >= box.Bottom)
                    sketch.Draw(band, box, onSurface[surface[i]], onSurface[surface[i + 1]], onSurface[surface[i + 2]]);
            }
        }
    });

    /// <summary>
    /// Leaves out the triangles of a portion's models that nearer surfaces hide, and puts what is left of their surfaces
    /// and of their outlines each in one run, from where the first model's slots start: as no model keeps more than its
    /// own run holds, what is moved never lands on what is still to be read.
    /// </summary>
    private void Sort(int portion)
    {
        var mine = Slots[(portion * slotCount / portions.Length)..((portion + 1) * slotCount / portions.Length)];
        int start = mine[0].FirstIndex, surfaces = 0, outlines = 0;
        foreach (ref readonly var slot in mine)
        {
            var surface = slot.SurfaceIn(triangles.Surfaces);
            var outline = slot.OutlineIn(triangles.Outlines);
            surface = surface[..KeepShown(surface, corners.OnSurface)];
            outline = outline[..KeepShown(outline, corners.OnOutline)];
            Colour(slot, surface, outline);
            surface.CopyTo(triangles.Surfaces.AsSpan(start + surfaces));
            outline.CopyTo(triangles.Outlines.AsSpan(start + outlines));
            (surfaces, outlines) = (surfaces + surface.Length, outlines + outline.Length);
        }

        int firstVertex = mine[0].FirstVertex;
        sorted[portion] = new Portion(start, surfaces, outlines, firstVertex, mine[^1].EndVertex - firstVertex);
    }

    /// <returns>How many corners it kept, at the start of those given.</returns>
    private int KeepShown(Span<int> slots, Vector3[] places)
    {
        int kept = 0;
        for (int i = 0; i < slots.Length; i += 3)
        {
            var (a, b, c) = (slots[i], slots[i + 1], slots[i + 2]);
            if (sketch.Hides(places[a], places[b], places[c]))
                continue;

            (slots[kept], slots[kept + 1], slots[kept + 2]) = (a, b, c);
            kept += 3;
        }

        return kept;
    }

    /// <summary>
    /// Lights the corners of a model that the triangles left of its surface use, and inks those of its outline: the
    /// rest are never drawn.
    /// </summary>
    private void Colour(in PosedSlot slot, ReadOnlySpan<int> surface, ReadOnlySpan<int> outline)
    {
        var model = world!.Models[slot.Model];
        var vertices = model.Mesh.Vertices;
        var wants = slot.CornersIn(corners.Wanted);
        wants.Clear();
        foreach (int corner in surface)
            wants[corner - slot.FirstVertex] |= Wants.Light;
        foreach (int corner in outline)
            wants[corner - slot.FirstVertex] |= Wants.Ink;

        var look = ModelLook.Of(model);
        var placed = slot.CornersIn(corners.Placed);
        var lit = slot.CornersIn(corners.Lit);
        var ink = slot.CornersIn(corners.Ink);
        for (int i = 0; i < wants.Length; i++)
        {
            if ((wants[i] & Wants.Light) != 0)
                lit[i] = VertexShading.Light(vertices[i], placed[i], look, frame);
            if ((wants[i] & Wants.Ink) != 0)
                ink[i] = VertexShading.Ink(vertices[i], placed[i], look, frame);
        }
    }

    /// <summary>
    /// Where a portion's corners start among all those of the frame, and how many of its surfaces and of its outlines
    /// follow; where its vertices start, and how many.
    /// </summary>
    public readonly record struct Portion(int First, int Surfaces, int Outlines, int FirstVertex, int Vertices);
}
