/*
 * Remembers the pixels of a screen area that stay alike in several pictures, then tells whether
 * another picture shows the same there. The constructor gathers them and fails the test when too
 * few hold still; IsIn compares just those, so moving parts don't count.
 */
using Kelvanor.Desktop.Windowing;
using SkiaSharp;

namespace Kelvanor.Desktop.Tests.Support;

/// <summary>How a part of the screen looks, by those of its pixels that never change.</summary>
internal sealed class Look
{
    private const float ColorTolerance = 0.02f;
    /// <summary>
    /// The share of pixels that may differ: of 100 none may, of 300 one.
    /// </summary>
    private const float StrayShare = 0.005f;
    private const int FewestPixels = 100;

    private readonly List<(int X, int Y, Color Color)> pixels;

    /// <param name="pictures">The same screen at several moments.</param>
    public Look(Rect area, View view, IReadOnlyList<SKBitmap> pictures)
    {
        // Screen points count upwards and window points downwards, so Max gives the top edge.
        var (corner, opposite) = (view.ToWindowPoint(area.Min), view.ToWindowPoint(area.Max));
        var box = SKRectI.Intersect(SKRectI.Round(new(corner.X, opposite.Y, opposite.X, corner.Y)), pictures[0].Info.Rect);
        pixels =
        [
            .. from y in Enumerable.Range(box.Top, box.Height)
               from x in Enumerable.Range(box.Left, box.Width)
               let pixel = pictures[0].GetPixel(x, y)
               let color = new Color(pixel.Red / 255f, pixel.Green / 255f, pixel.Blue / 255f)
               where pictures.All(picture => picture.GetPixel(x, y).DistanceTo(color) < ColorTolerance / 2)
               select (x, y, color),
        ];
        Assert.True(pixels.Count >= FewestPixels, $"Too little stands still in {area} to know it by.");
    }

    public bool IsIn(SKBitmap picture) =>
        pixels.Count(pixel => picture.GetPixel(pixel.X, pixel.Y).DistanceTo(pixel.Color) > ColorTolerance)
        <= pixels.Count * StrayShare;
}
