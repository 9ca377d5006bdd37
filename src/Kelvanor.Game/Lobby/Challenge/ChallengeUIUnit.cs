/*
 * Shows one wave map's record, top reward and counts, and starts a run on it. The challenge tab
 * spawns the card and calls InitChallangeUIUnit, again for each refresh; the play count comes
 * separately through ShowPlayCount, once its request has answered. A press on the play button goes
 * to the tab's WhenPlayIsLeft, which calls StartRun when a play is left. The card's messages and
 * questions share one PopupSimple, spawned on first use.
 */
using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>The card of one wave map, from which a run is started or auto-cleared.</summary>
[ViewTemplate("prefab/LobbyUI/UIUnit/ChallengeUIUnit")]
public sealed partial class ChallengeUIUnit : View
{
    private const int EasyMap = 1;
    private const int NormalMap = 2;
    /// <summary>
    /// Frees 22.1% of a tile. The margins in Shrunk take back 34 units across and 40 down, which
    /// fits a tile of about 154 by 181, so a new scale needs new margins there.
    /// </summary>
    private const float RewardScale = 0.779f;

    private PopupSimple? popup;

    /// <summary>Counted from 1.</summary>
    public int ChallengeMapID { get; private set; }

    private MainLobbyUIController mainlobbyui =>
        field ??= Scenes.Find<MainLobbyUIController>()
            ?? throw new InvalidOperationException("A challenge card needs the lobby.");

    private ChallengeUIController Challenges => mainlobbyui.CenterUIChallenge;

    /// <summary>
    /// A map other than these two counts as never cleared, so its auto-clear ends in the message
    /// about a missing record.
    /// </summary>
    private int LastClearedWave => ChallengeMapID switch
    {
        EasyMap => GameData.clearedWaveEasy,
        NormalMap => GameData.clearedWaveNormal,
        _ => 0,
    };

    public void InitChallangeUIUnit(int MapId)
    {
        // Has to come first, since LastClearedWave picks the record by this id.
        ChallengeMapID = MapId;
        TitleText.Text = LocalManager.GetStr(TextId.WaveMapName(MapId));
        LevelText.Text = LocalManager.GetStr(TextId.WaveMapLevel(MapId));
        MapImage.Show($"UITexture/Lobby/Challenge_Img_Map{MapId}");
        LevelStarParent.ShowStars(MapId, StarSize);

        int waves = GameData.waveRewardData.GetStageCount(MapId);
        LastClearedCount.Text = $"{LocalManager.GetStr(TextId.BestWave)} {LastClearedWave}";
        // The cast makes this a fractional division: 15 of 20 waves give 0.75. A map without
        // stages is divided by 1 instead of 0.
        waveProgress.Value = (float)LastClearedWave / Math.Max(1, waves);
        waveProgressText.Text = $"{LastClearedWave} / {waves}";
        // The reward on show is that of the map's final wave, not of the next one to clear.
        ShowReward(GameData.waveRewardData.GetStage(MapId, waves));
        ShowAutoClearCount();
    }

    public void ShowPlayCount(string text, bool isUsedUp)
    {
        PlayCount.Text = text;
        // A failed count arrives with isUsedUp false, so the buttons stay as they are and a press
        // can still lead to a new request.
        if (isUsedUp)
            PlayButton.Interactable = AutoClearedStart.Interactable = false;
    }

    public void OnClickStartChallangeMode() => Challenges.WhenPlayIsLeft(StartRun);

    public void OnClickCreateHelpPopup() => Spawn<ChallengeHelpPopup>(mainlobbyui.popupUICanvas);

    public void ShowSimplePopup(string strMessage) => InitSimplePopup().ShowMessageBoxOKButton(strMessage);

    public void ShowConfrimPopup(string strMessage, Action? callback, Action? callbackRight) =>
        InitSimplePopup().ShowMessageBoxYesNoTwoButton(strMessage, callback, callbackRight);

    private PopupSimple InitSimplePopup() => popup ??= Spawn<PopupSimple>(mainlobbyui.messageLayer);

    private void ShowReward(StageRewardData? reward)
    {
        (GoldRewardCount.Text, CashRewardCount.Text) = (Formats.Price(reward?.gold ?? 0), Formats.Price(reward?.cash ?? 0));
        // The card is filled more than once, and the old items would otherwise pile up.
        rewardParent.DestroyChildren();
        foreach (var item in reward?.items ?? [])
        {
            var view = Spawn<StageRewardUIUnit>(rewardParent);
            view.InitUI(item, RewardScale);
            Shrunk(view);
        }
    }

    private void StartRun()
    {
        // Mode, map and wave are set on the shared StageManager before the scene loads, so that
        // they are in place when it starts. The wave goes back to 0 so that none carries over from
        // an earlier run.
        var stage = StageManager.GetInstance;
        stage.ModeType = StageManager.StageModeType.Challenge;
        stage.LobbyUISelectWaveMapData(ChallengeMapID);
        stage.CurrentWaveID = 0;
        Scenes.Load(SceneName.PlayStage);
    }
}
