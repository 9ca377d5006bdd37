using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

/// <summary>Tells the screen of a press on a card of the strip, which becomes a drag if it lasts.</summary>
public sealed class InvenItemHandler(IngameUIController UIColtroller, ArmyUIUnit UIUnitData) : Component, IPointerHandler
{
    public void OnPointerDown(Vector2 position) =>
        (UIColtroller.CurrentClickInvenData, UIColtroller.IsButtonClick) = (UIUnitData, true);

    // A mouse, unlike a finger, is still on the card after it has let go.
    public void OnPointerUp(Vector2 position) => UIColtroller.CancelHold();

    public void OnPointerExit(Vector2 position) => UIColtroller.CancelHold();
}
