using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>The popups that the home tab hosts.</summary>
public enum HomeUIPopup
{
    None,
    Stage,
    IdleChest,
    Setting,
    Mail,
    NewCharacter,
    ChestBoxBasic,
    ChestBoxEpic,
    Attendance,
    Ranking,
    RankingGamebase,
    Mission,
}

/// <summary>A popup to open again once the present one has closed.</summary>
public enum HidePopupNextUI
{
    None,
    MailPopup,
}

// At most one popup is open, and the skirmish rests while it is.
public sealed partial class HomeUIController
{
    private readonly Queue<(int CharacterIndex, bool IsNew)> waitingReveals = [];
    private PopupUIStage? popupStage;
    private PopupUIIdleChest? popupIdleChest;
    private PopupUISetting? popupSetting;
    private PopupUIMail? popupMail;
    private PopupUINewCharacter? popupNewCharacter;
    private PopupUIChestbox? popupChestbox;
    private PopupUIAttendance? popupAttendance;
    private PopupUIRank? popupRank;
    private PopupUIMission? popupMission;
    private HidePopupNextUI nextPopup;
    private bool isShowNextPopup, isPopupOpen;

    /// <summary>The mailbox is open, or will be again once what hatched from it has been shown.</summary>
    public bool IsReadingMail => popupMail is not null || nextPopup == HidePopupNextUI.MailPopup;

    public void ShowStagePopup_Clicked() => ShowPopup(HomeUIPopup.Stage);

    public void ShowIdleChestPopup_Clicked() => ShowPopup(HomeUIPopup.IdleChest);

    public void ShowSettingPopup_Clicked() => ShowPopup(HomeUIPopup.Setting);

    public void ShowMailPopup_Clicked() => ShowPopup(HomeUIPopup.Mail);

    public void ShowAttendance() => ShowPopup(HomeUIPopup.Attendance);

    public void ShowRank() => ShowPopup(HomeUIPopup.RankingGamebase);

    public void ShowMission() => ShowPopup(HomeUIPopup.Mission);

    public void HideStagePopup() => HideAllPopup(isInitHomeUI: false);

    public void HideIdleChestPopup() => HideAllPopup(isInitHomeUI: false);

    public void HideSettingPopup() => HideAllPopup(isInitHomeUI: false);

    public void ShowPopupCurrencySale(PopupUICurrency popupType)
    {
        popupCurrency.InitUI(popupType, popup, mainController);
        popupCurrency.ShowInFront();
    }

    public void ShowNewCharacterPopup(int characterIndex, bool isNewCharacter, HidePopupNextUI _nextPopup)
    {
        // One mail can hold several eggs, whose units are shown in turn. A unit that hatches after its mailbox was closed
        // waits for the popup that the player has opened since, rather than closing it.
        if (nextPopup != HidePopupNextUI.None || popupNewCharacter is not null || (isPopupOpen && popupMail is null))
        {
            waitingReveals.Enqueue((characterIndex, isNewCharacter));
            return;
        }

        ShowPopup(HomeUIPopup.NewCharacter, characterIndex, isNewCharacter);
        nextPopup = _nextPopup;
    }

    public void ShowPopup(HomeUIPopup _popup, int characterIndex = 0, bool isNewCharacter = false)
    {
        HideAllPopup(isInitHomeUI: false);
        switch (_popup)
        {
            case HomeUIPopup.Stage:
                Open(ref popupStage).InitUI(this);
                break;
            case HomeUIPopup.Mail:
                Open(ref popupMail).InitUI(this);
                break;
            case HomeUIPopup.Attendance:
                Open(ref popupAttendance).InitUI(this);
                break;
            case HomeUIPopup.Ranking:
                RequestAllTimeRanking();
                break;
            case HomeUIPopup.RankingGamebase:
                RequestWeeklyRanking();
                break;
            case HomeUIPopup.IdleChest:
                Open(ref popupIdleChest).InitUI(this);
                break;
            case HomeUIPopup.Setting:
                Open(ref popupSetting).InitUI(this);
                break;
            case HomeUIPopup.Mission:
                Open(ref popupMission).InitUI(this);
                break;
            case HomeUIPopup.NewCharacter:
                SoundManager.GetInstance.PlayEffectSound(SoundName.NewUnit);
                Open(ref popupNewCharacter).InitUI(RevealClosed, characterIndex, isNewCharacter);
                break;
            case HomeUIPopup.ChestBoxBasic or HomeUIPopup.ChestBoxEpic:
                int code = _popup == HomeUIPopup.ChestBoxBasic ? GameData.CHESTBOX_NORMAL : GameData.CHESTBOX_SILVER;
                Open(ref popupChestbox).InitUI(GameData.myRewardChest.GetRewardChest(code), this, RewardChestOpenOnReceive);
                break;
        }
    }

    /// <summary>The one way in which a home popup closes.</summary>
    public void HideAllPopup(bool isInitHomeUI)
    {
        homeUIDefault.Active = true;
        Close(ref popupMail);
        Close(ref popupIdleChest);
        Close(ref popupNewCharacter);
        popupStage?.Visible = false;
        Close(ref popupChestbox);
        Close(ref popupSetting);
        Close(ref popupAttendance);
        Close(ref popupRank);
        Close(ref popupMission);

        isPopupOpen = false;
        PauseSkirmish(false);
        mainController.IsNeedUpdateTopUI = true;
        mainController.ShowTopBottomUI();
        if (isInitHomeUI)
            InitUI();

        isShowNextPopup = nextPopup != HidePopupNextUI.None || waitingReveals.Count > 0;
    }

    // The next of the queue follows at once, also on another tab, where the home tab's own step does not run.
    private void RevealClosed(bool isInitHomeUI)
    {
        HideAllPopup(isInitHomeUI);
        ShowQueuedPopup();
    }

    private static void Close<T>(ref T? slot) where T : View
    {
        slot?.Root.Destroy();
        slot = null;
    }

    private T Open<T>(ref T? slot) where T : View
    {
        var opened = slot ??= Spawn<T>(popupUICanvas);
        opened.ShowInFront();
        isPopupOpen = true;
        PauseSkirmish(true);
        return opened;
    }

    private void PauseSkirmish(bool isPause)
    {
        LobbyCharacterManager?.showPopup = isPause;
        LobbyCharacterManager?.LobbyCharacterUpdatePause(isPause);
    }

    // What is queued waits for the popup in view, which may itself be the first of the queue.
    private void ShowQueuedPopup()
    {
        if (!isShowNextPopup || isPopupOpen)
            return;

        var queued = nextPopup;
        (nextPopup, isShowNextPopup) = (HidePopupNextUI.None, false);
        if (waitingReveals.TryDequeue(out var reveal))
            ShowNewCharacterPopup(reveal.CharacterIndex, reveal.IsNew, queued);
        else if (queued == HidePopupNextUI.MailPopup)
            ShowPopup(HomeUIPopup.Mail);
    }
}
