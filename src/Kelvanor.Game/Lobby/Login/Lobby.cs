using Kelvanor.Game.Data;
using Kelvanor.Game.Net;
using Kelvanor.Game.Services;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>The login screen: starts the platform, logs the player in, loads their record and goes on to the lobby.</summary>
public sealed partial class Lobby : View
{
    private const int FrameRate = 60;
    private const string StoreCode = "GG";
    private const string StorePage = "market://details?id=com.tarnex.kelvanor";

    private readonly Queue<(string Message, Action? Then)> waitingMessages = [];
    private bool isGamebaseInit;
    private bool isAutoLogin = true;
    private bool isShowLoadingUI;
    private float barPercent;

    public void SetServerTypeDev() => SelectServer(ServerType.Dev);

    public void SetServerTypeDevSSL() => SelectServer(ServerType.DevSSL);

    public void SetServerTypeLocal() => SelectServer(ServerType.Local);

    public void SetServerTypeLive() => SelectServer(ServerType.Live);

    public void SetServerTypeLiveSSL() => SelectServer(ServerType.LiveSSL);

    protected override void Awake()
    {
        PlatformServices.Attribution.Initialize();
        GameAnalytic.SendLobbyEnter();
        App.SetTargetFrameRate(FrameRate);
        App.KeepScreenAwake();
    }

    protected override void OnEnable() => Scenes.Loaded += OnSceneLoaded;

    protected override void OnDisable() => Scenes.Loaded -= OnSceneLoaded;

    protected override void Start()
    {
        SetLoginButton(false);
        popup.HideMessageBox();
        InitializeGamebase();
        HideLoadingBar();
        loadingText.Text = LocalManager.GetStr(TextId.Loading);
        versionText.Text = $"v{App.Version}";

        // Whether this player wants sound is not known until they have logged in.
        var sound = SoundManager.GetInstance;
        sound.PlayBGM(SoundName.MainMusic);
        sound.BGMSoundSwitch(false);
        sound.EffectSoundSwitch(false);

        AdManager.Instance.InitAD();
        SetServerTypeLiveSSL();
        TestUIs.Active = false;
    }

    protected override void Update()
    {
        if (isShowLoadingUI)
            loadingBar.Value = barPercent;
    }

    private static void GoToMarketLanding() => App.OpenUrl(StorePage);

    private void OnSceneLoaded(string scene)
    {
        bool isKorean = LocalManager.IsKorean;
        (gameTitleKR.Active, gameTitleEN.Active) = (isKorean, !isKorean);
        googleButton.Show(isKorean ? AccountButtonKorean : AccountButtonEnglish);
        if (GameData.loginSceneparam == LoginSceneLoadParam.Logout)
        {
            GamebaseLogout(isShowpopup: true);
            GameData.loginSceneparam = LoginSceneLoadParam.None;
        }

        HideLoadingBar();
        RefreshServerURL();
    }

    private void InitializeGamebase()
    {
        string language = LocalManager.IsKorean ? DisplayLanguage.Korean : DisplayLanguage.English;
        var configuration = new PlatformConfiguration(GameNetwork.gamebaseAppID, App.Version, language, StoreCode);
        PlatformServices.Sdk.Initialize(configuration, (status, error) =>
        {
            if (error is null)
                Launched(status);
            else
                LaunchFailed(error);
        });
    }

    private void LaunchFailed(PlatformError error)
    {
        switch (error.Code)
        {
            case PlatformError.UnregisteredClient when error.UpdateInfo is not null:
                Tell(TextId.UpdateAvailable);
                break;
            case PlatformError.UnregisteredClient:
                break;
            default:
                // The buttons stay disabled, so OK is the player's only way to try again: a server that is busy, or that
                // gave an answer that cannot be read, must not hold the login screen for ever.
                Tell(TextId.ServiceUnavailable, error.Message, then: InitializeGamebase);
                break;
        }
    }

    private void Launched(LaunchingStatus status)
    {
        isGamebaseInit = true;
        switch (status)
        {
            case LaunchingStatus.RecommendUpdate:
                Tell(TextId.UpdateAvailable);
                OfferLogin();
                break;
            case LaunchingStatus.InService or LaunchingStatus.InTest:
                OfferLogin();
                break;
            case LaunchingStatus.RequireUpdate:
                Tell(TextId.UpdateAvailable, then: GoToMarketLanding);
                break;
            case LaunchingStatus.TerminatedService or LaunchingStatus.InternalServerError:
                Tell(TextId.ServiceUnavailable);
                break;
        }
    }

    private void SelectServer(ServerType type)
    {
        GameNetwork.SetServerType(type);
        RefreshServerURL();
    }

    private void RefreshServerURL() => serverURL.Text = GameNetwork.GetServerURL();

    private void SetLoginButton(bool isEnable) => guestButton.Interactable = googleButton.Interactable = isEnable;

    private void ShowLoadingBar() => (loadingBarUI.Active, isShowLoadingUI, barPercent) = (true, true, 0);

    private void HideLoadingBar() => (loadingBarUI.Active, isShowLoadingUI, barPercent) = (false, false, 0);

    /// <summary>
    /// A message that comes while another is shown waits for it to be dismissed, so that the cause of a failure is not
    /// covered by what failed after it, such as the logout that follows a failed login.
    /// </summary>
    private void Tell(string textId, string detail = "", Action? then = null)
    {
        string message = LocalManager.GetStr(textId) + detail;
        if (popup.isActive)
            waitingMessages.Enqueue((message, then));
        else
            Show(message, then);
    }

    private void Show(string message, Action? then) => popup.ShowMessageBoxOKButton(message, () =>
    {
        then?.Invoke();
        if (!popup.isActive && waitingMessages.TryDequeue(out var next))
            Show(next.Message, next.Then);
    });
}
