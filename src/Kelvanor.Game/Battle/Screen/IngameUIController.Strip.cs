using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;
using static Kelvanor.Game.Battle.StageManager;

namespace Kelvanor.Game.Battle;

public sealed partial class IngameUIController
{
    /// <summary>The share of its remaining way that the strip slides in a second.</summary>
    private const float SlideSpeed = 6;

    private static readonly Vector3 InvenOpenPos = Vector3.Zero;

    /// <summary>Far enough below the screen to hide what stands on top of the strip too.</summary>
    private static readonly Vector3 InvenClosePos = InvenOpenPos - Vector3.UnitY * (IngameInventoryUI.Height + 170);

    public bool IsOpenInventory { get; set; }

    public ArmyUIController ArmyController => Inventory.Cards;

    private Element Inventransform => Inventory.Root;

    private IEnumerable<ArmyData> Reserve => GameData.myArmy.armyDatas.Where(unit => !unit.GetIsDeck(tilemap.CurrentSelectDeck));

    /// <summary>Opens the strip, or closes it again.</summary>
    public void OpenInventory()
    {
        if (Manager.IsInvenInit)
            RefillStrip();

        Inventory.DeckSlot.Active = Manager.ModeType != StageModeType.Challenge;
        OnClickDeckSlot(tilemap.CurrentSelectDeck);
        CloseInventory();
    }

    public void CloseInventory()
    {
        IsOpenInventory = !IsOpenInventory;
        UpdateInvenTitleUnitCount();
    }

    public void OnClickDeckSlot(int SlotIndex)
    {
        Inventory.MarkSlot(SlotIndex);
        if (SlotIndex != tilemap.CurrentSelectDeck)
        {
            tilemap.CurrentSelectDeck = SlotIndex;
            tilemap.ChangeDeck();
            tilemap.LoadDeck(SlotIndex);
            RefillStrip();
        }

        RefreshDeckUI(SlotIndex);
    }

    /// <summary>Refreshes the count on the strip and the one on the button that opens it.</summary>
    public void UpdateInvenTitleUnitCount()
    {
        Inventory.ShowCount(Reserve.Count(unit => !unit.IsDead));
        InvenUiUnitCount();
    }

    /// <summary>Refreshes the bubble on the button that opens the strip. It counts the fallen too.</summary>
    public void InvenUiUnitCount() => countBubble.Text = $"{LocalManager.GetStr(TextId.UnitsInReserve)}:{Reserve.Count()}";

    public void OnClickAutoMerge() => ShowConfrimPopup(LocalManager.GetStr(TextId.MergeAllConfirm), AutoMergeConfrimed, null);

    public void AutoMergeConfrimed() => tilemap.MergeAll();

    public void AutoPickTile()
    {
        tilemap.AutoPickTile(AutoPickFinished);

        // An army of one unit has been placed by now.
        if (tilemap.CheckAutoDeckProgress)
            Inventory.SetButtonsDisable();
    }

    public void AutoPickFinished()
    {
        Inventory.SetButtonsEnable();
        GameData.UpdateDeckToServer();
        UpdateInvenTitleUnitCount();
        RefreshDeckUI(tilemap.CurrentSelectDeck);
    }

    /// <summary>A line-up opens once the one before it has been used, and one that has been used is never locked away.</summary>
    public void CheckDeckSlot()
    {
        foreach (var (slot, button) in Inventory.DecksButton.Index())
        {
            button.Interactable = !Inventory.IsButtonBlocked
                && (slot == 0 || slot == tilemap.CurrentSelectDeck || IsUsed(slot - 1) || IsUsed(slot));
        }

        static bool IsUsed(int slot) => GameData.myDecks.GetDeck(slot) is { HasHeldUnits: true };
    }

    private void RefillStrip()
    {
        ArmyController.InitInventory(tilemap.CurrentSelectDeck);
        Manager.IsInvenInit = false;
        UpdateInvenTitleUnitCount();
    }

    private void SlideStrip()
    {
        var goal = IsOpenInventory ? InvenOpenPos : InvenClosePos;
        Inventransform.LocalPosition = Vector3.Lerp(Inventransform.LocalPosition, goal, SlideSpeed * Time.Delta);

        // It is still in sight in the first moments of the fight, when a change of line-up would clear the field.
        Inventransform.IgnoresPointer = !IsOpenInventory;
    }
}
