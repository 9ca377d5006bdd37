using Kelvanor.Desktop.Rendering;

namespace Kelvanor.Desktop.Tests.Rendering;

public sealed class DepthSketchTests
{
    // A picture of 40 by 40 pixels in cells of 2, with a near square from pixel 8 to 32 each way, 5 away.
    private const int Size = 40;
    private const float Near = 5;

    private static readonly Vector2[][] NearSquare = Rectangle(new(8, 8), new(32, 32));

    public static TheoryData<string, Vector2[], float, bool> Cases => new()
    {
        { "well inside and farther", [new(14, 14), new(24, 14), new(18, 24)], 9, true },
        { "well inside but nearer", [new(14, 14), new(24, 14), new(18, 24)], 4, false },
        { "inside, one corner as near as the square", [new(14, 14), new(24, 14), new(18, 24)], Near, false },
        { "reaching past the square's edge", [new(20, 14), new(35, 14), new(20, 24)], 9, false },
        { "inside, within a cell of its edge", [new(14, 14), new(31, 14), new(14, 24)], 9, false },
        { "off the picture", [new(-30, -30), new(-20, -30), new(-20, -20)], 9, true },
        { "at the picture's edge", [new(0, 0), new(6, 0), new(0, 6)], 9, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Triangle_is_hidden_only_where_nearer_surfaces_cover_all_that_it_may_reach(
        string what, Vector2[] corners, float distance, bool isHidden)
    {
        var sketch = Sketched(NearSquare.Select(triangle => (triangle, Near)));

        Assert.True(sketch.Hides(Place(sketch, corners[0], distance), Place(sketch, corners[1], distance),
            Place(sketch, corners[2], distance)) == isHidden, what);
    }

    // The cells that the triangle inside may reach, and their neighbours, have their centres from pixel 9 to 31; the surface
    // reaches well past them up and down, and just past them to the left and the right.
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.01f, true)]
    [InlineData(0.001f, false)]
    [InlineData(0, false)]
    [InlineData(-0.01f, false)]
    public void Surface_covers_a_cell_only_where_its_centre_is_surely_inside(float pixelsPastTheCentres, bool isHidden)
    {
        var surface = Rectangle(new(9 - pixelsPastTheCentres, 4), new(31 + pixelsPastTheCentres, 36));
        var sketch = Sketched(surface.Select(triangle => (triangle, Near)));
        Vector2[] inside = [new(11, 11), new(29, 11), new(20, 29)];

        Assert.Equal(isHidden, sketch.Hides(
            Place(sketch, inside[0], 9), Place(sketch, inside[1], 9), Place(sketch, inside[2], 9)));
    }

    [Fact]
    public void Triangle_seen_through_a_gap_between_two_surfaces_is_not_hidden()
    {
        Vector2[] left = [new(0, 0), new(19, 0), new(19, 40)], right = [new(23, 0), new(40, 0), new(23, 40)];
        var sketch = Sketched([(left, Near), (right, Near), ([new(0, 40), new(19, 40), new(0, 0)], Near)]);
        Vector2[] behindTheGap = [new(18, 10), new(24, 10), new(21, 30)];

        Assert.False(sketch.Hides(
            Place(sketch, behindTheGap[0], 9), Place(sketch, behindTheGap[1], 9), Place(sketch, behindTheGap[2], 9)));
    }

    [Fact]
    public void Triangle_that_reaches_behind_the_camera_is_never_hidden()
    {
        var sketch = Sketched(NearSquare.Select(triangle => (triangle, Near)));
        var behind = sketch.Place(new Vector4(0, 0, 0, -1));

        Assert.False(sketch.Hides(Place(sketch, new(14, 14), 9), Place(sketch, new(24, 14), 9), behind));
    }

    [Fact]
    public void Surface_before_the_near_plane_hides_nothing()
    {
        var sketch = Sketched(NearSquare.Select(triangle => (triangle, Near)), depth: -2 * Near);
        Vector2[] inside = [new(14, 14), new(24, 14), new(18, 24)];

        Assert.False(sketch.Hides(Place(sketch, inside[0], 9), Place(sketch, inside[1], 9), Place(sketch, inside[2], 9)));
    }

    [Fact]
    public void Corners_that_go_round_either_way_cover_the_same_cells()
    {
        var clockwise = Sketched(NearSquare.Select(triangle => (triangle.Reverse().ToArray(), Near)));
        Vector2[] inside = [new(14, 14), new(24, 14), new(18, 24)];

        Assert.True(clockwise.Hides(Place(clockwise, inside[0], 9), Place(clockwise, inside[1], 9), Place(clockwise, inside[2], 9)));
    }

    /// <summary>
    /// A rectangle in triangles around a point inside it. A centre right on an edge that two triangles share is covered by
    /// neither, so their shared edges keep off the centres, as they mostly do in a picture; a diagonal would go through them.
    /// </summary>
    private static Vector2[][] Rectangle(Vector2 low, Vector2 high)
    {
        Vector2[] corners = [low, new(high.X, low.Y), high, new(low.X, high.Y)];
        var middle = low + (high - low) * new Vector2(0.503f, 0.547f);
        return [.. corners.Select((corner, i) => new[] { corner, corners[(i + 1) % 4], middle })];
    }

    /// <summary>
    /// A sketch with triangles given in pixels from the bottom left, each at one distance, drawn band by band, as the posed
    /// models draw those whose corners it could all place.
    /// </summary>
    private static DepthSketch Sketched(IEnumerable<(Vector2[] Corners, float Distance)> triangles, float depth = 0)
    {
        var sketch = new DepthSketch();
        sketch.Begin(Size, Size, cellSize: 2);
        foreach (var (corners, distance) in triangles)
        {
            var (a, b, c) = (Place(sketch, corners[0], distance, depth), Place(sketch, corners[1], distance, depth),
                Place(sketch, corners[2], distance, depth));
            if (a.Z <= 0 || b.Z <= 0 || c.Z <= 0)
                continue;

            var box = sketch.BoxOf(a, b, c);
            for (int band = 0; band < sketch.Bands; band++)
                sketch.Draw(band, box, a, b, c);
        }

        return sketch;
    }

    /// <param name="depth">The corner's depth in clip space, which the near plane puts at minus its distance.</param>
    private static Vector3 Place(DepthSketch sketch, Vector2 pixel, float distance, float depth = 0) =>
        sketch.Place(new Vector4((pixel / Size * 2 - Vector2.One) * distance, depth, distance));
}
