namespace Kelvanor.Engine;

/// <summary>The keys that the game tells apart.</summary>
public enum Key
{
    /// <summary>Any other key, or a mouse button other than the primary one.</summary>
    Other,

    /// <summary>Escape, on a keyboard.</summary>
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    I,
}
