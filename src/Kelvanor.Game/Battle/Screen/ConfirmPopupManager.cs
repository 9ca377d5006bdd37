/*
 * Keeps at most one confirmation box open and carries out what it asks about. CreateConfirmPopup
 * replaces the open box, records the type and wires both buttons. The confirm button then picks
 * the action by that type, while the cancel button only closes the box.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

/// <summary>Asks before a sale or a merge of the whole reserve, in a box of its own.</summary>
public sealed class ConfirmPopupManager : SceneSingleton<ConfirmPopupManager>
{
    private ConfirmPopup? CurrentPopup;

    /// <summary>What the open box asks about.</summary>
    public enum PopupType { Non = -1, ArmySell, AutoMerge, End }

    public PopupType type { get; private set; } = PopupType.Non;

    private static TileMapManager? tilemap => StageManager.GetInstance.GetTileMap();

    private static IngameUIController? uiController => IngameUIController.Find();

    public void CreateConfirmPopup(PopupType type, string maintext)
    {
        // Has to come before the type is set, because DestroyPopup resets it to Non.
        DestroyPopup();
        this.type = type;
        CurrentPopup = View.Spawn<ConfirmPopup>(Scenes.Find(View.CanvasName));
        CurrentPopup.MainText.Text = maintext;
        (CurrentPopup.Ok.Clicked, CurrentPopup.Cancle.Clicked) = (OnClickConfirmButton, OnClickCancleButton);
    }

    public void OnClickConfirmButton()
    {
        if (type == PopupType.AutoMerge)
            AutoMerge();
        else if (type == PopupType.ArmySell)
            ArmySell();
    }

    public void OnClickCancleButton() => DestroyPopup();

    public void ArmySell()
    {
        uiController?.OnClickSellArmy();
        DestroyPopup();
    }

    public void AutoMerge()
    {
        tilemap?.MergeAll();
        DestroyPopup();
    }

    public void DestroyPopup()
    {
        // Does nothing harmful when no box is open, so CreateConfirmPopup can call it
        // unconditionally.
        CurrentPopup?.Owner.Destroy();
        (CurrentPopup, type) = (null, PopupType.Non);
    }
}
