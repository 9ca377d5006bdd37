/*
 * Runs the home tab's chests: two reward chests and an idle chest that fills with time. Pressing a
 * reward chest opens its popup, which reports back to RewardChestOpenOnReceive; that settles the
 * price, draws a unit and redraws both slots. The idle gauge is redrawn by a repeating routine and
 * after a successful collection.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class HomeUIController
{
    private const float IdleRefreshSeconds = 10;
    private const int IdleGaugeFull = 1000;

    private Routine? refreshRoutine;

    public void InitChestUI()
    {
        homeUIBasicChest.SetUI(GameData.CHESTBOX_NORMAL, OpenRewardChestPopup);
        homeUIEpicChest.SetUI(GameData.CHESTBOX_SILVER, OpenRewardChestPopup);
    }

    public void UpdateChestTime()
    {
        // The cast makes this a float division. A quarter of the maximum time gives 0.25, shown as
        // "250 / 1000", while the bar takes the 0.25 itself.
        float fill = (float)GameData.GetIdleChestMinute() / GameData.MAXIDLECHESTMINUTES;
        homeUIIdleChestText.Text = $"{fill * IdleGaugeFull:0} / {IdleGaugeFull}";
        homeUIIdleChestFrontBar.Value = fill;
    }

    /// <summary>
    /// A missing chest and a count of 0 get the same message. Codes other than CHESTBOX_NORMAL open
    /// the epic popup.
    /// </summary>
    public void OpenRewardChestPopup(RewardChest? targetChest)
    {
        if (targetChest is { count: > 0 })
            ShowPopup(targetChest.pkgCode == GameData.CHESTBOX_NORMAL ? HomeUIPopup.ChestBoxBasic : HomeUIPopup.ChestBoxEpic);
        else
            popup.Tell(TextId.NestEmpty);
    }

    public void RewardChestOpenOnReceive(RewardChest? targetChest, bool isFreeOpen)
    {
        if (targetChest is null)
            return;

        bool isPaid = PayForRemainingTime(targetChest);
        if (!isPaid && !isFreeOpen)
            return;

        if (GameData.OpenChest(targetChest, out bool isNew) is { } unit)
        {
            ShowPopup(HomeUIPopup.NewCharacter, unit.characterIndex, isNew);
            GameData.myMissions.UpdateMissionProgress(
                MissionType.MissionGacha, 1, $"{targetChest.pkgCode}", null, isSaveFile: true);
        }
        else
        {
            mainController.popup.Tell(TextId.DrawFailed);
        }

        // Reached after a failed draw too, so the slots show the present state either way.
        InitChestUI();
    }

    public void CollectIdleChest_Clicked(bool isAdWatched)
    {
        GameData.CollectIdleChest(CollectIdleChestCallback, isAdWatched);
        HideAllPopup(isInitHomeUI: false);
    }

    /// <returns>Whether there was a price and it has been paid.</returns>
    private bool PayForRemainingTime(RewardChest chest)
    {
        int price = chest.GetPaidOpenCashPrice();
        // A price of 0 gives false without asking for crystals, so false means either no price or
        // no payment.
        return price > 0 && popup.PayCrystals(price, SpendEvent.OpenRewardChest);
    }

    private void CollectIdleChestCallback(WebRequest request)
    {
        if (request.Failed)
            popup.TellFailure(TextId.IdleChestFailed, request);
        else
            UpdateChestTime();
    }

    /// <summary>
    /// Has no end of its own and repeats every 10 seconds until its routine is stopped.
    /// </summary>
    private IEnumerator<Wait> RefreshIdleChest()
    {
        while (true)
        {
            UpdateChestTime();
            yield return Wait.Seconds(IdleRefreshSeconds);
        }
    }
}
