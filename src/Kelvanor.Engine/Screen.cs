namespace Kelvanor.Engine;

/// <summary>
/// The 9:16 view. Screen points are in its units whatever the size of the window, with the origin at the bottom left.
/// </summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static Vector2 Size => new(Width, Height);

    public static Rect Bounds => new(0, 0, Width, Height);

    /// <summary>The size in pixels of the window that shows the view.</summary>
    public static Vector2 WindowSize => Runtime.Current.WindowSize;
}
