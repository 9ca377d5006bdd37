/*
 * Tests the landscapes that are built from scenery sources: the errors they report, where
 * scattered props may stand, and how shadows are coloured. Build puts the same small lawn and
 * stage before the text of each test and turns the whole into one mesh, in which the tests tell
 * props, grounds and shadows apart by vertex colour.
 */
using Kelvanor.Baker.Models.Source;
using Kelvanor.Baker.Sceneries;

namespace Kelvanor.Baker.Tests.Sceneries;

public sealed class LandscapeTests : IDisposable
{
    private const string Lawn = """
        stage at=0,0 size=4,4 eyes=0,10,-12
        ground #00FF00
          band #00FF00 width=20

        """;

    private static readonly uint Red = Color.Hex(0xFF0000).Pack();

    private readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("forest", "Line 4: A scenery has no \"forest\"")]
    [InlineData("spots #FF0000 cuont=3", "does not take \"cuont\"")]
    [InlineData("scatter count=3", "needs props below it")]
    [InlineData("scatter wet\n  ball #FF0000", "no room")]
    [InlineData("place at=0,-4\n  tube #FF0000 size=1,4", "hides the stage")]
    [InlineData("place at=0,4\n  blob #FF0000", "Line 5: There is no shape")]
    public void Broken_source_is_reported_with_the_reason(string text, string reason) =>
        Assert.Contains(reason, Assert.Throws<BakeException>(() => Build(text)).Message, StringComparison.Ordinal);

    [Fact]
    public void Scattered_props_keep_out_of_the_water_and_out_of_the_view()
    {
        var mesh = Build("""
            ground #0000FF at=6,0 size=6,30 wet
            scatter count=500 from=.5 to=5 room=.2
              tube #FF0000 size=.02,5 cap=0
            """);

        Vector3[] poles = [.. mesh.Vertices.Where(vertex => vertex.Color == Red).Select(vertex => vertex.Position)];
        // Shows that poles were placed at all, without which the two checks below would pass on an
        // empty list.
        Assert.Contains(poles, pole => pole.Z > 2);
        // The water starts at x = 6 - 3 = 3; the 0.1 beyond it leaves room for the thickness of a
        // pole.
        Assert.DoesNotContain(poles, pole => pole.X > 3.1f);
        // The sight line from the eyes, 10 high at z = -12, to the stage's front edge at z = -2 is
        // 4.9 high at z = -6.9 and lower nearer the stage, so a pole of 5 would cut it.
        Assert.DoesNotContain(poles, pole => MathF.Abs(pole.X) < 0.9f && pole.Z is < -5.1f and > -6.9f);
    }

    [Fact]
    public void Shadow_falls_away_from_the_sun_and_keeps_the_color_of_each_ground_under_it()
    {
        var mesh = Build("""
            ground #0000FF at=0,13 size=20,10
            place at=0,6
              ball #FF0000 size=2 at=0,3,0
            """);

        // Lit ground has green or blue at its full 1 and the ball has red, so what is left is
        // darkened ground.
        var shadow = mesh.Vertices.Select(vertex => (vertex.Position, Color: Color.Unpack(vertex.Color)))
            .Where(corner => corner.Color is { R: 0, G: < 1, B: < 1 })
            .ToList();
        // The blue ground begins at z = 13 - 5 = 8, within this range, so the shadow lies partly
        // on each colour.
        Assert.All(shadow, corner => Assert.InRange(corner.Position.Z, 6.5f, 9.5f));
        Assert.Contains(shadow, corner => corner.Color.G > 0.5f);
        Assert.Contains(shadow, corner => corner.Color.B > 0.5f);
    }

    private Mesh Build(string text)
    {
        string file = Path.Combine(folder, "Place.parts");
        File.WriteAllText(file, Lawn + text);
        return new Landscape(SourceReader.Read(file, folder)).ToMesh();
    }
}
