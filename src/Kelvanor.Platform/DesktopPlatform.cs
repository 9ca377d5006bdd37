using Kelvanor.Game.Services;
using Kelvanor.Platform.Accounts;
using Kelvanor.Platform.Ads;
using Kelvanor.Platform.Notifications;

namespace Kelvanor.Platform;

/// <summary>Gives the running game the desktop's stand-ins for the services of a phone.</summary>
public static class DesktopPlatform
{
    /// <param name="server">The server inside this program, or null when the settings name a live one.</param>
    public static void Install(ILocalServer? server)
    {
        var host = new SceneObject("Platform") { SurvivesSceneLoads = true };
        PlatformServices.Install(new PlatformSuite(
            host.Add(new DesktopSdk(server)),
            host.Add(new HouseAds()),
            host.Add(new BannerNotifications()),
            new AttributionLog(),
            server?.BaseUrl));
    }
}
