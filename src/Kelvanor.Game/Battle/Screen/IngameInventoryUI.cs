using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

/// <summary>
/// The strip at the bottom of the battle: the cards of the units in reserve, and the buttons that work on them.
/// </summary>
public sealed partial class IngameInventoryUI : View
{
    public const float Height = 0.35f * Screen.Height;

    private const int SlotCount = 3;
    private const string InvenSlotActive = "UITexture/Ingame/Ingame_Btn_Active";
    private const string InvenSlotInactive = "UITexture/Ingame/Ingame_Btn_Inactive";
    private const string ChosenSlotColor = "#EA8B05";
    private const string OtherSlotColor = "#F2AC03";

    /// <summary>Auto-placement is running.</summary>
    public bool IsButtonBlocked { get; private set; }

    public void SetButtonsDisable() => Block(true);

    public void SetButtonsEnable() => Block(false);

    public void ShowCount(int units)
    {
        unitCount.Text = $"{units}/{GameData.MAX_ARMY_COUNT}";
        (emptyNote.Active, holdHint.Active) = (units == 0, units > 0);
    }

    /// <summary>Draws the eye to the hint that a card has to be held.</summary>
    public void StressHoldHint() => holdHint.Require<BounceAnim>().ResetAim(holdHint, null);

    public void MarkSlot(int chosen)
    {
        foreach (var (slot, button) in DecksButton.Index())
        {
            button.Show(slot == chosen ? InvenSlotActive : InvenSlotInactive);
            DecksButtonText[slot].Text = $"<color={(slot == chosen ? ChosenSlotColor : OtherSlotColor)}>{slot + 1}</color>";
        }
    }

    private void Block(bool isBlocked)
    {
        IsButtonBlocked = isBlocked;
        foreach (var button in buttons.Concat(DecksButton))
            button.Interactable = !isBlocked;
    }
}
