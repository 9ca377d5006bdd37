using Kelvanor.Desktop.Rendering;
using Kelvanor.Desktop.Windowing;
using SkiaSharp;

namespace Kelvanor.Desktop;

/// <summary>
/// The game's renderer without a visible window, for screenshots and benchmarks. It outlives any number of runtimes,
/// and must be used on the thread that made it. Several may be used side by side: each draws and reads in a context of
/// its own.
/// </summary>
public sealed class OffscreenRenderer : IDisposable
{
    private readonly GlWindow window = new(needsDisplay: false);
    private readonly Renderer renderer;

    /// <param name="posesModels"><inheritdoc cref="Renderer(Silk.NET.OpenGL.GL, bool?, bool)" path="/param[@name='posesModels']"/></param>
    public OffscreenRenderer(int width, int height, bool? posesModels = null)
        : this(width, height, posesModels, keepsScenery: true)
    {
    }

    /// <param name="keepsScenery"><inheritdoc cref="Renderer(Silk.NET.OpenGL.GL, bool?, bool)" path="/param[@name='keepsScenery']"/></param>
    internal OffscreenRenderer(int width, int height, bool? posesModels, bool keepsScenery)
    {
        (Width, Height) = (width, height);
        window.MakeCurrent();
        renderer = new Renderer(window.Gl, posesModels, keepsScenery);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The draw calls that the models of the last frame took, outlines included.</summary>
    public int ModelDrawCalls => renderer.ModelDrawCalls;

    /// <inheritdoc cref="Renderer.PosedByGame"/>
    internal bool PosedByGame => renderer.PosedByGame;

    /// <summary>All the draw calls of the last frame, and their triangles.</summary>
    public FrameCounts LastFrame => renderer.LastFrame;

    /// <summary>Draws the current runtime's frame and waits until the last pixel is done.</summary>
    public void Render()
    {
        window.MakeCurrent();
        renderer.Render(Runtime.Current, Width, Height);
        window.Gl.Finish();
    }

    /// <summary>The frame that was rendered last.</summary>
    public SKBitmap Capture()
    {
        var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        window.MakeCurrent();
        renderer.ReadPixels(bitmap.GetPixelSpan());
        return bitmap;
    }

    /// <summary>Writes the frame that was rendered last, making its folder if need be.</summary>
    public void SavePng(string path)
    {
        var file = new FileInfo(path);
        file.Directory?.Create();
        using var bitmap = Capture();
        using var stream = file.Create();
        bitmap.Encode(stream, SKEncodedImageFormat.Png, 100);
    }

    public void Dispose() => window.Dispose();
}
