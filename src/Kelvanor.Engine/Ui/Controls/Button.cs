namespace Kelvanor.Engine;

/// <summary>A picture that can be clicked. It sinks while it is pressed and greys out while it cannot be used.</summary>
public class Button : Picture, IPointerHandler
{
    private static readonly Matrix3x2 Sunk = Matrix3x2.CreateScale(0.96f) * Matrix3x2.CreateTranslation(0, -5);
    private static readonly Color PressedTint = new(0.9f, 0.9f, 0.9f);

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

    void IPointerHandler.OnPointerClick(Vector2 position)
    {
        if (IsUsable)
            Clicked?.Invoke();
    }

    private protected override Brush Restyle(Brush brush)
    {
        if (!IsUsable)
            return GreysOut ? brush with { Grey = 1 } : brush;

        return Runtime.Current.Ui.Pointer.IsPressing(this) ? brush.Within(Sunk).Tinted(PressedTint) : brush;
    }
}
