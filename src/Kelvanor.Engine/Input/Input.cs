namespace Kelvanor.Engine;

/// <summary>What the player is doing in this step. The pointer is the mouse or the first finger.</summary>
public static class Input
{
    /// <summary>In screen points.</summary>
    public static Vector2 PointerPosition => Queue.PointerPosition;

    public static bool PointerPressed => Queue.PointerPressed;

    public static bool PointerHeld => Queue.PointerHeld;

    public static bool PointerReleased => Queue.PointerReleased;

    /// <summary>The fingers on the screen, in the order in which they landed. A mouse is not one.</summary>
    public static IReadOnlyList<Touch> Touches => Queue.Touches;

    /// <summary>Notches turned in this step; positive is away from the player.</summary>
    public static float Wheel => Queue.Wheel;

    public static bool AnyKeyHeld => Queue.AnyKeyHeld;

    private static InputQueue Queue => Runtime.Current.Input;

    /// <summary>The key went down in this step. Auto-repeat does not count.</summary>
    public static bool KeyPressed(Key key) => Queue.Stroke == key && !Queue.IsRepeat;
}

/// <summary>A finger on the screen.</summary>
public readonly record struct Touch(long Id, Vector2 Position);
