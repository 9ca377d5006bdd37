using SkiaSharp;

namespace Kelvanor.Engine;

/// <summary>
/// An unchanging picture. Its pixels are made only when a renderer asks, so a game without a window never pays for
/// them, and a renderer may drop its copy whenever it likes and ask again.
/// </summary>
public sealed class Texture(int width, int height, Func<byte[]> paint)
{
    public static Texture White { get; } = new(1, 1, () => [255, 255, 255, 255]);

    public int Width => width;

    public int Height => height;

    public Vector2 Size => new(width, height);

    /// <summary>Whether it is also drawn much smaller than it is, and so needs mipmaps.</summary>
    public bool IsScalable { get; init; }

    public static Texture FromImageFile(string path)
    {
        var bounds = SKBitmap.DecodeBounds(path);
        return new Texture(bounds.Width, bounds.Height, Decode) { IsScalable = true };

        byte[] Decode()
        {
            using var bitmap = SKBitmap.Decode(path, PixelFormat(bounds.Width, bounds.Height));
            return bitmap.Bytes;
        }
    }

    /// <summary>Premultiplied RGBA, top row first; v = 0 is the top.</summary>
    public byte[] ReadPixels() => paint();

    /// <summary>The layout of <see cref="ReadPixels"/>, in Skia's terms.</summary>
    public static SKImageInfo PixelFormat(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
