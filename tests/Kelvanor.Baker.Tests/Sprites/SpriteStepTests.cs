/*
 * Tests the step that draws SVG sprites to PNG files and lists their slice borders. Bake wraps the
 * given attributes and body in an svg element, writes it as Kit/Panel.svg in a temporary
 * repository and runs SpriteStep. The tests then read the output folder or the error.
 */
using Kelvanor.Baker.Sprites;
using SkiaSharp;

namespace Kelvanor.Baker.Tests.Sprites;

public sealed class SpriteStepTests : IDisposable
{
    private const string LeftHalfRed = """<rect width="20" height="30" fill="#F00"/>""";

    private readonly string repository = Directory.CreateTempSubdirectory().FullName;

    private string Source => Path.Combine(repository, "content", "sprites", "Kit", "Panel.svg");

    private string Output => Path.Combine(repository, "baked");

    public void Dispose() => Directory.Delete(repository, recursive: true);

    [Fact]
    public void Sprite_is_drawn_at_its_size_and_its_borders_are_listed()
    {
        Bake("""width="40" height="30" data-slice="1 2 3 4" """, LeftHalfRed);

        using var picture = SKBitmap.Decode(Path.Combine(Output, "Kit", "Panel.png"));
        Assert.Equal((40, 30), (picture.Width, picture.Height));
        // The red covers columns 0 to 19 down to the last row, so these two neighbouring pixels
        // show a drawing that is scaled or shifted by even one pixel.
        Assert.Equal(SKColors.Red, picture.GetPixel(19, 29));
        Assert.Equal(0, picture.GetPixel(20, 29).Alpha);
        // A sprite is listed by its path below the sprites folder, without the extension.
        Assert.Equal(["Kit/Panel 1 2 3 4"], File.ReadAllLines(Path.Combine(Output, "sprites.slices")));
    }

    /// <summary>
    /// In the last case the borders of 15 and 15 use up the height of 30, which leaves nothing
    /// between them to stretch.
    /// </summary>
    [Theory]
    [InlineData("""width="40" height="30" """, "<unclosed>", "unclosed")]
    [InlineData("""width="100%" height="30" """, LeftHalfRed, "width in whole pixels")]
    [InlineData("""width="40" height="30" data-slice="1 2 3" """, LeftHalfRed, "four whole numbers")]
    [InlineData("""width="40" height="30" data-slice="1 15 1 15" """, LeftHalfRed, "no middle")]
    public void Broken_sprite_is_reported_with_its_file_and_the_reason(string attributes, string body, string reason)
    {
        var errors = Assert.Throws<AggregateException>(() => Bake(attributes, body));

        var error = Assert.IsType<BakeException>(errors.InnerException);
        // The source's full path is expected here, not just its name.
        Assert.Equal(Source, error.File);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    private void Bake(string attributes, string body)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Source)!);
        // The attributes and the body go in as they are, so a case can break the XML itself, as
        // the unclosed element does.
        File.WriteAllText(Source, $"""<svg xmlns="http://www.w3.org/2000/svg" {attributes}>{body}</svg>""");
        new SpriteStep().Bake(new BakeContext(repository, Output));
    }
}
