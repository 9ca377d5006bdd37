namespace Kelvanor.Game.Services;

/// <summary>Everything that the host program provides to the game.</summary>
/// <param name="EmbeddedServerUrl">The base URL, with its closing slash, of a server that runs inside the host program.</param>
public sealed record PlatformSuite(
    IPlatformSdk Sdk,
    IRewardedAds Ads,
    ILocalNotifications Notifications,
    IAttribution Attribution,
    string? EmbeddedServerUrl = null);

/// <summary>The one door from the game to the platform it runs on.</summary>
public static class PlatformServices
{
    private static PlatformSuite? installed;

    public static IPlatformSdk Sdk => Suite.Sdk;

    public static IRewardedAds Ads => Suite.Ads;

    public static ILocalNotifications Notifications => Suite.Notifications;

    public static IAttribution Attribution => Suite.Attribution;

    /// <summary>When present, every server type and the platform's URL lead here.</summary>
    public static string? EmbeddedServerUrl => installed?.EmbeddedServerUrl;

    private static PlatformSuite Suite => installed ?? throw new InvalidOperationException("No platform has been installed.");

    public static void Install(PlatformSuite suite) => installed = suite;
}
