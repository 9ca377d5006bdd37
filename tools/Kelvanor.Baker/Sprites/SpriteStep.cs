/*
 * Reads each SVG twice: as XML for its size and its optional data-slice borders, and through Skia
 * for the picture. The PNG is written under the sprite's resource path, and the borders are
 * gathered during the loop and written afterwards as one list. Sizes and borders that do not fit
 * raise a FormatException.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Kelvanor.Baker.Sprites;

/// <summary>Rasterises each SVG to a PNG of its own size, and lists the borders of those that stretch.</summary>
public sealed class SpriteStep : IBakeStep
{
    private const string Folder = "sprites";
    private const string SlicesResource = "sprites.slices";

    public IEnumerable<string> Inputs => ["content/sprites", "tools/Kelvanor.Baker/Sprites"];

    public void Bake(BakeContext context)
    {
        // Can be filled from several threads at once, but keeps no order of its own.
        var slices = new ConcurrentBag<string>();
        context.ForEach(Folder, "*.svg", source =>
        {
            string path = context.ResourcePath(Folder, source);
            var (png, borders) = Read(source);
            // The pattern matches only when there are borders, so other sprites stay off the list.
            if (borders is var (left, top, right, bottom))
                slices.Add($"{path} {left} {top} {right} {bottom}\n");

            context.Write(path + ".png", png);
        });

        // Ordinal sorting makes the list independent of the order in which sprites finish and of
        // the machine's culture.
        context.Write(SlicesResource, Encoding.UTF8.GetBytes(string.Concat(slices.Order(StringComparer.Ordinal))));
    }

    internal static (byte[] Png, (int Left, int Top, int Right, int Bottom)? Borders) Read(string source)
    {
        var root = XElement.Load(source);
        var size = new SKSizeI(Pixels(root, "width"), Pixels(root, "height"));
        return (Rasterise(source, size), root.Attribute("data-slice") is { } slice ? Borders(slice.Value, size) : null);
    }

    /// <summary>
    /// A missing attribute, a zero and a value with a unit, such as '64px', are all refused.
    /// </summary>
    private static int Pixels(XElement root, string attribute) =>
        WholeNumber(root.Attribute(attribute)?.Value) is > 0 and int pixels
            ? pixels
            : throw new FormatException($"The root element needs a {attribute} in whole pixels.");

    private static (int, int, int, int) Borders(string slice, SKSizeI size)
    {
        int?[] borders = [.. slice.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(WholeNumber)];
        // A word that is no whole number has become null, which the int patterns reject just as
        // the list pattern rejects a wrong count.
        if (borders is not [int left, int top, int right, int bottom])
            throw new FormatException("data-slice is four whole numbers: left, top, right and bottom.");

        // At least one pixel must remain: in a width of 32, borders of 16 and 16 fail, while 15
        // and 16 pass.
        if (left + right >= size.Width || top + bottom >= size.Height)
            throw new FormatException("data-slice leaves no middle to stretch.");

        return (left, top, right, bottom);
    }

    /// <summary>
    /// NumberStyles.None admits digits alone, so signs, points and spaces give null and a border
    /// cannot be negative.
    /// </summary>
    private static int? WholeNumber(string? text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? number : null;

    private static byte[] Rasterise(string source, SKSizeI size)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(source) ?? throw new FormatException("There is nothing to draw.");
        using var surface = SKSurface.Create(Texture.PixelFormat(size.Width, size.Height));
        // The picture is drawn unscaled, so whatever lies outside the declared width and height is
        // cut off.
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawPicture(picture);

        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }
}
