namespace Kelvanor.Desktop.Windowing;

/// <summary>Where the 9:16 view lies in a window, and the way between the window's coordinates and screen points.</summary>
public readonly struct View
{
    private readonly Vector2 window;
    private readonly float density;

    /// <param name="window">The window's size in pixels.</param>
    /// <param name="density">Pixels to one unit of the window's coordinates.</param>
    public View(Vector2 window, float density)
    {
        (this.window, this.density) = (Vector2.Max(window, Vector2.One), density);
        var size = Vector2.Max(Vector2.Round(Screen.ViewportIn(this.window).Size * this.window), Vector2.One);
        var corner = Vector2.Truncate((this.window - size) / 2);
        Pixels = Rect.Between(corner, corner + size);
    }

    /// <summary>In whole pixels from the window's bottom left.</summary>
    public Rect Pixels { get; }

    /// <param name="point">In the window's coordinates, which run from its top left.</param>
    public Vector2 ToScreenPoint(Vector2 point) => PixelToScreenPoint(point * density);

    /// <param name="fraction">From 0 to 1 across and down the window, as fingers are reported.</param>
    public Vector2 FractionToScreenPoint(Vector2 fraction) => PixelToScreenPoint(fraction * window);

    public Vector2 ToWindowPoint(Vector2 screenPoint) => Flip(screenPoint / Screen.Size * Pixels.Size + Pixels.Min) / density;

    private Vector2 PixelToScreenPoint(Vector2 pixel) => (Flip(pixel) - Pixels.Min) / Pixels.Size * Screen.Size;

    private Vector2 Flip(Vector2 pixel) => new(pixel.X, window.Y - pixel.Y);
}
