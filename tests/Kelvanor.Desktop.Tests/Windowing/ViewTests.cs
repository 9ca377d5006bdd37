/*
 * Checks the 9 to 16 view that is fitted into a window, and the conversions between window points,
 * window fractions and screen points.
 */
using Kelvanor.Desktop.Windowing;

namespace Kelvanor.Desktop.Tests.Windowing;

public sealed class ViewTests
{
    [Theory]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1080, 2340, 0, 210, 1080, 1920)]
    [InlineData(1536, 2048, 192, 0, 1152, 2048)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void View_is_the_largest_centred_portrait_shape(int width, int height, int x, int y, int viewWidth, int viewHeight) =>
        Assert.Equal(new Rect(x, y, viewWidth, viewHeight), new View(new(width, height), 1).Pixels);

    [Fact]
    public void Mouse_and_fingers_find_the_same_screen_point_in_a_wide_high_density_window()
    {
        // The view is 540 pixels wide and starts at (2160 - 540) / 2 = 810. Window point 472.5 is
        // pixel 945, so 135 pixels in: a quarter of the width, or 270 of 1080.
        var view = new View(new(2160, 960), density: 2);
        var upperLeftQuarter = new Vector2(270, 1440);

        Assert.Equal(upperLeftQuarter, view.ToScreenPoint(new(472.5f, 120)));
        Assert.Equal(upperLeftQuarter, view.FractionToScreenPoint(new(0.4375f, 0.25f)));
        Assert.Equal(new Vector2(472.5f, 120), view.ToWindowPoint(upperLeftQuarter));
    }
}
