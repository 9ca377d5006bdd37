/*
 * Paints one guide picture on a single Skia surface and encodes it as PNG. Callers add layers from
 * back to front, since whatever is painted later covers what is there. The helpers here take the
 * centre of what they paint and turn it into a rectangle, and the board and the controls are built
 * on them. ToPng comes last because it frames the picture and leaves the canvas clipped. Dispose
 * then frees the surface.
 */
using SkiaSharp;

namespace Kelvanor.Baker.Guide;

/// <summary>One picture of the guide while it is painted. Points are pixels from its top left.</summary>
internal sealed partial class Easel(Props props, IReadOnlyDictionary<string, string> texts) : IDisposable
{
    public const int Width = 840, Height = 760;

    private const float CornerRadius = 28;

    private static readonly SKColor Navy = new(0xFF14264A), Gold = new(0xFFFFE55C);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly SKSurface surface = SKSurface.Create(Texture.PixelFormat(Width, Height));

    private SKCanvas Canvas => surface.Canvas;

    public void Icon(string sprite, Vector2 center, float size) => Draw(props.Sprite(sprite).Image, center, new Vector2(size));

    /// <summary>A sprite stretched to a size, with its borders kept.</summary>
    public void Plate(string sprite, Vector2 center, Vector2 size)
    {
        var (image, middle) = props.Sprite(sprite);
        Canvas.DrawImageNinePatch(image, middle, Around(center, size), SKFilterMode.Linear);
    }

    /// <summary>A text of the string table, white and outlined, and no wider than <paramref name="room"/>.</summary>
    public void Text(string textId, Vector2 center, float size, float room)
    {
        string text = texts[textId];
        using var font = Fonts.For(text, size);
        // A text that fits keeps its size; 400 pixels in a room of 320 turn size 70 into 56. The
        // rim and the baseline are derived afterwards, so they shrink along.
        font.Size *= Math.Min(1, room / font.MeasureText(text));
        using var rim = Stroke(Navy, font.Size * 0.23f);
        using var letters = Stroke(SKColors.White, font.Size * 0.03f);
        letters.Style = SKPaintStyle.StrokeAndFill;
        // The rim goes first so that the letters cover its inner half. DrawText takes a baseline,
        // and 0.35 of the size below the centre makes the capitals look centred.
        foreach (var paint in new[] { rim, letters })
            Canvas.DrawText(text, center.X, center.Y + font.Size * 0.35f, SKTextAlign.Center, font, paint);
    }

    /// <summary>A glove whose fingertip touches the point.</summary>
    public void Hand(Vector2 point) => Icon("Icon/Hand", point + new Vector2(14, 64), 150);

    /// <summary>The same upside down, for what is too near the bottom edge.</summary>
    public void HandFromAbove(Vector2 point)
    {
        Canvas.Save();
        // Mirroring about the point itself leaves the fingertip there, while the glove's middle
        // moves from 64 below it to 64 above.
        Canvas.Scale(1, -1, point.X, point.Y);
        Hand(point);
        Canvas.Restore();
    }

    /// <summary>The bowed, dotted trail of a drag.</summary>
    public void Trail(Vector2 from, Vector2 to, float bow)
    {
        const int Dots = 8;
        // The control point lies off the midpoint, at a right angle to the drag: with y pointing
        // down, a positive bow lifts a trail that runs to the right. The ends must differ, or
        // Normalize yields NaN.
        var control = (from + to) / 2 + Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X)) * bow;
        // A quadratic curve arrives along the line from its control point, so the arrowhead
        // follows that and not the straight line between the ends.
        var heading = Vector2.Normalize(to - control);
        var side = new Vector2(-heading.Y, heading.X);
        // The whole trail is painted in navy, 32 wide, before the gold, 20 wide, so that a rim of
        // 6 remains and no navy covers gold.
        foreach (var (color, rim) in new[] { (Navy, 12f), (Gold, 0f) })
        {
            using var dot = Stroke(color, 20 + rim);
            // Steps of 0.125 stop at 0.75, which makes seven dots and leaves room for the
            // arrowhead.
            for (float along = 0; along < 0.85f; along += 1f / Dots)
            {
                // Three interpolations give the point on the curve; halfway it is a quarter of
                // each end and half of the control point.
                var point = Vector2.Lerp(Vector2.Lerp(from, control, along), Vector2.Lerp(control, to, along), along);
                Canvas.DrawPoint(point.X, point.Y, dot);
            }

            Line(to, to - heading * 30 + side * 26, dot);
            Line(to, to - heading * 30 - side * 26, dot);
        }
    }

    public byte[] ToPng()
    {
        const float FrameWidth = 6;
        var edge = new SKRoundRect(SKRect.Create(Width, Height), CornerRadius);
        // The stroke is centred on the edge, so half of its 12 pixels fall outside and are cleared
        // below, leaving 6.
        using var frame = Stroke(Navy, 2 * FrameWidth);
        Canvas.DrawRoundRect(edge, frame);
        // Clear obeys the clip, so this empties just the corners outside the rounded edge. The
        // clip stays on the canvas, and later painting would show there alone.
        Canvas.ClipRoundRect(edge, SKClipOperation.Difference, antialias: true);
        Canvas.Clear();

        using var pixels = surface.PeekPixels();
        return new Models.Pictures.Picture(Width, Height, pixels.GetPixelSpan<uint>().ToArray()).ToPng();
    }

    public void Dispose() => surface.Dispose();

    private static SKRect Around(Vector2 center, Vector2 size) =>
        SKRect.Create(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);

    private static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        IsStroke = true,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private void Line(Vector2 from, Vector2 to, SKPaint paint) => Canvas.DrawLine(from.X, from.Y, to.X, to.Y, paint);

    private void Draw(SKImage image, Vector2 center, Vector2 size) => Canvas.DrawImage(image, Around(center, size), Smooth);
}
