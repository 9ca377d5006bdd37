/*
 * Fills the result popup for one finished battle. InitUI chooses a look and the rewards to display
 * from the mode and the outcome, then sets the ad button and the damage table. What is shown here
 * is display only; the screen controller pays the regular rewards, and this class pays just the
 * extra one for a watched ad. The OK button runs the callback passed to InitUI, and a completed ad
 * ends in the same callback.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using Kelvanor.Game.Widgets;
using static Kelvanor.Game.Battle.StageManager;

namespace Kelvanor.Game.Battle;

/// <summary>How a battle ended, what it paid and who fought best. It starts hidden.</summary>
public sealed partial class InGamePopupGameResult : View
{
    /// <summary>
    /// Text ids, not texts; ShowVictoryUI picks one of them and ShowLook translates it.
    /// </summary>
    private static readonly string[] VictoryLines = [TextId.VictoryLine1, TextId.VictoryLine2, TextId.VictoryLine3];

    private Action? okButtonCallback;
    private PopupSimple? popupSimple;
    private StageRewardData? stageReward;

    /// <param name="stage">In a challenge run, the number of waves cleared.</param>
    /// <param name="defeatKillReward">The gold for the monsters killed, whatever the outcome.</param>
    public void InitUI(
        StageResult _result, StageModeType stageMode, int map, int stage,
        StageRewardData? _reward, Action? _okCallback, int defeatKillReward)
    {
        (okButtonCallback, stageReward) = (_okCallback, _reward);
        switch (stageMode, _result)
        {
            // A lost stage pays no stage reward, so only the gold for kills is shown.
            case (StageModeType.Normal, StageResult.Defeated):
                ShowDefeatedUI();
                ShowRewards(null, defeatKillReward);
                break;
            case (StageModeType.Normal, StageResult.Victory):
                ShowVictoryUI();
                ShowRewards(_reward, defeatKillReward);
                break;
            // The outcome is ignored here, because ShowRun judges the run by the waves cleared.
            // Without a cleared wave no reward is shown.
            case (StageModeType.Challenge, _):
                ShowRun(map, waves: stage);
                ShowRewards(stage > 0 ? _reward : null);
                break;
            // Takes the arena, and also a normal stage without a clear winner, which shows no
            // rewards.
            default:
                ShowRewards(null, rankPoints: stageMode == StageModeType.Arena ? ShowArenaOutcome(_result) : 0);
                break;
        }

        // Set after the looks, since ShowDefeatedUI also switches this button. The ad is offered
        // only for a won normal stage.
        ADButton.Active = (stageMode, _result) is (StageModeType.Normal, StageResult.Victory);
        BattleTop5.Show(StageManager.GetInstance.GetPlayStage()?.CombatResultGroup ?? []);
    }

    public void ShowVictoryUI()
    {
        ShowLook("UITexture/Ingame/Result_Title_Victory", TextId.Victory, Dice.Pick(VictoryLines));
        topImage.Size(1070, 308).Show("UITexture/Ingame/Result_Img_Victory");
        rays.Active = true;
    }

    public void ShowDefeatedUI()
    {
        ShowLook("UITexture/Ingame/Result_Title_Defeat", TextId.Defeat, TextId.DefeatLine);
        topImage.Size(648, 352).Show("UITexture/Ingame/Result_Img_Defeat");
        rays.Active = ADButton.Active = false;
    }

    public void OKButtonClicked() => okButtonCallback?.Invoke();

    public void AdButtonClicked() => GetSimplePopup().ShowAd(AdOffer.GameResult, WatchADCompleted, WatchADFailed);

    public void WatchADCompleted()
    {
        // The reward is granted whether or not the popup is still running; only the step that
        // leaves the screen depends on that.
        GameData.ReceiveStageADRewards(stageReward);
        if (IsRunning)
            OKButtonClicked();
    }

    public void WatchADFailed(string errorMessage) => GetSimplePopup().TellAdFailed(errorMessage);

    /// <summary>
    /// Created on first use and then shared by the ad offer and its error message.
    /// </summary>
    public PopupSimple GetSimplePopup() => popupSimple ??= Spawn<PopupSimple>(Root);

    private void ShowRun(int map, int waves)
    {
        // Clearing 10 of 10 waves is a victory, and 4 of 10 a defeat. If the map has no data, the
        // count is null, the comparison is false and the run shows as a defeat.
        if (waves > 0 && waves >= GameData.waveData.GetWaveMapData(map)?.GetWaveCount())
        {
            ShowVictoryUI();
            return;
        }

        ShowDefeatedUI();
        // Has to follow ShowDefeatedUI, whose general line it replaces with the number of waves
        // cleared.
        if (waves > 0)
            resultText.Text = WaveBanner.Cleared(waves);
    }

    /// <returns>The rank points that the outcome is worth.</returns>
    private int ShowArenaOutcome(StageResult result)
    {
        var outcome = result switch
        {
            StageResult.Victory => PvPResult.Win,
            StageResult.Defeated => PvPResult.Lose,
            _ => PvPResult.Draw,
        };
        // A draw matches neither branch and leaves the pictures and texts as they are.
        if (outcome == PvPResult.Win)
            ShowVictoryUI();
        else if (outcome == PvPResult.Lose)
            ShowDefeatedUI();

        var manager = StageManager.GetInstance;
        return GameData.GetPvPRankPoint(manager.ArenaTargetUserInfo, manager.ArenaTargetUserRankInfo, outcome);
    }

    private void ShowRewards(StageRewardData? row, int killGold = 0, int rankPoints = 0)
    {
        // Gold for kills is added to that of the row: 120 and 500 show as 620. A null row adds
        // nothing.
        var (gold, crystals) = (killGold + (row?.gold ?? 0), row?.cash ?? 0);
        (goldReward.Active, goldRewardCount.Text) = (gold > 0, Formats.Number(gold));
        (cashReward.Active, cashRewardCount.Text) = (crystals > 0, Formats.Price(crystals));
        (rankPointReward.Active, rankPointRewardCount.Text) = (rankPoints != 0, Formats.Price(rankPoints));
        Rewards.ShowItems(row?.items ?? []);
        // Read after the tiles have been switched, because IsEmpty looks for an active one. With
        // no reward the whole box disappears.
        Rewards.Visible = !Rewards.IsEmpty;
    }

    private void ShowLook(string banner, string titleId, string lineId)
    {
        titleImage.Show(banner);
        (titleText.Text, resultText.Text) = (LocalManager.GetStr(titleId), LocalManager.GetStr(lineId));
    }
}
