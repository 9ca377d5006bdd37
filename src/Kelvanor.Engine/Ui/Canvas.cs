namespace Kelvanor.Engine;

/// <summary>The root of a tree of elements, as large as the screen. A canvas of a higher layer lies in front.</summary>
public sealed class Canvas : Element
{
    public Canvas(string name, int layer = 0) : base(name)
    {
        Layer = layer;
        Runtime.Current.Ui.Add(this);
    }

    /// <summary>The element under the pointer; null when a press would reach the world.</summary>
    public static Element? PointerTarget => Runtime.Current.Ui.Pointer.Target;

    public int Layer { get; }

    /// <summary>The frontmost element, of any canvas, that would catch the pointer at a screen point.</summary>
    public static Element? ElementAt(Vector2 point) => Runtime.Current.Ui.Pick(point);
}
