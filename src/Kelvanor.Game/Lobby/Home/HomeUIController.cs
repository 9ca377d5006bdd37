using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>
/// The home tab: the way to the story, the chests, the mail badge and the ad balloon. It also hosts the home popups.
/// </summary>
public sealed partial class HomeUIController : View
{
    private static readonly ImageNoticeConfiguration NoticeLook = new(0, 0, 0, Alpha: 128, TimeoutMilliseconds: 5000);

    public readonly MainLobbyUIController mainController;

    private LobbyCharacterManager? LobbyCharacterManager;
    private bool isNeedUpdateMail = true;

    /// <summary>Set by whatever changes <see cref="GameData.mailCount"/>; the badge is redrawn in the next step.</summary>
    public bool IsNeedUpdateMail
    {
        set => isNeedUpdateMail = value;
    }

    public void InitUI()
    {
        adUICanvas.Active = false;
        HideAllPopup(isInitHomeUI: false);
        InitChestUI();
        UpdateMailButton();
        ShowNextStage();
        refreshRoutine?.Stop();
        refreshRoutine = StartRoutine(RefreshIdleChest());
    }

    /// <summary>Rewrites the texts that do not follow a change of language by themselves.</summary>
    public void RedrawTexts()
    {
        InitChestUI();
        ShowNextStage();
    }

    public void RefreshUIs() => CheckMailCount();

    /// <summary>Asks the server how much mail there is; to be called whenever something may have sent one.</summary>
    public void CheckMailCount() => GameData.GetMailCountFromServer(MailCountCallback);

    public void UpdateMailButton()
    {
        (homeMailNumber.Active, homeMailNumberText.Text) = (GameData.mailCount > 0, $"{GameData.mailCount}");

        // Without it, a newcomer heads for the big button and stands on the board with nothing to place.
        mailHint.Active = GameData.mailCount > 0 && GameData.clearedStage == 0 && !GameData.myArmy.armyDatas.Any();
    }

    /// <summary>A test control: draws all missions anew, as if they had last been renewed long ago.</summary>
    public void TEST_RenewAllMissions()
    {
        GameData.myMissions.LastRenewTime = new DateTime(2000, 1, 1);
        GameData.myMissions.ReNewAllMissions();
    }

    protected override void Start()
    {
        LobbyCharacterManager = Scenes.Find<LobbyCharacterManager>();
        InitUI();
        if (GameData.myAttendance is null)
            GameData.GetAttendanceInfoFromServer(AttendanceInfoCallback);

        if (GameData.isShowGamebaseNotice)
            PlatformServices.Sdk.ShowImageNotices(NoticeLook);

        OfferGrowthHelp();
        CheckMailCount();
        StartRoutine(AwaitAd());
    }

    protected override void Update()
    {
        if (isNeedUpdateMail)
        {
            UpdateMailButton();
            isNeedUpdateMail = false;
        }

        ShowQueuedPopup();
    }

    private void OfferGrowthHelp()
    {
        var stage = StageManager.GetInstance;
        if (!stage.IsPreStageDefeat || stage.IsNotCreateGrowthPopup)
            return;

        Spawn<GrowthHelpController>(popupUICanvas);
        stage.IsPreStageDefeat = false;
    }

    private void ShowNextStage()
    {
        int map = GameData.GetNextMap();
        nextStagePlate.Active = map != GameData.ALLSTAGECLEARED;
        nextStageText.Text =
            nextStagePlate.Active ? $"{map}-{GameData.GetNextStage()}  {LocalManager.GetStr(TextId.MapName(map))}" : "";
    }

    private void AttendanceInfoCallback(WebRequest request, bool isSuccess)
    {
        if (isSuccess && GameData.myAttendance?.userInfo is [{ IsTaken: false }, ..])
            ShowAttendance();
    }

    private void MailCountCallback(WebRequest request, bool isSuccess)
    {
        if (isSuccess)
            UpdateMailButton();
    }
}
