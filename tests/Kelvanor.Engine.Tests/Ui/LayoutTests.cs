/*
 * Checks the rectangles that rows, columns, grids, scaled parents and sliders give their elements.
 * Each test hangs a small tree on a canvas and compares ScreenRect with sums worked out by hand,
 * in pixels with y growing upwards from the bottom left. Some tests then change the tree and read
 * again, without a step between, so layout has to follow changes on demand.
 */
namespace Kelvanor.Engine.Tests;

public sealed class LayoutTests : EngineTest
{
    private readonly Canvas canvas;

    public LayoutTests() => canvas = new Canvas("Canvas");

    [Fact]
    public void Row_gives_growing_children_what_is_left_and_closes_up_when_one_is_hidden()
    {
        Element fixedOne = new Element().Width(100), once = new Element().Grow(), twice = new Element().Grow(2);
        Element[] row = [fixedOne, once, twice];
        canvas.Containing(new Flow(Axis.Horizontal, gap: 10).Size(720, 50).At(Anchor.BottomLeft).Containing(row));
        // Two gaps and the fixed child leave 720 - 20 - 100 = 600, shared 1 to 2 as 200 and 400.
        // With one child hidden a gap goes too, leaving 610.
        Rect[] expected = [new(0, 0, 100, 50), new(110, 0, 200, 50), new(320, 0, 400, 50)];
        Assert.Equal(expected, row.Select(child => child.ScreenRect));

        once.Active = false;
        Assert.Equal(new Rect(110, 0, 610, 50), twice.ScreenRect);
    }

    [Fact]
    public void Pinned_column_is_as_large_as_its_unpinned_children_and_follows_their_changes()
    {
        var inner = new Element().Size(200, 100);
        var badge = new Element().Size(40).At(Anchor.TopRight, 10, 10);
        var column = new Flow(Axis.Vertical, gap: 20).Padding(5).At(Anchor.TopLeft, 30, -30)
            .Containing(new Element().Containing(inner), new Element().Size(50), badge);
        canvas.Containing(column);
        // Height is 100 + 20 + 50 plus 10 of padding, and width 200 + 10; the pinned badge adds
        // nothing.
        Assert.Equal(new Rect(30, 1890 - 180, 210, 180), column.ScreenRect);

        inner.Width(300);
        // The column's right edge is now 30 + 310 = 340, and the badge sticks out by 10 on both
        // axes.
        Assert.Equal(new Vector2(350, 1900), badge.ScreenRect.Max);
    }

    [Fact]
    public void Grid_fills_its_rows_from_the_top_left()
    {
        var grid = new Grid(columns: 3, cell: new(100, 50), gap: new(10)).At(Anchor.BottomLeft)
            .Containing(Enumerable.Range(0, 5).Select(_ => new Element()));
        canvas.Containing(grid);

        // Five cells need two rows: 3 × 100 + 2 × 10 by 2 × 50 + 10. Index 4 is the middle of the
        // lower row, at y = 0.
        Assert.Equal(new Rect(0, 0, 320, 110), grid.ScreenRect);
        Assert.Equal(new Rect(110, 0, 100, 50), ((Element)grid.Children[4]).ScreenRect);
    }

    [Fact]
    public void Element_inside_a_scaled_parent_goes_to_the_screen_point_it_is_given()
    {
        var child = new Element().Size(100).At(Anchor.Top);
        canvas.Containing(new Element().Size(500).Scaled(0.5f).Containing(child));
        child.ScreenPosition = new Vector2(100, 200);

        // The given point becomes the element's centre, although it is anchored at the top, and
        // its 100 pixels shrink to 50.
        Assert.Equal(Rect.Around(new(100, 200), new(50)), child.ScreenRect);
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(25, 50)]
    [InlineData(500, 200)]
    public void Slider_fills_from_its_left_end(float value, float width)
    {
        // The insets leave a track of 200, so 25 of 100 fills 50; values beyond either end are
        // clamped.
        var slider = new Slider(null, Sprite.Solid, inset: 10) { MaxValue = 100, Value = value };
        canvas.Containing(slider.Size(220, 40).At(Anchor.BottomLeft));
        Runtime.Draw(new DrawList());

        Assert.Equal(new Rect(10, 10, width, 20), slider.Fill.ScreenRect);
    }
}
