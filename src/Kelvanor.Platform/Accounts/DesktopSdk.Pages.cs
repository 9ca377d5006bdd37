/*
 * Serves the SDK's image notices and customer-service requests with cards inside the game, or with
 * the contact address from the settings. Notices run as a routine that opens one card at a time,
 * while the contact methods answer through Later, so callbacks arrive after the call has returned.
 * SetGameUserData supplies the channel id that the support card shows.
 */
using Kelvanor.Game.Services;
using Kelvanor.Platform.Pages;

namespace Kelvanor.Platform.Accounts;

internal sealed partial class DesktopSdk
{
    private GameUserData? userData;

    private static string ContactUrl => App.Settings["Platform:ContactUrl"];

    /// <summary>Kept for the customer-service card, and sent nowhere.</summary>
    public void SetGameUserData(GameUserData data) => userData = data;

    /// <summary>The notices are packaged pictures, so the time-out for fetching them never comes into play.</summary>
    public void ShowImageNotices(ImageNoticeConfiguration configuration, Action<PlatformError?>? closed = null)
    {
        var (red, green, blue, alpha, _) = configuration;
        // Brings channels from 0–255 to 0–1; 51 becomes 0.2.
        var background = new Color(red / 255f, green / 255f, blue / 255f, alpha / 255f);
        StartRoutine(ShowInTurn());

        IEnumerator<Wait> ShowInTurn()
        {
            PlatformError? error = null;
            // Keeps closed from being called inside the caller's own call, even when the list of
            // notices is empty.
            yield return Wait.NextStep;
            foreach (string path in App.Settings.Get<string[]>("Platform:ImageNotices", []))
            {
                if (Resources.Load<Sprite>(path) is not { } image)
                {
                    // A missing picture does not stop the rest; closed later receives the last
                    // such error.
                    error = new PlatformError(DeviceFault, $"There is no picture \"{path}\".");
                    continue;
                }

                var notice = Overlay.OpenCard(new ImageNotice(image, background));
                // Holds back the next notice, and finally closed, until this card is gone.
                while (notice.Exists())
                    yield return Wait.NextStep;
            }

            closed?.Invoke(error);
        }
    }

    /// <summary>
    /// An empty address is reported as null without an error, so callers must check the address
    /// itself.
    /// </summary>
    public void RequestContactUrl(Action<string?, PlatformError?> callback) =>
        Later(() => callback(ContactUrl.Length > 0 ? ContactUrl : null, null));

    public void OpenContact(Action<PlatformError?> callback)
    {
        if (ContactUrl.Length > 0)
            App.OpenUrl(ContactUrl);
        else
            Overlay.OpenCard(new SupportCard(userData?.ChannelId ?? "-", App.DataFolder));
        // Reports that the page or card was opened, without waiting for the player to close it.
        Later(() => callback(null));
    }
}
