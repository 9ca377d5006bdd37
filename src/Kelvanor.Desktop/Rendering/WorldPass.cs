using Silk.NET.OpenGL;

namespace Kelvanor.Desktop.Rendering;

/// <summary>Draws the world: the sky, the solid models, and then what is translucent.</summary>
internal sealed class WorldPass(GL gl, GpuCache<Engine.Texture, GpuTexture> textures, DrawTally tally)
{
    private readonly ModelPass models = new(gl, tally);
    private readonly ShaderProgram quadShader = new(gl, "Quad");
    private readonly QuadStream<WorldVertex> quads =
        new(gl, tally, VertexField.Floats(3), VertexField.Floats(2), VertexField.PackedColor);

    /// <inheritdoc cref="ModelPass.DrawCalls"/>
    public int ModelDrawCalls => models.DrawCalls;

    public void Draw(WorldList world)
    {
        var sky = world.Atmosphere.Sky;
        gl.ClearColor(sky.R, sky.G, sky.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        gl.Enable(EnableCap.DepthTest);
        models.Draw(world);

        gl.DepthMask(false);
        gl.Enable(EnableCap.Blend);
        quadShader.Use();
        quadShader.Set("worldToClip", world.View.WorldToClip);
        Draw(world.Floor);
        Draw(world.Marks);
        Draw(world.Billboards);
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
        gl.Disable(EnableCap.DepthTest);
    }

    private void Draw(WorldQuadBatch batch)
    {
        foreach (var group in batch.Groups)
        {
            if (group.Vertices.IsEmpty)
                continue;

            textures[group.Texture].Bind();
            quads.Load(group.Vertices);
            quads.Draw(0, group.Vertices.Length / 4);
        }
    }
}
