/*
 * Draws a batch of screen quads into the bound framebuffer, uploading the vertices once and then
 * drawing them run by run, each run with its own texture and clip.
 */
using Silk.NET.OpenGL;

namespace Kelvanor.Desktop.Rendering;

/// <summary>Draws the screen elements.</summary>
internal sealed class UiPass(GL gl, GpuCache<Engine.Texture, GpuTexture> textures, DrawTally tally)
{
    private readonly ShaderProgram shader = new(gl, "Ui");
    private readonly QuadStream<QuadVertex> quads =
        new(gl, tally, VertexField.Floats(2), VertexField.Floats(2), VertexField.PackedColor, VertexField.Floats(1));

    public void Draw(QuadBatch batch, Vector2 pixels)
    {
        // Making mipmaps is itself drawing; in the middle of the pass it would make the driver stop and wait.
        foreach (var run in batch.Runs)
            _ = textures[run.Texture];

        shader.Use();
        shader.Set("screenSize", Screen.Size);
        quads.Load(batch.Vertices);
        gl.Enable(EnableCap.Blend);
        gl.Enable(EnableCap.ScissorTest);
        foreach (var run in batch.Runs)
        {
            var clip = run.Clip.Intersect(Screen.Bounds);
            if (clip.IsEmpty)
                continue;

            // Rounding both edges, not the size, lets clips that share an edge meet without gap or
            // overlap: edges at 10.4 and 20.6 pixels give 10 and 21, so a size of 11.
            var min = Vector2.Round(clip.Min / Screen.Size * pixels);
            var size = Vector2.Round(clip.Max / Screen.Size * pixels) - min;
            gl.Scissor((int)min.X, (int)min.Y, (uint)size.X, (uint)size.Y);
            textures[run.Texture].Bind();
            quads.Draw(run.FirstQuad, run.QuadCount);
        }

        // Left on, the scissor would also cut later clears and framebuffer copies.
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
    }
}
