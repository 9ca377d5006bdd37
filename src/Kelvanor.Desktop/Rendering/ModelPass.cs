using Silk.NET.OpenGL;

namespace Kelvanor.Desktop.Rendering;

/// <summary>Which of the world's models a pass draws.</summary>
internal enum ModelKinds
{
    Fixed,
    Moving,
}

/// <summary>
/// Draws the models in toon light, each with its outline. The animated ones may be posed and lit by the game's threads,
/// which leaves a software renderer only the triangles that it is to fill.
/// </summary>
/// <param name="posesModels">Whether the animated models are worked out by <see cref="PosedModels"/>.</param>
internal sealed class ModelPass(GL gl, DrawTally tally, bool posesModels)
{
    /// <summary>In screen points.</summary>
    private const float OutlineWidth = 3.8f;

    private const int TrianglesPerFlush = 10_000;

    private static readonly Vector2 LineWidth = new Vector2(2 * OutlineWidth) / Screen.Size;

    private readonly GpuCache<Mesh, GpuMesh> meshes = new(mesh => new GpuMesh(gl, tally, mesh));
    private readonly Shaders skinned = new(gl, "SKINNED");
    private readonly Shaders still = new(gl, "STILL");
    private readonly PosedModels? posed = posesModels ? new PosedModels() : null;
    private readonly Lazy<Posed> posedPass = new(() => new Posed(gl, tally));
    private Task? posing;
    private int unflushed;

    /// <summary>The draw calls since the last <see cref="Clear"/>, outlines included.</summary>
    public int DrawCalls { get; private set; }

    public void Clear() => DrawCalls = 0;

    /// <summary>Keeps the driver's copy of a mesh that is not drawn for now.</summary>
    public void Keep(Mesh mesh) => _ = meshes[mesh];

    public void EndFrame() => meshes.EndFrame();

    /// <summary>
    /// Starts to pose the animated models of the frame on other threads, so that this one can meanwhile put the scenery
    /// in place. The moving models' <see cref="Draw(WorldList, ModelKinds)"/> waits for it.
    /// </summary>
    public void BeginPosing(WorldList world)
    {
        if (posed is not null)
            posing = Task.Run(() => posed.Pose(world, LineWidth));
    }

    public void Draw(WorldList world, ModelKinds kinds)
    {
        gl.Enable(EnableCap.CullFace);

        // The world is left-handed, so a triangle that faces the camera goes round clockwise.
        gl.FrontFace(FrontFaceDirection.CW);
        if (kinds == ModelKinds.Moving && posed is not null)
        {
            if (posing is null)
                posed.Pose(world, LineWidth);
            else
                posing.Wait();

            posing = null;
            DrawPosed(posed, posedPass.Value);
        }

        Draw(world, kinds, skinned, isSkinned: true);
        Draw(world, kinds, still, isSkinned: false);
        gl.Disable(EnableCap.CullFace);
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
                || (posed is not null && PosedModels.Takes(model, world)))
                continue;

            SetModel(shader, model, bones);
            DrawCalls += meshes[model.Mesh].Draw(layer, world.View, bones[0]);
            FlushAfter(model.Mesh.TriangleCount);
        }
    }

    private void DrawPosed(PosedModels models, Posed pass)
    {
        pass.Surfaces.SetVertices(models.LitVertices, BufferUsageARB.StreamDraw);
        pass.Surfaces.SetIndices(models.SurfaceIndices, BufferUsageARB.StreamDraw);
        pass.Outlines.SetVertices(models.InkVertices, BufferUsageARB.StreamDraw);
        pass.Outlines.SetIndices(models.OutlineIndices, BufferUsageARB.StreamDraw);

        gl.CullFace(TriangleFace.Back);
        pass.SurfaceShader.Use();
        DrawInPortions(pass.Surfaces, models.SurfaceCorners);
        gl.CullFace(TriangleFace.Front);
        pass.OutlineShader.Use();
        DrawInPortions(pass.Outlines, models.OutlineCorners);
    }

    private void DrawInPortions<TVertex>(VertexArray<TVertex> array, int corners)
        where TVertex : unmanaged
    {
        array.Bind();
        for (int first = 0; first < corners; first += 3 * TrianglesPerFlush)
        {
            int count = Math.Min(3 * TrianglesPerFlush, corners - first);
            array.Draw(first, count);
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
