using Silk.NET.OpenGL;

namespace Kelvanor.Desktop.Rendering;

/// <summary>Which of the world's models a pass draws.</summary>
internal enum ModelKinds
{
    Fixed,
    Moving,
}

/// <summary>Draws the models in toon light, each with its outline.</summary>
internal sealed class ModelPass(GL gl, DrawTally tally)
{
    /// <summary>In screen points.</summary>
    private const float OutlineWidth = 3.8f;

    private const int TrianglesPerFlush = 10_000;

    private readonly GpuCache<Mesh, GpuMesh> meshes = new(mesh => new GpuMesh(gl, tally, mesh));
    private readonly Shaders skinned = new(gl, "SKINNED");
    private readonly Shaders still = new(gl, "STILL");
    private int unflushed;

    /// <summary>The draw calls since the last <see cref="Clear"/>, outlines included.</summary>
    public int DrawCalls { get; private set; }

    public void Clear() => DrawCalls = 0;

    /// <summary>Keeps the driver's copy of a mesh that is not drawn for now.</summary>
    public void Keep(Mesh mesh) => _ = meshes[mesh];

    public void EndFrame() => meshes.EndFrame();

    public void Draw(WorldList world, ModelKinds kinds)
    {
        gl.Enable(EnableCap.CullFace);

        // The world is left-handed, so a triangle that faces the camera goes round clockwise.
        gl.FrontFace(FrontFaceDirection.CW);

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
        shader.Set("lineWidth", new Vector2(2 * OutlineWidth) / Screen.Size);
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
            if (bones.Length > 1 != isSkinned || model.IsFixed != (kinds == ModelKinds.Fixed))
                continue;

            SetModel(shader, model, bones);
            DrawCalls += meshes[model.Mesh].Draw(layer, world.View, bones[0]);
            FlushAfter(model.Mesh.TriangleCount);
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

    private sealed class Shaders(GL gl, string variant)
    {
        public ShaderProgram Surface { get; } = new(gl, "Toon", variant);

        public ShaderProgram Outline { get; } = new(gl, "Outline", variant);
    }
}
