/*
 * Calls the platform's services directly, without entering the lobby, and pictures what each lays
 * over the game: an ad, the support card, a notification, an image notice and the answer to a
 * damaged key. Each overlay is closed or waited out before the next, so that the pictures don't
 * mix.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using Kelvanor.Platform.Accounts;
using Kelvanor.Platform.Ads;
using Kelvanor.Platform.Pages;

namespace Kelvanor.Playtest.Shots;

/// <summary>What the platform's stand-ins lay over the game.</summary>
public sealed class PlatformShots : IShotSeries
{
    public IEnumerable<string> Play(Pilot pilot)
    {
        // No lobby is entered here, so the series loads the game's data itself.
        GameData.InitData();
        AdManager.Instance.InitAD();
        pilot.AwaitAd();
        AdManager.Instance.ShowVideoAD(null, null, "Gallery");
        pilot.Wait(1.1f);
        yield return "ad-egg";

        // Together with the wait before the first picture, this comes to 3.1 seconds of the ad.
        pilot.Wait(2);
        yield return "ad-hatched";

        pilot.ClickText(TextId.AdSkip, pilot.Find<AdCard>());
        PlatformServices.Sdk.SetGameUserData(new GameUserData(1, "1001", "", ""));
        PlatformServices.Sdk.OpenContact(_ => { });
        pilot.Settle();
        yield return "support";

        pilot.ClickText(TextId.Ok, pilot.Find<SupportCard>());
        var channel = new NotificationChannel("gallery", "", "", NotificationChannel.HighImportance);
        PlatformServices.Notifications.RegisterChannel(channel);
        string title = LocalManager.GetStr(TextId.PushTitle), text = LocalManager.GetStr(TextId.PushBasicNestReady);
        PlatformServices.Notifications.Schedule(new LocalNotification(title, text, Clock.Now), channel.Id);
        pilot.Wait(1);
        yield return "notification";

        // Gives the notification time to leave before the notice is drawn.
        pilot.Wait(5);
        var picture = Resources.Load<Sprite>("UITexture/Lobby/Stage_Img_Map3")!;
        new Canvas("Gallery", layer: 50).Containing(new ImageNotice(picture, Color.Black.WithAlpha(0.5f)));
        pilot.Settle();
        yield return "image-notice";

        Scenes.Find("Gallery")?.Destroy();
        // Both the key file and its copy are spoiled before the login, so that neither holds a
        // readable key.
        foreach (string name in new[] { DeviceKey.FileName, DeviceKey.CopyName })
            File.WriteAllText(Path.Combine(pilot.DataFolder, name), "worn out\n");
        PlatformServices.Sdk.Login(LoginProvider.Guest, (_, _) => { });
        pilot.Settle();
        yield return "damaged-key";
    }
}
