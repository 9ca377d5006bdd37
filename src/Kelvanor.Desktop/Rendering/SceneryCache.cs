using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kelvanor.Desktop.Rendering;

/// <summary>
/// The sky and the fixed models of the world, such as its scenery, drawn with their depths once and copied into each
/// frame for as long as the view holds. Where the driver lets a shader read each sample, the copy is a shader's: a
/// software renderer then spreads it over its fill threads, where a copy of the buffers took its one drawing thread
/// as long as the units of a skirmish do.
/// </summary>
/// <param name="keeps">False to draw the sky and the fixed models afresh into every frame, keeping nothing.</param>
internal sealed class SceneryCache(GL gl, ModelPass models, bool keeps = true) : IDisposable
{
    /// <summary>How far, in pixels, the scenery may have moved on the screen since it was drawn: too little to see.</summary>
    private const float Tolerance = 0.1f;

    /// <summary>About as many points of the fixed models are watched for the movement of the view.</summary>
    private const int Watched = 2000;

    private readonly List<Fixture> fixtures = [];
    private readonly List<Vector3> watched = [];
    private readonly Lazy<Restorer?> restorer = new(() => Restorer.Of(gl));
    private RenderTarget? picture;
    private Atmosphere? air;
    private Matrix4x4 worldToClip;

    /// <summary>Puts the sky, the fixed models and their depths into a multisampled target of the same size.</summary>
    public void CopyInto(RenderTarget target, WorldList world)
    {
        if (!keeps)
        {
            Draw(world, target);
            return;
        }

        if (!Holds(world, target))
            Paint(world, target.Width, target.Height);

        if (restorer.Value is { } shader)
            shader.Restore(picture!, target);
        else
            picture!.CopyAllTo(target.Handle);
    }

    public void Dispose()
    {
        picture?.Dispose();
        restorer.Value?.Dispose();
    }

    private static bool IsInView(Vector2 point) => Math.Abs(point.X) <= 1 && Math.Abs(point.Y) <= 1;

    private bool Holds(WorldList world, RenderTarget target)
    {
        if (picture is null || (picture.Width, picture.Height) != (target.Width, target.Height) || world.Atmosphere != air)
            return false;

        int count = 0;
        foreach (var model in world.Models)
        {
            if (!model.IsFixed)
                continue;
            if (count == fixtures.Count || fixtures[count++] != Fixture.Of(model, world))
                return false;

            // Its copy in the driver is wanted again as soon as the view moves.
            models.Keep(model.Mesh);
        }

        return count == fixtures.Count && Drift(world.View.WorldToClip, target) <= Tolerance;
    }

    /// <summary>How far, in pixels, the watched points in view have moved on the screen since they were drawn.</summary>
    private float Drift(in Matrix4x4 now, RenderTarget target)
    {
        if (now == worldToClip)
            return 0;

        var halfSize = new Vector2(target.Width, target.Height) / 2;
        float farthest = 0;
        foreach (var point in CollectionsMarshal.AsSpan(watched))
        {
            var (before, after) = (Exact.Project(point, worldToClip), Exact.Project(point, now));
            var (was, @is) = (new Vector2(before.X, before.Y) / before.W, new Vector2(after.X, after.Y) / after.W);
            if (before.W > Camera.Near && after.W > Camera.Near && IsInView(was))
                farthest = MathF.Max(farthest, Exact.Length((@is - was) * halfSize));
        }

        return farthest;
    }

    private void Paint(WorldList world, int width, int height)
    {
        if (picture is null || (picture.Width, picture.Height) != (width, height))
        {
            picture?.Dispose();
            picture = new RenderTarget(
                gl, width, height, Renderer.WorldSamples, withDepth: true, isSampled: restorer.Value is not null);
        }

        (air, worldToClip) = (world.Atmosphere, world.View.WorldToClip);
        Remember(world);
        Draw(world, picture);
    }

    private void Draw(WorldList world, RenderTarget target)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Handle);
        var sky = world.Atmosphere.Sky;
        gl.ClearColor(sky.R, sky.G, sky.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        gl.Enable(EnableCap.DepthTest);
        models.Draw(world, ModelKinds.Fixed);
        gl.Disable(EnableCap.DepthTest);
    }

    private void Remember(WorldList world)
    {
        fixtures.Clear();
        watched.Clear();
        int vertices = 0;
        foreach (var model in world.Models)
        {
            if (model.IsFixed)
                vertices += model.Mesh.Vertices.Length;
        }

        int stride = Math.Max(1, vertices / Watched);
        foreach (var model in world.Models)
        {
            if (!model.IsFixed)
                continue;

            fixtures.Add(Fixture.Of(model, world));
            var placement = world.Bones[model.Bones][0];
            var corners = model.Mesh.Vertices;
            for (int i = 0; i < corners.Length; i += stride)
                watched.Add(Exact.Transform(corners[i].Position, placement));
        }
    }

    /// <summary>What a fixed model looked like when it was drawn.</summary>
    private readonly record struct Fixture(Mesh Mesh, Shading Shading, Color Tint, Color Flash, Matrix4x4 Placement)
    {
        public static Fixture Of(in ModelDraw model, WorldList world) => new(
            model.Mesh, model.Material.Shading, model.Material.Tint, model.Flash, world.Bones[model.Bones][0]);
    }

    /// <summary>Writes every sample of a kept picture, its depth included, into a target of the same size.</summary>
    private sealed class Restorer(GL gl) : IDisposable
    {
        private const string SampleShading = "GL_ARB_sample_shading";

        private readonly ShaderProgram shader = new(gl, "Restore");

        // A core context draws nothing without a vertex array, though the triangle needs no vertices of its own.
        private readonly uint empty = gl.GenVertexArray();

        public static Restorer? Of(GL gl) => gl.IsExtensionPresent(SampleShading) ? new Restorer(gl) : null;

        public void Restore(RenderTarget kept, RenderTarget target)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Handle);
            gl.Enable(EnableCap.DepthTest);
            gl.DepthFunc(DepthFunction.Always);
            shader.Use();
            for (int unit = 0; unit < kept.Textures.Count; unit++)
            {
                gl.ActiveTexture(TextureUnit.Texture0 + unit);
                gl.BindTexture(TextureTarget.Texture2DMultisample, kept.Textures[unit]);
            }

            shader.SetUnit("colors", 0);
            shader.SetUnit("depths", 1);
            gl.BindVertexArray(empty);
            gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
            gl.ActiveTexture(TextureUnit.Texture0);
            gl.DepthFunc(DepthFunction.Less);
            gl.Disable(EnableCap.DepthTest);
        }

        public void Dispose() => gl.DeleteVertexArray(empty);
    }
}
