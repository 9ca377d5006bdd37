namespace Kelvanor.Game.Widgets;

/// <summary>Reports the pointer coming onto its element and leaving it, also in the middle of a drag.</summary>
public sealed class Hover(Action entered, Action left) : Component, IPointerHandler
{
    public void OnPointerEnter(Vector2 position) => entered();

    public void OnPointerExit(Vector2 position) => left();
}
