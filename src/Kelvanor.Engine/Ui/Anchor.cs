namespace Kelvanor.Engine;

/// <summary>A point of a rectangle, in fractions of its size from the bottom left.</summary>
public readonly record struct Anchor(float X, float Y)
{
    public static Anchor TopLeft => new(0, 1);

    public static Anchor Top => new(0.5f, 1);

    public static Anchor TopRight => new(1, 1);

    public static Anchor Left => new(0, 0.5f);

    public static Anchor Center => new(0.5f, 0.5f);

    public static Anchor Right => new(1, 0.5f);

    public static Anchor BottomLeft => new(0, 0);

    public static Anchor Bottom => new(0.5f, 0);

    public static Anchor BottomRight => new(1, 0);

    /// <summary>A rectangle of that size whose anchor point lies on the same point of <paramref name="area"/>.</summary>
    public Rect Place(Vector2 size, Rect area) =>
        new(area.X + (area.Width - size.X) * X, area.Y + (area.Height - size.Y) * Y, size.X, size.Y);
}
