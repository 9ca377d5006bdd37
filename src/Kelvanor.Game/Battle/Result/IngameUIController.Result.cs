/*
 * Settles a finished battle on the battle screen. UpdateResultCheck watches the shared result in
 * StageManager and, on a victory or defeat, fills the popup, pays the rewards, clears the board
 * and resets the result. The popup and the payment are separate paths that both read RewardRow, so
 * a change to what is paid must be matched in what is shown. Result_Ok is the popup's callback and
 * leads back to the lobby.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using static Kelvanor.Game.Battle.StageManager;

namespace Kelvanor.Game.Battle;

public sealed partial class IngameUIController
{
    /// <summary>The row of the story stage, or of the number of waves cleared; none in the arena.</summary>
    private static StageRewardData? RewardRow => Manager.ModeType switch
    {
        StageModeType.Normal => GameData.stageRewardData.GetStage(Manager.CurrentMapID, Manager.CurrentStageID),
        StageModeType.Challenge when Manager.CurrentWaveID > 0 =>
            GameData.waveRewardData.GetStage(Manager.CurrentWaveMapID + 1, Manager.CurrentWaveID),
        _ => null,
    };

    /// <summary>Settles a battle that has just been decided, once.</summary>
    public void UpdateResultCheck()
    {
        var result = Manager.Result;
        // Other results mean that nothing has been decided, or that it has already been settled.
        if (result is not (StageResult.Victory or StageResult.Defeated))
            return;

        bool isWin = result == StageResult.Victory;
        // A lost stage shows no row, but a challenge run passes its row even after a defeat, for
        // the waves it cleared.
        SetResultPopupChangeImage(result, isWin || Manager.ModeType == StageModeType.Challenge ? RewardRow : null);
        // Popup and payment both read StageNPCKillReward, so they come before it is set to 0
        // below.
        PayRewards(isWin);
        stage.CharacterObjectAllDestroy();
        tilemap.DestroyTile();
        SoundManager.GetInstance.PlayEffectSound(isWin ? SoundName.Victory : SoundName.Defeat);
        (Manager.Result, Manager.StageNPCKillReward) = (StageResult.Non, 0);
        // Once set, a later victory does not clear it here.
        Manager.IsPreStageDefeat |= !isWin;
    }

    public void SetResultPopupChangeImage(StageResult Result, StageRewardData? ResultReward)
    {
        // Hides the rest of the battle screen and activates the result popup, which was built
        // hidden.
        foreach (var child in canvas.Children)
            child.Active = child == IngameResult.Owner;

        // For a challenge run the second number is the count of cleared waves, not a stage.
        var (map, stageNumber) = Manager.ModeType == StageModeType.Challenge
            ? (Manager.CurrentWaveMapID, Manager.CurrentWaveID)
            : (Manager.CurrentMapID, Manager.CurrentStageID);
        IngameResult.InitUI(Result, Manager.ModeType, map, stageNumber, ResultReward, Result_Ok, Manager.StageNPCKillReward);
    }

    public void Result_Ok()
    {
        IngameOption.MoveLobby();
        Manager.Result = StageResult.Non;
        IngameResult.Visible = false;
    }

    private static void PayRewards(bool isWin)
    {
        switch (Manager.ModeType)
        {
            case StageModeType.Normal:
                var mapBonus = GameData.stageRewardData.GetStage(Manager.CurrentMapID, StageRewardData.MapBonusStage);
                // The map bonus comes on top of the stage's own reward when the last stage is won,
                // such as stage 10 of 10.
                if (isWin && Manager.CurrentStageID >= GameData.stageData.GetStageCount(Manager.CurrentMapID))
                    GameData.ReceiveStageRewards(mapBonus, isWin: true, additionalGold: 0, isStageMode: true);

                // A defeat comes through here too, with isWin false, and passes on the gold for
                // kills.
                if (RewardRow is { } row)
                    GameData.ReceiveStageRewards(row, isWin, Manager.StageNPCKillReward, isStageMode: true);
                break;
            // RewardRow looks the run up under the map id plus one and the number of cleared
            // waves; with none cleared it is null.
            case StageModeType.Challenge:
                // The waves that were cleared pay in full, however the run ended.
                GameData.ReceiveStageRewards(RewardRow, isWin: true, additionalGold: 0, isStageMode: false);
                break;
            // Without an opponent's data this case does not match and no rank points change.
            case StageModeType.Arena when Manager.ArenaTargetUserInfo is { } opponent:
                var outcome = isWin ? PvPResult.Win : PvPResult.Lose;
                GameData.UpdateMyRankPointPvP(outcome, opponent, Manager.ArenaTargetUserRankInfo, null);
                GameData.UpdatePvPArenaResult(null, outcome, opponent, Manager.ArenaTargetUserRankInfo);
                break;
        }
    }
}
