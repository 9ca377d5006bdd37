/*
 * Fills one mission row from a MissionProcess and claims its reward. SetData looks the mission up
 * by the index in the process, and the two setters supply the controllers that a claim reports to.
 * ReceiveMissionReward leaves the claim to GameData.myMissions and, if that returns true, flags
 * the top UI and has the popup redraw.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>The row of one mission: its task, how far it has come, what it pays, and the button that claims it.</summary>
[ViewTemplate("prefab/LobbyUI/UIUnit/MissionUIUnit")]
public sealed partial class MissionUIUnit : View
{
    private HomeUIController? homeController;
    private PopupUIMission? missionUIController;
    private MissionProcess? mProcess;

    public void SetData(MissionProcess process)
    {
        mProcess = process;
        if (GameData.missionData.GetMission(process.missionIndex) is not { } mission)
        {
            Visible = false;
            return;
        }

        missionText.Text = LocalManager.GetStr(mission.stringIndex);
        pointAmount.Text = $"{mission.mPoint}";
        (coinAmount.Text, cashAmount.Text) = (Formats.Number(mission.addGold), Formats.Number(mission.addGem));
        stepText.Text = $"{Formats.Number(process.currentProgress)} / {Formats.Number(mission.goal)}";
        // The cast keeps the fraction: 3 of 10 gives 0.3, where integer division would give 0.
        stepFront.Value = (float)process.currentProgress / mission.goal;

        // At 10 of 10 unclaimed the button works and the card turns gold; at 9 of 10, or once
        // claimed, neither happens.
        bool isDue = !process.isRewardReceived && process.currentProgress >= mission.goal;
        collectButton.Show(process.isRewardReceived ? ClaimedFace : ClaimFace);
        collectButtonText.Text = LocalManager.GetStr(process.isRewardReceived ? TextId.Claimed : TextId.Claim);
        collectButton.Interactable = collectButton.Require<Pulse>().Enabled = isDue;
        card.Show(isDue ? Theme.CardGold : Theme.Card);
        claimedMark.Active = process.isRewardReceived;
    }

    public void SetHomeController(HomeUIController? controller) => homeController = controller;

    public void SetMissionUIController(PopupUIMission controller) => missionUIController = controller;

    public void ReceiveMissionReward()
    {
        if (mProcess is null || !GameData.myMissions.ReceiveMissionReward(mProcess))
            return;

        homeController?.mainController.IsNeedUpdateTopUI = true;
        // This destroys the popup's rows, this one included, so it has to stay the last step.
        missionUIController?.InitUI();
    }
}
