using Kelvanor.Game.Services;

namespace Kelvanor.Platform.Accounts;

internal sealed partial class DesktopSdk
{
    private static string ContactUrl => App.Settings["Platform:ContactUrl"];

    public void ShowImageNotices(ImageNoticeConfiguration configuration, Action<PlatformError?>? closed = null) =>
        Later(() => closed?.Invoke(null));

    public void RequestContactUrl(Action<string?, PlatformError?> callback) =>
        Later(() => callback(ContactUrl.Length > 0 ? ContactUrl : null, null));

    public void OpenContact(Action<PlatformError?> callback)
    {
        if (ContactUrl.Length > 0)
            App.OpenUrl(ContactUrl);
        Later(() => callback(null));
    }
}
