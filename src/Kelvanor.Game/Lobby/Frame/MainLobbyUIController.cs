using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>The frame of the lobby: the currency bar, the tabs with their panels, the opening fade and the quit dialog.</summary>
public sealed partial class MainLobbyUIController : View
{
    private PopupSimple? ExitPopup;
    private bool isNeedUpdateTopUI = true;

    /// <summary>Set by whatever changes gold or crystals; the top bar is redrawn in the next step.</summary>
    public bool IsNeedUpdateTopUI
    {
        set => isNeedUpdateTopUI = value;
    }

    public Checkout Checkout => field ??= new Checkout(this);

    public bool IsAppExitPopupActive => ExitPopup.Exists();

    /// <summary>
    /// Something has been bought whose price is taken only with an answer, which a battle's start would drop. The shop stays
    /// usable meanwhile, as it starts no battle and sells nothing more.
    /// </summary>
    private bool IsPriceOutstanding =>
        CenterUIChallenge.IsAutoClearing || (Checkout.IsBusy && CurrentMenu != CenterMenuType.Shop);

    public void ShowTopUI() => TopUI.Active = true;

    public void HideTopUI() => TopUI.Active = false;

    public void ShowBottomUI() => BottomUI.Active = true;

    public void HideBottomUI() => BottomUI.Active = false;

    public void ShowTopBottomUI() => TopUI.Active = BottomUI.Active = true;

    public void HideTopBottomUI() => TopUI.Active = BottomUI.Active = false;

    public void NeedUpdateUI(UpdateUIType _type) => isNeedUpdateTopUI |= _type == UpdateUIType.TopUI;

    public void StartLobbyFadeOut() => MoveScene.Require<FadeOut>().ResetAnim(null);

    public void StartLobbyFadeIn() => MoveScene.Require<FadeIn>().ResetAnim(null, autofadeout: false);

    public void OpenAppExitPopup(string strMessage, Action? callback, Action? callbackRight)
    {
        if (ExitPopup.Exists())
            return;

        ExitPopup = Spawn<PopupSimple>(Root.Parent);
        ExitPopup.ShowMessageBoxYesNoTwoButton(strMessage, callback, callbackRight);
    }

    public void Quit() => App.Quit();

    public void Quitcancle() => ExitPopup?.Root.Destroy();

    protected override void Awake()
    {
        ChangeMenuHome();
        popup.HideMessageBox();
        btnStore.SetButtonName(TextId.ShopTab);
        btnArmy.SetButtonName(TextId.ArmyTab);
        btnHome.SetButtonName(TextId.HomeTab);
        btnChallenge.SetButtonName(TextId.ChallengeTab);
        btnArena.SetButtonName(TextId.Arena);

        if (GameData.InitData())
            GameData.mainUIUpdatecallback = NeedUpdateUI;
        else
            popup.Tell(TextId.GameDataFailed);

        AdManager.Instance.RequestVideoAD(null, null, _isShowDirect: false);
    }

    protected override void Start()
    {
        PrepareNextBattle();
        StartLobbyFadeOut();

        SoundManager.GetInstance.PlayBGM(SoundName.MainMusic);
        SoundManager.GetInstance.Follow(GameData.mySettingData);
    }

    protected override void Update()
    {
        if (isNeedUpdateTopUI)
        {
            (textCash.Text, textCoin.Text) = (Formats.Number(GameData.cash), Formats.Number(GameData.coin));
            isNeedUpdateTopUI = false;
        }

        if (!Input.KeyPressed(Key.Back))
            return;

        if (IsAppExitPopupActive)
            Quitcancle();
        else
            OpenAppExitPopup(LocalManager.GetStr(TextId.QuitConfirm), Quit, Quitcancle);
    }

    private static void PrepareNextBattle()
    {
        var stage = StageManager.GetInstance;
        stage.CurrentWaveID = 1;
        stage.ChangeChallengeModeState(StageManager.ChallengeModeState.Non);
        stage.ModeType = StageManager.StageModeType.Non;
        stage.IsInGamePause = false;
        stage.StageNPCKillReward = 0;
        stage.IsUpdateChallengeCount = true;
        stage.IsInvenInit = true;
        stage.IsPreStageDefeat = false;

        // Those who fell in a challenge run have left its line-up, and come back to life here.
        var outsideTheRun = GameData.myArmy.GetArmyDeckData(
            ArmyListType.OnlyNotTargetDeck, ArmyListSortType.DefaultRecent, AllDecks.ChallengeDeck);
        foreach (var unit in outsideTheRun)
            unit.IsDead = false;
    }
}
