namespace Kelvanor.Engine;

/// <summary>Takes the Back key for something that lies over the game: while it runs, no other component sees that key.</summary>
public sealed class BackKeyHandler : Component
{
    private readonly Action? pressed;

    public BackKeyHandler(Action? pressed = null) => (this.pressed, Order) = (pressed, int.MinValue);

    protected override void Update()
    {
        if (!Input.KeyPressed(Key.Back))
            return;

        Runtime.Current.Input.DropStroke();
        pressed?.Invoke();
    }
}
