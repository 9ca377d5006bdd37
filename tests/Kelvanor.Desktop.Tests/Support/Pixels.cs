using SkiaSharp;

namespace Kelvanor.Desktop.Tests.Support;

/// <summary>Compares what was drawn with what was meant.</summary>
internal static class Pixels
{
    /// <summary>The largest difference in red, green or blue, from 0 to 1.</summary>
    public static float DistanceTo(this SKColor pixel, Color color) => Math.Max(
        Math.Abs(pixel.Red / 255f - color.R),
        Math.Max(Math.Abs(pixel.Green / 255f - color.G), Math.Abs(pixel.Blue / 255f - color.B)));

    /// <inheritdoc cref="DistanceTo(SKColor, Color)"/>
    public static float DistanceTo(this SKColor pixel, SKColor other) =>
        pixel.DistanceTo(new Color(other.Red / 255f, other.Green / 255f, other.Blue / 255f));
}
