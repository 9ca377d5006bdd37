using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kelvanor.Baker.Models.Pictures;

/// <summary>Premultiplied pixels as <see cref="Color.Pack"/> packs them, row by row from the top.</summary>
public sealed record Picture(int Width, int Height, uint[] Pixels)
{
    private const uint EvenBytes = 0x00FF00FF;

    /// <summary>Half as wide and high, each pixel the mean of four.</summary>
    public Picture Halved()
    {
        var half = new Picture(Width / 2, Height / 2, new uint[Width / 2 * (Height / 2)]);
        for (int y = 0; y < half.Height; y++)
        {
            for (int x = 0, from = 2 * y * Width; x < half.Width; x++, from += 2)
            {
                uint a = Pixels[from], b = Pixels[from + 1], c = Pixels[from + Width], d = Pixels[from + Width + 1];
                uint oddBytes = MeanOfEvenBytes(a >> 8, b >> 8, c >> 8, d >> 8) << 8;
                half.Pixels[y * half.Width + x] = MeanOfEvenBytes(a, b, c, d) | oddBytes;
            }
        }

        return half;
    }

    public SKImage ToImage() => SKImage.FromPixelCopy(Texture.PixelFormat(Width, Height), MemoryMarshal.AsBytes(Pixels.AsSpan()));

    public byte[] ToPng()
    {
        using var image = ToImage();
        using var pixels = image.PeekPixels();

        // Hundreds of pictures are written in every bake, so speed counts for more than size.
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1));
        return data?.ToArray() ?? throw new InvalidOperationException("The picture cannot be encoded.");
    }

    private static uint MeanOfEvenBytes(uint a, uint b, uint c, uint d) =>
        ((a & EvenBytes) + (b & EvenBytes) + (c & EvenBytes) + (d & EvenBytes)) >> 2 & EvenBytes;
}
