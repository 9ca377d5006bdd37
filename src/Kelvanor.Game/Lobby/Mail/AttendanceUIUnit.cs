/*
 * Shows one day as upcoming, claimable or received, and passes a press on to the calendar with the
 * day's number. InitUI may run again on the same card after a claim, so it sets each part of the
 * look anew.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>One day of the calendar, with its rewards.</summary>
public sealed partial class AttendanceUIUnit : View
{
    private Action<int>? callback;
    private bool isReceivable;
    private int day;

    public void InitUI(AttendanceReward[] rewards, int day, bool isReceivable, bool isReceived, Action<int>? callback)
    {
        (this.day, this.isReceivable) = (day, isReceivable);
        if (rewards.Length == 0)
            return;

        this.callback = callback;
        availableDayText.Text = receivedDayText.Text = $"Day {day}";
        // The received background also serves a claimable day, in gold; a day already received
        // gets the Well picture instead.
        receivedGroup.Active = isReceivable || isReceived;
        availableGroup.Active = !receivedGroup.Active;
        receivedGroup.Show(isReceivable ? Theme.CardGold : Theme.Well);
        button.Interactable = claimMark.Active = button.Require<Pulse>().Enabled = isReceivable;

        // Slots from an earlier call must go first, or a redraw would add a second set.
        rewardGroup.DestroyChildren();
        rewardGroup.Containing(rewards.Take(RewardSlots).Select(reward => RewardSlot(reward, isReceived)));
    }

    public void ButtonClicked()
    {
        if (isReceivable)
            callback?.Invoke(day);
    }

    private bool IsClaimed() => isReceivable && GameData.attendanceClaim.IsWaiting;
}
