using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using Kelvanor.Game.Widgets;
using static Kelvanor.Game.Battle.StageManager;

namespace Kelvanor.Game.Battle;

/// <summary>How a battle ended, what it paid and who fought best. It starts hidden.</summary>
public sealed partial class InGamePopupGameResult : View
{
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
        bool isChallenge = stageMode == StageModeType.Challenge;
        bool isWin = isChallenge
            ? stage > 0 && stage >= GameData.waveData.GetWaveMapData(map)?.GetWaveCount()
            : _result == StageResult.Victory;
        if (isWin)
            ShowVictoryUI();
        else
            ShowDefeatedUI();

        if (isChallenge && !isWin && stage > 0)
            resultText.Text = WaveBanner.Cleared(stage);

        var manager = StageManager.GetInstance;
        int rankPoints = stageMode == StageModeType.Arena
            ? GameData.GetPvPRankPoint(manager.ArenaTargetUserInfo, manager.ArenaTargetUserRankInfo, isWin ? PvPResult.Win : PvPResult.Lose)
            : 0;
        ADButton.Active = isWin && stageMode == StageModeType.Normal;
        Rewards.Show(defeatKillReward + (_reward?.gold ?? 0), _reward?.cash ?? 0, rankPoints, _reward?.items ?? []);
        BattleTop5.Show(manager.GetPlayStage()?.CombatResultGroup ?? []);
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

    public void AdButtonClicked() => GetSimplePopup().ShowAd(AdOffer.GameResult, WatchADCompleted);

    public void WatchADCompleted()
    {
        GameData.ReceiveStageADRewards(stageReward);
        if (IsRunning)
            OKButtonClicked();
    }

    public PopupSimple GetSimplePopup() => popupSimple ??= Spawn<PopupSimple>(Root);

    private void ShowLook(string banner, string titleId, string lineId)
    {
        titleImage.Show(banner);
        (titleText.Text, resultText.Text) = (LocalManager.GetStr(titleId), LocalManager.GetStr(lineId));
    }
}
