/*
 * Answers each SDK call synchronously, so a callback has already run when the call returns. A test
 * sets Status, Error, Token or LastLoggedInProvider beforehand and afterwards reads back the
 * language, user data and push registrations. Setting Error turns the callbacks of all operations
 * into failures until it is cleared.
 */
using Kelvanor.Game.Services;

namespace Kelvanor.Game.Tests.Support;

/// <summary>A platform SDK that answers at once with whatever a test has set, and remembers what it was told.</summary>
public sealed class FakeSdk : IPlatformSdk
{
    public LaunchingStatus Status { get; set; } = LaunchingStatus.InService;

    /// <summary>While set, every operation fails with it.</summary>
    public PlatformError? Error { get; set; }

    public string? LastLoggedInProvider { get; set; }

    /// <summary>What a login answers with while there is no error.</summary>
    public PlatformAuthToken Token { get; set; } = new("account", "token");

    public string? LanguageCode { get; private set; }

    public GameUserData? UserData { get; private set; }

    public List<PushConfiguration> PushRegistrations { get; } = [];

    /// <summary>
    /// The status is passed on even when there is an error.
    /// </summary>
    public void Initialize(PlatformConfiguration configuration, Action<LaunchingStatus, PlatformError?> callback) =>
        callback(Status, Error);

    public void Login(string provider, Action<PlatformAuthToken?, PlatformError?> callback)
    {
        // A failed login leaves the earlier provider in place.
        if (Error is null)
            LastLoggedInProvider = provider;
        LoginForLastLoggedInProvider(callback);
    }

    /// <summary>
    /// Succeeds without an error even if no provider was ever remembered; a test sets Error to make
    /// it fail.
    /// </summary>
    public void LoginForLastLoggedInProvider(Action<PlatformAuthToken?, PlatformError?> callback) =>
        callback(Error is null ? Token : null, Error);

    public void Logout(Action<PlatformError?> callback)
    {
        // A failed logout keeps the player's provider, as if still logged in.
        if (Error is null)
            LastLoggedInProvider = null;
        callback(Error);
    }

    public void SetDisplayLanguageCode(string languageCode) => LanguageCode = languageCode;

    public void RegisterPush(PushConfiguration configuration, Action<PlatformError?> callback)
    {
        // Recorded before the answer, so failed registrations are counted too.
        PushRegistrations.Add(configuration);
        callback(Error);
    }

    public void ShowImageNotices(ImageNoticeConfiguration configuration, Action<PlatformError?>? closed = null) =>
        closed?.Invoke(Error);

    /// <summary>
    /// The address is null even on success.
    /// </summary>
    public void RequestContactUrl(Action<string?, PlatformError?> callback) => callback(null, Error);

    public void OpenContact(Action<PlatformError?> callback) => callback(Error);

    public void SetGameUserData(GameUserData data) => UserData = data;
}
