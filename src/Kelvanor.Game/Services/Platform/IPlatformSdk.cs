namespace Kelvanor.Game.Services;

/// <summary>The game platform's SDK, whose callbacks each run once, on the main thread, with a null error for success.</summary>
public interface IPlatformSdk
{
    /// <summary>The provider of the account used last; null or empty when there is none.</summary>
    string? LastLoggedInProvider { get; }

    /// <summary>Answers with the service's status, which means nothing when there is an error.</summary>
    void Initialize(PlatformConfiguration configuration, Action<LaunchingStatus, PlatformError?> callback);

    /// <summary>Answers with either a token or an error.</summary>
    void Login(string provider, Action<PlatformAuthToken?, PlatformError?> callback);

    void LoginForLastLoggedInProvider(Action<PlatformAuthToken?, PlatformError?> callback);

    void Logout(Action<PlatformError?> callback);

    /// <param name="languageCode">One of <see cref="DisplayLanguage"/>.</param>
    void SetDisplayLanguageCode(string languageCode);

    void RegisterPush(PushConfiguration configuration, Action<PlatformError?> callback);

    void ShowImageNotices(ImageNoticeConfiguration configuration, Action<PlatformError?>? closed = null);

    void RequestContactUrl(Action<string?, PlatformError?> callback);

    /// <summary>Opens the customer-service page.</summary>
    void OpenContact(Action<PlatformError?> callback);

    void SetGameUserData(GameUserData data);
}
