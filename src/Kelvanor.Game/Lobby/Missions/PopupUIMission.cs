/*
 * Runs the mission popup for one period at a time, the one in missionType. InitUI is the single
 * redraw: it renews the missions, marks the tab, writes the time left, places the mileage boxes
 * and rebuilds the rows. Changing the period, paying for a refresh, claiming a box and claiming a
 * row all end in it. Claims and refreshes also flag the top UI for an update.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;
using static Kelvanor.Game.Data.MissionGroupType;

namespace Kelvanor.Game.Lobby;

/// <summary>The missions of the day or of the week, and the mileage boxes that their points open.</summary>
[ViewTemplate("prefab/LobbyUI/popup/missionPopup")]
public sealed partial class PopupUIMission : View
{
    private const int RefreshPrice = GameData.PRICE_MISSION_REFRESH_CASH;

    private HomeUIController? homeController;
    private MissionGroupType missionType = MissionDaily;

    /// <param name="_homeController">Null keeps the host.</param>
    public void InitUI(HomeUIController? _homeController = null)
    {
        homeController = _homeController ?? homeController;
        var missions = GameData.myMissions;
        // Runs before the lists are read, so the time, boxes and rows below all come from the
        // renewed missions.
        missions.ReNewAllMissions();

        bool isDaily = missionType == MissionDaily;
        dailyTab.SelectTab(isDaily);
        weeklyTab.SelectTab(!isDaily);
        // Two units are shown for each period: a week with 2 days, 5 hours and 40 minutes left
        // reads 2 days and 5 hours.
        var left = missions.GetLeftTime(missionType);
        leftTimeText.Text = isDaily
            ? TimeLeft(left.Hours, TextId.Hours, left.Minutes, TextId.Minutes)
            : TimeLeft(left.Days, TextId.Days, left.Hours, TextId.Hours);
        ShowMileage(isDaily ? missions.listMileageDaily : missions.listMileageWeekly);

        background.DestroyChildren();
        foreach (var entry in isDaily ? missions.listMissionDaily : missions.listMissionWeekly)
        {
            var row = Spawn<MissionUIUnit>(background);
            row.SetData(entry);
            row.SetHomeController(homeController);
            row.SetMissionUIController(this);
        }
    }

    public void ShowDailyMissions(bool isForceUpdate) => ShowPeriod(MissionDaily, isForceUpdate);

    public void ShowWeeklyMissions(bool isForceUpdate) => ShowPeriod(MissionWeekly, isForceUpdate);

    public void RefreshButtonClick() => homeController?.popup.ShowMessageBoxYesNoTwoButton(
        LocalManager.Format(TextId.MissionRefreshConfirm, RefreshPrice), RefreshConfimred);

    public void RefreshConfimred()
    {
        // Comparing with true also stops here when there is no controller, so missions are
        // replaced only after PayCrystals has returned true.
        if (homeController?.popup.PayCrystals(RefreshPrice, SpendEvent.RefreshMission, (int)missionType) != true)
            return;

        GameData.myMissions.RemoveAllAndAddNewMissions(missionType);
        GameData.SaveMyMissionDataLocal();
        homeController.mainController.IsNeedUpdateTopUI = true;
        InitUI();
    }

    public void ReceiveMileageReward(MissionProcess? mProcess)
    {
        // A box reports each click, even when locked or claimed, so this check lets only a reached
        // and unclaimed step through to the payment.
        if (mProcess is not { isRewardReceived: false } || mProcess.currentProgress < mProcess.maxProgress)
            return;

        GameData.ReceiveMissionRewards(mProcess);
        homeController?.mainController.IsNeedUpdateTopUI = true;
        if (FirstReward(GameData.missionData.GetMission(mProcess.missionIndex)) is { } reward)
            homeController?.popup.ShowMessageBoxItemSimple(reward);
        InitUI();
    }

    public void ClosePopup() => homeController?.HideAllPopup(isInitHomeUI: false);

    private static string TimeLeft(int large, string largeUnit, int small, string smallUnit) =>
        $"{LocalManager.GetStr(TextId.MissionsResetIn)} {Formats.Spaced(large, largeUnit)} {Formats.Spaced(small, smallUnit)}";

    /// <summary>
    /// Picks the one reward that the message names, crystals before gold before an item: a step
    /// with 5 crystals and 100 gold shows the 5 crystals. It has no part in what is paid.
    /// </summary>
    private static RewardItem? FirstReward(MissionData? step) => step switch
    {
        { addGem: > 0 } => new RewardItem(GameData.ITEMINDEX_CASH, step.addGem),
        { addGold: > 0 } => new RewardItem(GameData.ITEMINDEX_COIN, step.addGold),
        { itemID: > 0 } => new RewardItem(step.itemID, step.itemCount),
        _ => null,
    };

    private void ShowPeriod(MissionGroupType period, bool isForceUpdate)
    {
        if (period == missionType && !isForceUpdate)
            return;

        missionType = period;
        InitUI();
    }

    private void ShowMileage(List<MissionProcess> steps)
    {
        // The last step sets the scale of the whole bar. An empty list leaves the points, bar and
        // boxes as they were.
        if (steps is not [.., var last])
            return;

        mileagePoints.Text = Formats.Number(last.currentProgress);
        mileageBar.Value = Along(last.currentProgress);
        foreach (var (box, step) in missionMileageUIList.Zip(steps))
        {
            box.InitUI(step, ReceiveMileageReward);
            // Turns a share of the bar into an offset from its centre: if the last step needs 100
            // points, the step at 50 stands at 0 and the one at 100 at 350.
            box.Root.At(Anchor.Center, (Along(step.maxProgress) - 0.5f) * MileageBarWidth, BoxLift);
        }

        // 30 of 120 points gives 0.25. Progress beyond the last step stays at 1, and the inner Max
        // avoids a division by zero.
        float Along(int points) => Math.Min(1, (float)points / Math.Max(1, last.maxProgress));
    }
}
