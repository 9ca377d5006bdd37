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

    /// <summary>The largest centred 9:16 part of a window, in fractions of the window. The rest is bars.</summary>
    public static Rect ViewportIn(Vector2 window)
    {
        float relativeWidth = window.X / window.Y / Camera.Aspect;
        return Rect.Around(new(0.5f), relativeWidth < 1 ? new(1, relativeWidth) : new(1 / relativeWidth, 1));
    }
}
