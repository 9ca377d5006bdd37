/*
 * Renders one WorldList per call of Draw and leaves the result in Picture, which throws until the
 * first call. Scenery comes first through its cache, moving models go over it, and the quad
 * batches are blended on top through one shared shader and vertex stream. The cache and this class
 * share one ModelPass, so it is cleared and given its poses before either uses it.
 */
using Silk.NET.OpenGL;

namespace Kelvanor.Desktop.Rendering;

/// <summary>
/// Draws the world into a multisampled picture of its own: the sky and the scenery, the models that move, and then what
/// is translucent.
/// </summary>
internal sealed class WorldPass : IDisposable
{
    private readonly GL gl;
    private readonly GpuCache<Engine.Texture, GpuTexture> textures;
    private readonly ModelPass models;
    private readonly SceneryCache scenery;
    private readonly ShaderProgram quadShader;
    private readonly QuadStream<WorldVertex> quads;
    private RenderTarget? picture;

    public WorldPass(GL gl, GpuCache<Engine.Texture, GpuTexture> textures, DrawTally tally, Posing posing, bool keepsScenery)
    {
        (this.gl, this.textures) = (gl, textures);
        models = new ModelPass(gl, tally, posing);
        scenery = new SceneryCache(gl, models, keepsScenery);
        quadShader = new ShaderProgram(gl, "Quad");
        quads = new QuadStream<WorldVertex>(gl, tally, VertexField.Floats(3), VertexField.Floats(2), VertexField.PackedColor);
    }

    /// <summary>Where the last frame was drawn.</summary>
    public RenderTarget Picture => picture ?? throw new InvalidOperationException("Nothing has been drawn yet.");

    /// <inheritdoc cref="ModelPass.DrawCalls"/>
    public int ModelDrawCalls => models.DrawCalls;

    /// <inheritdoc cref="ModelPass.PosedByGame"/>
    public bool PosedByGame => models.PosedByGame;

    public void Draw(WorldList world, int width, int height)
    {
        // A target keeps the size it was made with, so a change of either side replaces it.
        if (picture is null || (picture.Width, picture.Height) != (width, height))
        {
            picture?.Dispose();
            picture = new RenderTarget(gl, width, height, Renderer.WorldSamples, withDepth: true);
        }

        models.Clear();
        models.BeginPosing(world, width, height);
        scenery.CopyInto(picture, world);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, picture.Handle);
        gl.Enable(EnableCap.DepthTest);
        models.Draw(world, ModelKinds.Moving);

        // The depth test stays on, so models still hide the quads behind them, but quads write no
        // depth and cannot cut each other out. Later batches blend over earlier ones.
        gl.DepthMask(false);
        gl.Enable(EnableCap.Blend);
        quadShader.Use();
        quadShader.Set("worldToClip", world.View.WorldToClip);
        Draw(world.Floor);
        Draw(world.Marks);
        Draw(world.Billboards);
        gl.Disable(EnableCap.Blend);
        // Clearing depth obeys this mask too, so leaving it off would make a later depth clear do
        // nothing.
        gl.DepthMask(true);
        gl.Disable(EnableCap.DepthTest);
        models.EndFrame();
    }

    public void Dispose()
    {
        scenery.Dispose();
        picture?.Dispose();
    }

    private void Draw(WorldQuadBatch batch)
    {
        foreach (var group in batch.Groups)
        {
            if (group.Vertices.IsEmpty)
                continue;

            textures[group.Texture].Bind();
            quads.Load(group.Vertices);
            // Four vertices make a quad, so 12 vertices draw 3.
            quads.Draw(0, group.Vertices.Length / 4);
        }
    }
}
