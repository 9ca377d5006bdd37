/*
 * Tests the models that are built from a small text language, from the source's errors through
 * meshes, tiers and clips to painted portraits. A test hands its text to Build, which writes it to
 * a file in a temporary folder and has ModelSource build the coarse and the fine model of one
 * tier. The assertions then measure the result by its extents, triangle counts, posed points or
 * pixels. xUnit makes a new instance for each case, so no two cases share a folder.
 */
using Kelvanor.Baker.Models;
using Kelvanor.Baker.Models.Pictures;

namespace Kelvanor.Baker.Tests.Models;

public sealed class ModelSourceTests : IDisposable
{
    private readonly string repository = Directory.CreateTempSubdirectory().FullName;

    private string Source => Path.Combine(repository, "Thing.parts");

    public void Dispose() => Directory.Delete(repository, recursive: true);

    /// <summary>
    /// The bone case asks for 8 mirrored pairs, which are 16 bones before the root is counted, and
    /// so goes over the limit by one.
    /// </summary>
    [Theory]
    [InlineData("ball #FF0000\n  blob #FF0000", "Line 2: There is no shape or definition \"blob\"")]
    [InlineData("ball red", "Line 1: Nothing is named \"red\"")]
    [InlineData("let red=red\nball red", "Line 2: \"red\" is not a colour")]
    [InlineData("ball #FF0000 sise=1", "does not take \"sise\"")]
    [InlineData("ball #FF0000 size=1,two,3", "\"two\" is not a number")]
    [InlineData("patch #FF0000 size=10", "needs a shape around it")]
    [InlineData("use nothing", "no shared source \"nothing\"")]
    [InlineData("define echo\n  echo\necho", "uses itself")]
    [InlineData("bone leg count=8 mirror", "at most 16 bones")]
    [InlineData("model budget=100\nball #FF0000 count=20", "its budget is 100")]
    public void Broken_source_is_reported_with_its_file_and_the_reason(string text, string reason)
    {
        var error = Assert.Throws<BakeException>(() => Build(text));

        Assert.Equal(Source, error.File);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("box #FF0000")]
    [InlineData("rock #FF0000")]
    [InlineData("horn #FF0000/#00FF00 size=.3,1 bend=60")]
    [InlineData("torus #FF0000")]
    [InlineData("plate #FF0000 outline=0,0;0,1;1,1;1,0")]
    [InlineData("ball #FF0000\n    patch #00FF00 size=60 on=30,10 mirror")]
    public void Triangles_face_outwards_on_both_sides_of_a_mirror(string part)
    {
        // The group stands at x = 2 and is mirrored to x = -2. A reflection reverses the winding
        // of a triangle, so the copy faces inwards unless its corners are reordered.
        var mesh = Build($"group at=2,0,0 mirror\n  {part}").Coarse.Mesh;

        Assert.Equal(-mesh.Max.X, mesh.Min.X, 0.001f);
        Assert.All(mesh.Indices.Chunk(3), corners =>
        {
            var (a, b, c) = (mesh.Vertices[corners[0]], mesh.Vertices[corners[1]], mesh.Vertices[corners[2]]);
            // The cross product of two edges points to the side from which the winding is seen,
            // which must agree with the normals stored at the corners.
            var facing = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            Assert.True(Vector3.Dot(facing, a.Normal + b.Normal + c.Normal) > 0);
        });
        // Winding and normals that were both inside out would agree with each other above, so the
        // rightmost vertex must also have a normal that points right.
        Assert.True(mesh.Vertices.MaxBy(vertex => vertex.Position.X).Normal.X > 0);
    }

    [Theory]
    [InlineData(1, 0.5f, 0.5f)]
    [InlineData(2, 1, 2.5f)]
    [InlineData(3, 1.5f, 4.5f)]
    public void Parts_appear_and_grow_with_the_tier(int tier, float top, float right)
    {
        // The height runs from 1 at tier 1 to 3 at tier 3, so tier 2 gives 2 and a top at 1. The
        // second ball is absent at tier 1, then stands at x = 2 and x = 4, where its radius of 0.5
        // brings the right edge to 2.5 and 4.5.
        var mesh = Build("model tiers=3\nball #FF0000 size=1,1~3,1\n[2+] ball #FF0000 at=0|2,0,0|4,0,0", tier).Fine.Mesh;

        Assert.Equal(top, mesh.Max.Y, 0.02f);
        Assert.Equal(right, mesh.Max.X, 0.02f);
    }

    [Fact]
    public void Coarse_mesh_gives_up_detail_to_keep_to_its_budget()
    {
        var (coarse, fine) = Build("ball #FF0000 count=12");

        // The lower bound matters too: it fails a coarse mesh that gives up far more detail than
        // the budget asks.
        Assert.InRange(coarse.Mesh.TriangleCount, 1000, 1500);
        Assert.True(fine.Mesh.TriangleCount > 5000);
    }

    [Fact]
    public void Model_is_centerd_on_its_footprint_and_shrunk_to_it()
    {
        var mesh = Build("model footprint=1,2 scale=3\nball #FF0000 size=1,1,5 at=0,0,7").Fine.Mesh;

        // The ball is 5 deep before the scale of 3, so it is the footprint's depth of 2 that
        // brings its half down to about 1. Equal extents on both sides show that the offset of 7
        // is gone.
        Assert.InRange(mesh.Max.Z, 1, 1.3f);
        Assert.Equal(-mesh.Max.Z, mesh.Min.Z, 0.05f);
    }

    [Fact]
    public void Paired_limbs_swing_about_their_joints_in_turn_and_clips_of_one_name_add_up()
    {
        var model = Build("""
            bone leg at=1,1,0 mirror
              ball #FF0000
            clip Move length=2 loop
              wave leg turn=90,0,0 alternate
            clip Move
              hold root move=0,5,0
            """).Coarse;

        var bones = new Matrix4x4[model.Bones.Length];
        Assert.Single(model.Clips);
        // In a clip of 2 seconds that loops, 2.5 is 0.5, a quarter of the way round, where the
        // wave is at its full 90 degrees.
        new Animator(model) { Seconds = 2.5f }.Pose(Matrix4x4.Identity, bones);

        // The point (1, 0, 0) hangs 1 below the joint at (1, 1, 0). The quarter turn about x
        // swings it to (1, 1, -1), and the root's move of 5 lifts it to (1, 6, -1). The mirrored
        // leg swings the other way, to z = 1.
        Assert.Equal(0, Vector3.Distance(new(1, 6, -1), Vector3.Transform(Vector3.UnitX, bones[1])), 0.01f);
        Assert.Equal(0, Vector3.Distance(new(-1, 6, 1), Vector3.Transform(-Vector3.UnitX, bones[2])), 0.01f);
    }

    [Theory]
    [InlineData("9,1,1")]
    [InlineData("1,9,1")]
    [InlineData(".01,.01,.09")]
    public void Portrait_fills_its_square_and_nothing_is_cut_off(string size)
    {
        var portrait = Portrait.Paint(Build($"box #FF0000 size={size} at=3,4,5").Fine.Mesh, enemy: false);

        // The least distance of a painted pixel from any edge, with column and row taken alike. A
        // margin of 0 would mean that the box may be cut off, a large one that it does not fill
        // the square.
        int margin = portrait.Pixels.Index().Where(pixel => pixel.Item != 0)
            .SelectMany(pixel => new[] { pixel.Index % Portrait.Size, pixel.Index / Portrait.Size })
            .Min(place => Math.Min(place, Portrait.Size - 1 - place));
        Assert.InRange(margin, 1, Portrait.Size / 20);
    }

    [Fact]
    public void Marking_shows_on_the_face_and_an_enemys_eye_is_red()
    {
        var mesh = Build("ball #00FF00\n  patch #0000FF eye size=120").Coarse.Mesh;

        Assert.Equal(new Color(0, 0, 1), Middle(enemy: false));
        Assert.True(Middle(enemy: true) is { R: > 0.8f, B: < 0.3f });

        // The index is half of Size * Size plus half of Size, which for an even Size is the pixel
        // in the middle column of the middle row.
        Color Middle(bool enemy) => Color.Unpack(Portrait.Paint(mesh, enemy).Pixels[Portrait.Size * (Portrait.Size + 1) / 2]);
    }

    private (Model Coarse, Model Fine) Build(string text, int tier = 1)
    {
        File.WriteAllText(Source, text);
        return new ModelSource(Source, repository).Build(tier);
    }
}
