using Silk.NET.OpenGL;

namespace Kelvanor.Desktop.Rendering;

/// <summary>
/// Draws a game's frames with OpenGL: the world multisampled, then the screen elements, whose edges are smooth already.
/// What it holds in the driver goes with the context.
/// </summary>
internal sealed class Renderer
{
    public const int WorldSamples = 4;

    // Mesa's rasterizers without a graphics card.
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe"];

    private readonly GL gl;
    private readonly DrawList list = new();
    private readonly DrawTally tally = new();
    private readonly GpuCache<Engine.Texture, GpuTexture> textures;
    private readonly UiPass ui;
    private readonly Lazy<WorldPass> world;
    private RenderTarget frame;

    /// <param name="posesModels">
    /// Whether the game's threads pose and light the animated models rather than the driver; null lets them do so on a
    /// software renderer, and there only for a crowd.
    /// </param>
    /// <param name="keepsScenery">False to draw the sky and the scenery afresh each frame rather than put back a kept copy.</param>
    public Renderer(GL gl, bool? posesModels = null, bool keepsScenery = true)
    {
        this.gl = gl;
        textures = new(texture => new GpuTexture(gl, texture));
        ui = new UiPass(gl, textures, tally);
        var poses = posesModels switch
        {
            true => Posing.ByGame,
            false => Posing.ByDriver,
            null => IsSoftware(gl) ? Posing.ByGameInCrowds : Posing.ByDriver,
        };
        world = new(() => new WorldPass(gl, textures, tally, poses, keepsScenery));
        frame = new RenderTarget(gl, 1, 1);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    /// <summary>The draw calls that the models of the last frame took, outlines included; 0 without a world.</summary>
    public int ModelDrawCalls { get; private set; }

    /// <summary>Whether the game's threads posed the animated models of the last frame; false without a world.</summary>
    public bool PosedByGame { get; private set; }

    /// <inheritdoc cref="DrawTally"/>
    public FrameCounts LastFrame { get; private set; }

    public void Render(Runtime runtime, int width, int height)
    {
        Resize(width, height);
        list.PixelScale = (float)height / Screen.Height;
        runtime.Draw(list);

        gl.Viewport(0, 0, (uint)width, (uint)height);
        bool showsWorld = list.World.HasView && !list.Ui.CoversScreen;
        (ModelDrawCalls, PosedByGame) = (0, false);
        tally.Clear();
        if (showsWorld)
            DrawWorld();

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, frame.Handle);
        if (!showsWorld)
            ClearToBlack();

        ui.Draw(list.Ui, new Vector2(width, height));
        textures.EndFrame();
        LastFrame = tally.Counts;
    }

    /// <summary>Puts the last frame into its place in the window, with black bars around it.</summary>
    public void CopyToWindow(Rect view, Vector2 window)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (view.Size != window)
            ClearToBlack();

        frame.CopyTo(0, (int)view.X, (int)view.Y);
    }

    /// <summary>The last frame as RGBA, top row first.</summary>
    public void ReadPixels(Span<byte> pixels)
    {
        int stride = frame.Width * 4;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, frame.Handle);
        for (int y = 0; y < frame.Height; y++)
        {
            var row = pixels.Slice((frame.Height - 1 - y) * stride, stride);
            gl.ReadPixels(0, y, (uint)frame.Width, 1, PixelFormat.Rgba, PixelType.UnsignedByte, row);
        }
    }

    private static bool IsSoftware(GL gl)
    {
        string name = gl.GetStringS(StringName.Renderer) ?? "";
        return SoftwareRenderers.Any(software => name.Contains(software, StringComparison.OrdinalIgnoreCase));
    }

    private void DrawWorld()
    {
        world.Value.Draw(list.World, frame.Width, frame.Height);
        (ModelDrawCalls, PosedByGame) = (world.Value.ModelDrawCalls, world.Value.PosedByGame);
        world.Value.Picture.CopyTo(frame.Handle);
    }

    private void Resize(int width, int height)
    {
        if ((width, height) == (frame.Width, frame.Height))
            return;

        frame.Dispose();
        frame = new RenderTarget(gl, width, height);
    }

    private void ClearToBlack()
    {
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }
}
