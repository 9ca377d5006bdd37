using Silk.NET.OpenGL;

namespace Kelvanor.Desktop.Rendering;

/// <summary>Which of the world's models a pass draws.</summary>
internal enum ModelKinds
{
    Fixed,
    Moving,
}

/// <summary>Who works out the places and the light of the animated models.</summary>
internal enum Posing
{
    ByDriver,

    /// <summary><see cref="PosedModels"/>, on the game's threads.</summary>
    ByGame,

    /// <summary>The game's threads where there are enough of them to be worth it, else the driver.</summary>
    ByGameInCrowds,
}

/// <summary>
/// Draws the models in toon light, each with its outline. The animated ones may be posed and lit by the game's threads,
/// which leaves a software renderer only the triangles that it is to fill.
/// </summary>
internal sealed class ModelPass(GL gl, DrawTally tally, Posing posing)
{
    /// <summary>In screen points.</summary>
    private const float OutlineWidth = 3.8f;

    private const int TrianglesPerFlush = 10_000;

    /// <summary>The triangles of the animated models from which their posing is worth the game's threads.</summary>
    private const int CrowdTriangles = 50_000;

    private static readonly Vector2 LineWidth = new Vector2(2 * OutlineWidth) / Screen.Size;

    private readonly GpuCache<Mesh, GpuMesh> meshes = new(mesh => new GpuMesh(gl, tally, mesh));
    private readonly Shaders skinned = new(gl, "SKINNED");
    private readonly Shaders still = new(gl, "STILL");
    private readonly PosedModels? posed = posing == Posing.ByDriver ? null : new PosedModels();
    private readonly Lazy<Posed> posedPass = new(() => new Posed(gl, tally));
    private PosedModels? posedNow;
    private int unflushed;

    /// <summary>The draw calls since the last <see cref="Clear"/>, outlines included.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Whether the game's threads posed the animated models of the last frame, rather than the driver.</summary>
    public bool PosedByGame { get; private set; }

    public void Clear() => DrawCalls = 0;

    /// <summary>Keeps the driver's copy of a mesh that is not drawn for now.</summary>
    public void Keep(Mesh mesh) => _ = meshes[mesh];

    public void EndFrame() => meshes.EndFrame();

    /// <summary>
    /// Starts to pose the animated models of the frame on other threads, where there are enough of them to be worth it,
    /// so that this one can meanwhile put the scenery in place. The moving models' <see cref="Draw(WorldList, ModelKinds)"/>
    /// waits for it; without this call the driver poses them.
    /// </summary>
    public void BeginPosing(WorldList world, int width, int height)
    {
        posedNow = posing == Posing.ByGame || (posing == Posing.ByGameInCrowds && IsCrowded(world)) ? posed : null;
        PosedByGame = posedNow is not null;
        if (posedNow is { } models)
            models.Begin(world, LineWidth, width, height);
    }

    public void Draw(WorldList world, ModelKinds kinds)
    {
        gl.Enable(EnableCap.CullFace);

        // The world is left-handed, so a triangle that faces the camera goes round clockwise.
        gl.FrontFace(FrontFaceDirection.CW);
        if (kinds == ModelKinds.Moving && posedNow is not null)
            DrawPosed(posedNow, posedPass.Value);

        Draw(world, kinds, skinned, isSkinned: true);
        Draw(world, kinds, still, isSkinned: false);
        gl.Disable(EnableCap.CullFace);
        if (kinds == ModelKinds.Moving)
            posedNow = null;
    }

    private static void Begin(ShaderProgram shader, WorldList world)
    {
        var air = world.Atmosphere;
        shader.Use();
        shader.Set("worldToClip", world.View.WorldToClip);
        shader.Set("eye", world.View.Position);
        shader.Set("sky", Rgb(air.Sky));
        shader.Set("fog", new Vector2(air.FogStart, 1 / (air.FogEnd - air.FogStart)));
        shader.Set("towardsSun", air.TowardsSun);
        shader.Set("sunlight", Rgb(air.Sunlight));
        shader.Set("shade", Rgb(air.Shade));
        shader.Set("lineWidth", LineWidth);
    }

    private static void SetModel(ShaderProgram shader, in ModelDraw model, ReadOnlySpan<Matrix4x4> bones)
    {
        Span<Vector4> rows = stackalloc Vector4[3 * bones.Length];
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = Matrix4x4.Transpose(bones[i]);
            (rows[3 * i], rows[3 * i + 1], rows[3 * i + 2]) = (bone.X, bone.Y, bone.Z);
        }

        shader.Set("bones", rows);
        shader.Set("tint", new Vector4(Rgb(model.Material.Tint), model.Material.Shading == Shading.Enemy ? 1 : 0));
        shader.Set("flash", new Vector4(Rgb(model.Flash), model.Flash.A));
    }

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    // Measured: at 20 v 20 the driver poses the units in two thirds of the time, at 100 v 100 the game's threads do in five
    // sixths. Where the line lies between the two was not measured; this is about 100 units of one tile.
    private static bool IsCrowded(WorldList world)
    {
        int triangles = 0;
        foreach (var model in world.Models)
        {
            if (PosedModels.Takes(model, world))
                triangles += model.Mesh.TriangleCount;
        }

        return triangles >= CrowdTriangles;
    }

    private void Draw(WorldList world, ModelKinds kinds, Shaders shaders, bool isSkinned)
    {
        gl.CullFace(TriangleFace.Back);
        Draw(world, kinds, shaders.Surface, isSkinned, MeshLayer.Surface);
        gl.CullFace(TriangleFace.Front);
        Draw(world, kinds, shaders.Outline, isSkinned, MeshLayer.Outline);
    }

    private void Draw(WorldList world, ModelKinds kinds, ShaderProgram shader, bool isSkinned, MeshLayer layer)
    {
        Begin(shader, world);
        foreach (var model in world.Models)
        {
            var bones = world.Bones[model.Bones];
            if (bones.Length > 1 != isSkinned || model.IsFixed != (kinds == ModelKinds.Fixed)
                || (kinds == ModelKinds.Moving && posedNow is not null && PosedModels.Takes(model, world)))
                continue;

            SetModel(shader, model, bones);
            DrawCalls += meshes[model.Mesh].Draw(layer, world.View, bones[0]);
            FlushAfter(model.Mesh.TriangleCount);
        }
    }

    private void DrawPosed(PosedModels models, Posed pass)
    {
        // Each portion goes to the driver as soon as it is ready, while the rest are sorted out.
        pass.Surfaces.ReserveVertices(models.VertexCount, BufferUsageARB.StreamDraw);
        pass.Outlines.ReserveVertices(models.VertexCount, BufferUsageARB.StreamDraw);
        pass.Surfaces.ReserveIndices(models.IndexCount, BufferUsageARB.StreamDraw);
        pass.Outlines.ReserveIndices(models.IndexCount, BufferUsageARB.StreamDraw);

        gl.CullFace(TriangleFace.Back);
        pass.SurfaceShader.Use();
        DrawPortions(models, pass.Surfaces, portion => models.LitVerticesOf(portion), portion => models.SurfacesOf(portion));
        gl.CullFace(TriangleFace.Front);
        pass.OutlineShader.Use();
        DrawPortions(models, pass.Outlines, portion => models.InkVerticesOf(portion), portion => models.OutlinesOf(portion));
    }

    /// <summary>Hands the driver one layer of each portion, its corners and its triangles, as soon as it is ready.</summary>
    private void DrawPortions<TVertex>(
        PosedModels models,
        VertexArray<TVertex> array,
        Func<PosedModels.Portion, ReadOnlySpan<TVertex>> cornersOf,
        Func<PosedModels.Portion, ReadOnlySpan<int>> trianglesOf)
        where TVertex : unmanaged
    {
        for (int i = 0; i < models.Portions; i++)
        {
            var portion = models.AwaitPortion(i);
            var triangles = trianglesOf(portion);
            array.SetVertices(portion.FirstVertex, cornersOf(portion));
            array.SetIndices(portion.First, triangles);
            DrawInPortions(array, portion.First, triangles.Length);
        }
    }

    private void DrawInPortions<TVertex>(VertexArray<TVertex> array, int start, int corners)
        where TVertex : unmanaged
    {
        array.Bind();
        for (int first = 0; first < corners; first += 3 * TrianglesPerFlush)
        {
            int count = Math.Min(3 * TrianglesPerFlush, corners - first);
            array.Draw(start + first, count);
            DrawCalls++;
            FlushAfter(count / 3);
        }
    }

    // A software renderer transforms vertices on this thread and fills triangles on others, but starts filling only
    // at a flush. Flushing in portions lets the two overlap, and small ones keep its queue in memory that it already has.
    private void FlushAfter(int triangles)
    {
        unflushed += triangles;
        if (unflushed < TrianglesPerFlush)
            return;

        gl.Flush();
        unflushed = 0;
    }

    /// <summary>What the driver holds of the posed models: their corners of the frame, and shaders that take them so.</summary>
    private sealed class Posed(GL gl, DrawTally tally)
    {
        public VertexArray<LitVertex> Surfaces { get; } =
            new(gl, tally, VertexField.Floats(4), VertexField.Halves(4), VertexField.Halves(4));

        public VertexArray<InkVertex> Outlines { get; } = new(gl, tally, VertexField.Floats(4), VertexField.PackedColor);

        public ShaderProgram SurfaceShader { get; } = new(gl, "Lit", fragment: "Toon");

        public ShaderProgram OutlineShader { get; } = new(gl, "Ink", fragment: "Outline");
    }

    private sealed class Shaders(GL gl, string variant)
    {
        public ShaderProgram Surface { get; } = new(gl, "Toon", variant);

        public ShaderProgram Outline { get; } = new(gl, "Outline", variant);
    }
}
