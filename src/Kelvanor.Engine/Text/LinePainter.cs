using SkiaSharp;

namespace Kelvanor.Engine;

/// <summary>How a line is painted; every length is in pixels.</summary>
internal readonly record struct LineLook(float Size, Color Color, Color? Outline)
{
    // As shares of the size.
    private const float RimWidth = 0.115f, SideBearing = 0.1f, AboveBaseline = 0.95f, BelowBaseline = 0.3f;
    private const float PlainWeight = 0.012f, OutlinedWeight = 0.03f;

    /// <summary>Room for smoothed edges, and for what rounding down takes away.</summary>
    private const int Fringe = 2;

    public float Rim => Outline is null ? 0 : Size * RimWidth;

    public float Shadow => Rim / 2;

    /// <summary>A thin stroke in the letters' own colour, which makes up for the heavier weight that most systems lack.</summary>
    public float Weight => Size * (Outline is null ? PlainWeight : OutlinedWeight);

    public int Margin => (int)(Rim + Size * SideBearing) + Fringe;

    public int Ascent => (int)(Size * AboveBaseline + Rim) + Fringe;

    public int Descent => (int)(Size * BelowBaseline + Rim + Shadow) + Fringe;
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
            Pass(look.Rim * 2, drop: 0, _ => outline);
        }

        Pass(look.Weight, drop: 0, letter => letter.Color ?? look.Color);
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
