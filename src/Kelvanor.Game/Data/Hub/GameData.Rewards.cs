using Kelvanor.Game.Net;

namespace Kelvanor.Game.Data;

public static partial class GameData
{
    private const int LastMileageStep = 3;

    /// <summary>Pays for a battle: a win's row, and the gold from kills whatever the outcome.</summary>
    /// <returns>Whether a row was paid.</returns>
    public static bool ReceiveStageRewards(StageRewardData? reward, bool isWin, int additionalGold, bool isStageMode)
    {
        if (!isWin)
        {
            Earn(additionalGold, 0);
            UpdateEarnCurrency(additionalGold, 0);
            return false;
        }
        if (reward is null)
            return false;

        int gold = reward.gold + additionalGold;
        Earn(gold, reward.cash);
        foreach (var item in reward.items)
            EarnItem(item.rewardItem, item.amount, null);

        if (isStageMode && reward.stage != StageRewardData.MapBonusStage)
        {
            Start(GameNetwork.UpdateClearedStage(null, reward.cash, gold, reward.map, reward.stage));
            (clearedMap, clearedStage) = (reward.map, reward.stage);
        }
        else
        {
            ReportCurrency(gold, reward.cash);
        }
        return true;
    }

    /// <summary>Pays the bonus for an ad watched after a won stage.</summary>
    public static bool ReceiveStageADRewards(StageRewardData? reward)
    {
        if (reward is null)
            return false;

        int gold = STAGEREWARD_ADMULTIPLE * reward.gold;
        Earn(gold, 0);
        return Start(GameNetwork.UpdateClearedStage(null, 0, gold, reward.map, reward.stage));
    }

    /// <summary>Pays a mission or a mileage step that the caller knows to be due.</summary>
    public static bool ReceiveMissionRewards(MissionProcess mProcess)
    {
        if (missionData.GetMission(mProcess.missionIndex) is not { } mission)
            return false;

        Earn(mission.addGold, mission.addGem);
        EarnItem(mission.itemID, mission.itemCount, null);
        UpdateMissionComplete(mission);
        mProcess.isRewardReceived = true;
        if (mission.objGroup is MissionGroupType.MissionDaily or MissionGroupType.MissionWeekly)
            myMissions.UpdateMileageProgress(mission);
        else if (mission.orderID == LastMileageStep)
            myMissions.RemoveAllAndAddNewMileage(mission.objGroup);
        SaveMyMissionDataLocal();
        return true;
    }
}
