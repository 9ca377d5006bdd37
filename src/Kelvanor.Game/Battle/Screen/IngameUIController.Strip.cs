using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;
using static Kelvanor.Game.Battle.StageManager;

namespace Kelvanor.Game.Battle;

public sealed partial class IngameUIController
{
    /// <summary>The share of its remaining way that the strip slides in a second.</summary>
    private const float SlideSpeed = 6;

    /// <summary>Far enough below the screen to hide what stands on top of the strip too.</summary>
    private static readonly Vector3 InvenClosePos = new(0, -(IngameInventoryUI.Height + 170), 0);

    public bool isOpenInventory { get; set; }

    public ArmyUIController ArmyController => Inventory.Cards;

    /// <summary>Opens the strip, or closes it again.</summary>
    public void OpenInventory()
    {
        if (Manager.IsInvenInit)
            RefillStrip();

        Inventory.DeckSlot.Active = Manager.ModeType != StageModeType.Challenge;
        OnClickDeckSlot(tilemap.currentsceletdeck);
        CloseInventory();
    }

    public void CloseInventory()
    {
        isOpenInventory = !isOpenInventory;
        UpdateInvenTitleUnitCount();
    }

    public void OnClickDeckSlot(int SlotIndex)
    {
        Inventory.MarkSlot(SlotIndex);
        if (SlotIndex != tilemap.currentsceletdeck)
        {
            tilemap.currentsceletdeck = SlotIndex;
            tilemap.ChangeDeck();
            tilemap.LoadDeck(SlotIndex);
            RefillStrip();
        }

        RefreshDeckUI(SlotIndex);
    }

    /// <summary>Refreshes the count on the strip and the one on the button that opens it.</summary>
    public void UpdateInvenTitleUnitCount()
    {
        var reserve = Array.FindAll(GameData.myArmy.armyDatas, unit => !unit.GetIsDeck(tilemap.currentsceletdeck));
        Inventory.ShowCount(reserve.Count(unit => !unit.IsDead));
        countBubble.Text = $"{LocalManager.GetStr(TextId.UnitsInReserve)}:{reserve.Length}";
    }

    public void OnClickAutoMerge() => ShowConfrimPopup(LocalManager.GetStr(TextId.MergeAllConfirm), tilemap.MergeAll, null);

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
        RefreshDeckUI(tilemap.currentsceletdeck);
    }

    private static bool HasUnits(int slot) => GameData.myDecks.GetDeck(slot) is { deckDatas.Length: > 0 };

    // A line-up opens once the one before it is in use, and is never locked away while it holds units.
    private void CheckDeckSlot()
    {
        foreach (var (slot, button) in Inventory.DecksButton.Index())
        {
            button.Interactable = !Inventory.IsButtonBlocked
                && (slot == 0 || slot == tilemap.currentsceletdeck || HasUnits(slot - 1) || HasUnits(slot));
        }
    }

    private void RefillStrip()
    {
        ArmyController.InitInventory(tilemap.currentsceletdeck);
        Manager.IsInvenInit = false;
        UpdateInvenTitleUnitCount();
    }

    private void SlideStrip()
    {
        var goal = isOpenInventory ? Vector3.Zero : InvenClosePos;
        Inventory.Root.LocalPosition = Vector3.Lerp(Inventory.Root.LocalPosition, goal, SlideSpeed * Time.Delta);
    }
}
