using SkiaSharp;

namespace Kelvanor.Engine;

/// <summary>How a line is painted; every length is in pixels.</summary>
internal readonly record struct LineLook(float Size, Color Color, Color? Outline)
{
    public float Rim => Outline is null ? 0 : Size * 0.115f;

    public float Shadow => Rim * 0.5f;

    public int Margin => (int)(Rim + Size * 0.1f) + 2;

    public int Ascent => (int)(Size * 0.95f + Rim) + 2;

    public int Descent => (int)(Size * 0.3f + Rim + Shadow) + 2;
}

/// <summary>Paints lines of text into textures. Equal lines, such as those of 300 unit cards, share one.</summary>
internal static class LinePainter
{
    private const int CacheLimit = 1024;

    private static readonly Dictionary<(string Letters, LineLook Look), Texture> Cache = [];

    public static Texture TextureOf(ArraySegment<Letter> line, LineLook look)
    {
        var key = (string.Concat(line.Select(letter => $"{letter.Glyph?.Text}{letter.Color?.Pack():X8}\n")), look);
        if (Cache.TryGetValue(key, out var texture))
            return texture;

        if (Cache.Count == CacheLimit)
            Cache.Clear();

        int width = (int)(line.Sum(letter => letter.Advance) * look.Size) + 2 * look.Margin;
        int height = look.Ascent + look.Descent;
        return Cache[key] = new Texture(width, height, () => Paint(line, look, width, height));
    }

    private static byte[] Paint(ArraySegment<Letter> line, LineLook look, int width, int height)
    {
        using var bitmap = new SKBitmap(Texture.PixelFormat(width, height));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeJoin = SKStrokeJoin.Round };
        canvas.Clear();
        if (look.Outline is { } outline)
        {
            Pass(look.Rim * 2, look.Shadow, _ => outline);
            Pass(look.Rim * 2, 0, _ => outline);
        }

        // A thin stroke in the letters' own colour makes up for the heavier weight that most systems lack.
        Pass(look.Size * (look.Outline is null ? 0.012f : 0.03f), 0, letter => letter.Color ?? look.Color);
        return bitmap.Bytes;

        void Pass(float stroke, float drop, Func<Letter, Color> colorOf)
        {
            paint.StrokeWidth = stroke;
            float x = look.Margin;
            foreach (var letter in line)
            {
                if (letter.Glyph is not { } glyph)
                    continue;

                var (r, g, b, a) = colorOf(letter);
                paint.ColorF = new SKColorF(r, g, b, a);
                using var font = Fonts.Create(glyph.Face, look.Size);
                canvas.DrawText(glyph.Text, x, look.Ascent + drop, SKTextAlign.Left, font, paint);
                x += glyph.Advance * look.Size;
            }
        }
    }
}
