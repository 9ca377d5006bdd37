namespace Kelvanor.Engine;

/// <summary>A picture that can be clicked. It sinks while it is pressed and greys out while it cannot be used.</summary>
public class Button : Picture, IPointerHandler
{
    private static readonly Matrix3x2 Sunk = Matrix3x2.CreateScale(0.96f) * Matrix3x2.CreateTranslation(0, -5);
    private static readonly Color PressedTint = new(0.9f, 0.9f, 0.9f);

    /// <summary>
    /// How long a button that a list has moved under the pointer takes no tap: quick taps meant for what stood there before
    /// must not land on it. A tap within that time is one of the same burst, and starts the wait again.
    /// </summary>
    private const int SettleSteps = Time.StepsPerSecond * 3 / 10;

    /// <summary>How far a list must move a button, in screen points, before it counts as moved.</summary>
    private const float SmallestMove = 1;

    private Vector2? placeInList;
    private long settlesAtStep;

    public Button(Sprite? sprite, Action? clicked) : base(sprite)
    {
        Clicked = clicked;
        CatchesPointer = true;
    }

    public Action? Clicked { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>
    /// Cannot be pressed for a while that ends by itself, such as the wait for an answer, and looks so. It leaves
    /// <see cref="Interactable"/> to the screen, so neither overrides the other.
    /// </summary>
    public bool IsOnHold { get; set; }

    private bool IsUsable => Interactable && !IsOnHold;

    /// <summary>Whether it loses its colours while it is not interactable.</summary>
    public bool GreysOut { get; set; } = true;

    /// <summary>False for a moment after a list, while in view, has moved it or shown it under the pointer.</summary>
    public bool TakesTaps => Runtime.Current.StepCount >= settlesAtStep;

    void IPointerHandler.OnPointerClick(Vector2 position)
    {
        if (!IsUsable)
            return;

        if (!TakesTaps)
        {
            Settle();
            return;
        }

        Clicked?.Invoke();
    }

    /// <summary>Told by the list that holds it where it now stands in the list, whenever the list may have moved it.</summary>
    /// <returns>Whether it stands somewhere else than when last told, or was never told.</returns>
    internal bool StandInList(Vector2 place)
    {
        if (placeInList is { } before && Vector2.Distance(before, place) < SmallestMove)
            return false;

        placeInList = place;
        return true;
    }

    /// <summary>The button that a tap at the point would press: the innermost one under it, if any.</summary>
    public static Button? At(Vector2 point)
    {
        var element = Canvas.ElementAt(point);
        while (element is not null and not Button)
            element = element.Parent as Element;

        return element as Button;
    }

    /// <summary>Takes no tap for a moment, as after its list has moved it under the pointer.</summary>
    internal void Settle() => settlesAtStep = Runtime.Current.StepCount + SettleSteps;

    private protected override Brush Restyle(Brush brush)
    {
        if (!IsUsable)
            return GreysOut ? brush with { Grey = 1 } : brush;

        return Runtime.Current.Ui.Pointer.IsPressing(this) ? brush.Within(Sunk).Tinted(PressedTint) : brush;
    }
}
