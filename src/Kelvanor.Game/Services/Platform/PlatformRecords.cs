namespace Kelvanor.Game.Services;

/// <summary>What the game tells the platform about itself when it starts.</summary>
public sealed record PlatformConfiguration(string AppId, string AppVersion, string DisplayLanguageCode, string StoreCode);

/// <summary>Whether the service lets this version of the game in.</summary>
public enum LaunchingStatus
{
    Unknown = 0,
    InService = 200,
    RecommendUpdate = 201,
    InTest = 203,
    RequireUpdate = 300,
    TerminatedService = 302,
    InternalServerError = 500,
}

/// <summary>A platform account that has logged in.</summary>
public sealed record PlatformAuthToken(string UserId, string AccessToken)
{
    // The generated text would print the token.
    public override string ToString() => UserId;
}

/// <summary>The kinds of account a player can log in with.</summary>
public static class LoginProvider
{
    public const string Guest = "guest";
    public const string Google = "google";
}

/// <summary>The platform's codes for the languages the game speaks.</summary>
public static class DisplayLanguage
{
    public const string Korean = "ko";
    public const string English = "en";
}

/// <summary>What the player agreed to receive as remote push messages, and how they are shown.</summary>
public sealed record PushConfiguration(
    bool PushEnabled, bool AdAgreement, bool AdAgreementNight, bool ShowInForeground, string SmallIcon);

/// <summary>How the platform's image notices are shown.</summary>
public sealed record ImageNoticeConfiguration(byte Red, byte Green, byte Blue, byte Alpha, int TimeoutMilliseconds);

/// <summary>What the platform's analytics know about a player.</summary>
public sealed record GameUserData(int UserLevel, string ChannelId, string CharacterId, string CharacterClassId);
