namespace Kelvanor.Game.Battle;

/// <summary>Knows whether the pointer is over the strip's list of cards.</summary>
public sealed class InvenScrollHandler : Component, IPointerHandler
{
    public bool IsOnScrollPointer { get; private set; }

    public void OnPointerExit(Vector2 position) => IsOnScrollPointer = false;

    public void OnPointerEnter(Vector2 position) => IsOnScrollPointer = true;
}
