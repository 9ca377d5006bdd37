using Kelvanor.Game.Net;
using Kelvanor.Game.Services;
using Kelvanor.Platform.Pages;
using HttpStatusCode = System.Net.HttpStatusCode;

namespace Kelvanor.Platform.Accounts;

/// <summary>The platform's SDK on the desktop. Accounts are kept by our own server; no outside service is contacted.</summary>
/// <param name="server">The server inside this program, if it has one.</param>
internal sealed partial class DesktopSdk(ILocalServer? server) : Component, IPlatformSdk
{
    private const string LastProviderKey = "LastLoggedInProvider";

    private const int NotInitialized = 1;
    private const int NotLoggedIn = 2;
    private const int DeviceFault = 4;
    private const int UnexpectedAnswer = 8;

    private static readonly TimeSpan ServerStartPatience = TimeSpan.FromSeconds(10);

    private readonly List<Action<string>> keyWaiters = [];
    private bool isInitialized;
    private PlatformAuthToken? token;

    /// <summary>Told to the server at login, so that its mail to a new player is in the language of the game.</summary>
    private string displayLanguage = DisplayLanguage.English;

    public string? LastLoggedInProvider => App.Preferences.GetString(LastProviderKey);

    private static string BaseUrl => GameNetwork.gamebaseServerURL;

    public void Initialize(PlatformConfiguration configuration, Action<LaunchingStatus, PlatformError?> callback)
    {
        displayLanguage = configuration.DisplayLanguageCode;
        StartRoutine(Launch(configuration, callback));
    }

    private IEnumerator<Wait> Launch(PlatformConfiguration configuration, Action<LaunchingStatus, PlatformError?> callback)
    {
        // The service's state has nothing to do with the player's changes, so it does not wait behind them for room.
        var request = new WebRequest(HttpMethod.Get, BaseUrl + "platform/launching") { WaitsForRoom = false };
        yield return request.Send();

        // Only the player can mend what keeps a server of our own from starting, such as a full disk; trying again
        // without that would fail for ever.
        if (request.IsNetworkError && server is not null)
        {
            // A server that fails closes its port a moment before it says why. Waiting for that here rather than over steps
            // keeps every run of a playtest the same.
            Task.WaitAny([server.Started], ServerStartPatience);
            if (server.Started.Exception?.GetBaseException() is { } fault)
            {
                Overlay.OpenCard(new ServerDownCard(fault.Message, App.DataFolder, () =>
                {
                    server.Restart();
                    Initialize(configuration, callback);
                }), canBeDismissed: false);
                yield break;
            }
        }

        var answer = AnswerTo<LaunchingAnswer>(request);
        isInitialized = answer is not null;
        callback(answer?.status ?? LaunchingStatus.Unknown, isInitialized ? null : ErrorOf(request));
    }

    public void Login(string provider, Action<PlatformAuthToken?, PlatformError?> callback)
    {
        if (!isInitialized)
        {
            Later(() => callback(null, new PlatformError(NotInitialized, "The platform is not initialised.")));
            return;
        }

        string? key;
        try
        {
            key = DeviceKey.Load(App.DataFolder, Clock.Now);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Later(() => callback(null, new PlatformError(DeviceFault, error.Message)));
            return;
        }

        if (key is not null)
            LogIn(provider, key, callback);
        else
            AskAboutDamagedKey(answer => LogIn(provider, answer, callback));
    }

    private void LogIn(string provider, string key, Action<PlatformAuthToken?, PlatformError?> callback)
    {
        var login = WebRequest.Form(
            BaseUrl + "platform/login", ("provider", provider), ("deviceKey", key), ("language", displayLanguage));
        login.WaitsForRoom = false;
        Send(login, request =>
        {
            if (AnswerTo<LoginAnswer>(request) is not { userId.Length: > 0, accessToken.Length: > 0 } answer)
            {
                callback(null, ErrorOf(request));
                return;
            }

            token = new PlatformAuthToken(answer.userId, answer.accessToken);
            App.Preferences.SetString(LastProviderKey, provider);
            callback(token, null);
        });
    }

    /// <summary>Logins that come while the player decides wait for the same decision.</summary>
    private void AskAboutDamagedKey(Action<string> then)
    {
        keyWaiters.Add(then);
        if (keyWaiters.Count == 1)
            Overlay.OpenCard(new DamagedKeyCard(App.DataFolder, Decided), canBeDismissed: false);

        void Decided(string key)
        {
            var waiting = keyWaiters.ToList();
            keyWaiters.Clear();
            waiting.ForEach(waiter => waiter(key));
        }
    }

    public void LoginForLastLoggedInProvider(Action<PlatformAuthToken?, PlatformError?> callback)
    {
        if (LastLoggedInProvider is { Length: > 0 } provider)
            Login(provider, callback);
        else
            Later(() => callback(null, new PlatformError(NotLoggedIn, "Nobody has logged in yet.")));
    }

    /// <summary>The device forgets the login even when the server cannot be told.</summary>
    public void Logout(Action<PlatformError?> callback)
    {
        App.Preferences.SetString(LastProviderKey, "");
        if (token is null)
        {
            Later(() => callback(null));
            return;
        }

        var logout = WebRequest.Form(BaseUrl + "platform/logout");
        logout.Headers["Authorization"] = $"Bearer {token.AccessToken}";
        logout.WaitsForRoom = false;
        token = null;

        // A token that the server no longer knows is as ended as it can be.
        Send(logout, request =>
            callback(request.Failed && request.Status != HttpStatusCode.Unauthorized ? ErrorOf(request) : null));
    }

    /// <summary>Nobody sends remote messages to a desktop, so any account's wishes are simply accepted.</summary>
    public void RegisterPush(PushConfiguration configuration, Action<PlatformError?> callback) =>
        Later(() => callback(token is null ? new PlatformError(NotLoggedIn, "Nobody is logged in.") : null));

    /// <summary>The stand-ins' cards take their texts from the game's string table, which is already in that language.</summary>
    public void SetDisplayLanguageCode(string languageCode) => displayLanguage = languageCode;

    private static T? AnswerTo<T>(WebRequest request) where T : class => request.Failed ? null : Json.Read<T>(request.Text);

    private static PlatformError ErrorOf(WebRequest request) => request switch
    {
        { HasTimedOut: true } => new(PlatformError.ResponseTimeout, request.Error),
        { IsNetworkError: true } => new(PlatformError.ConnectionFailed, request.Error),
        { Status: HttpStatusCode.Forbidden } => new(PlatformError.BannedMember, request.Error, BanInfo: Reason(request)),
        { Status: HttpStatusCode.UpgradeRequired } =>
            new(PlatformError.UnregisteredClient, request.Error, UpdateInfo: Reason(request)),
        _ => new(UnexpectedAnswer, request.Failed ? request.Error : "The answer cannot be read."),
    };

    private static string? Reason(WebRequest request) => request.Text.Length > 0 ? request.Text : null;

    private void Send(WebRequest request, Action<WebRequest> answered) => After(request.Send(), () => answered(request));

    // Callers may count on an answer never arriving inside their own call.
    private void Later(Action answer) => After(Wait.NextStep, answer);

    private void After(Wait wait, Action action)
    {
        StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    private sealed class LaunchingAnswer
    {
        public LaunchingStatus status = LaunchingStatus.Unknown;
    }

    private sealed class LoginAnswer
    {
        public string userId = "";
        public string accessToken = "";
    }
}
