/*
 * Takes the home tab from a new account to one with units, cleared stages and chests, then to the
 * quit dialog and the entry fade. The order matters: the empty nest must be pictured before any
 * chest is earned, and the lobby is reloaded only after the account has been changed.
 */
using Kelvanor.Game;
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;
using Kelvanor.Platform.Notifications;

namespace Kelvanor.Playtest.Shots;

/// <summary>The home tab, new and lived in, with its chests, the quit dialog and the fade on entering.</summary>
public sealed class HomeShots : IShotSeries
{
    public IEnumerable<string> Play(Pilot pilot)
    {
        pilot.EnterLobby();
        yield return "home-new";

        pilot.ClickText(TextId.SilverNest);
        yield return "nest-empty";

        pilot.ClickText(TextId.Ok);

        pilot.Recruit(101013, 101022, 101033, 101072, 101111, 101151, 101061, 101012);
        pilot.ClearStory(map: 2, stage: 3);
        GameData.EarnItem(GameData.CHESTBOX_NORMAL, 2, null);
        GameData.EarnItem(GameData.CHESTBOX_SILVER, 1, null);
        pilot.Clock.Advance(TimeSpan.FromMinutes(252));
        pilot.Step();
        // Banners set off by the clock's jump would otherwise cover the picture of the home tab.
        pilot.WaitUntil(() => !pilot.Shown<NotificationBanner>().Any(), seconds: 30);
        pilot.ReloadLobby();
        pilot.Wait(1.5f);
        yield return "home";

        (string Button, string Name)[] chests =
            [(TextId.BasicNest, "nest-ready"), (TextId.SilverNest, "nest-waiting"), (TextId.IdleChest, "idle-chest")];
        // The 252 minutes skipped above leave the basic nest ready while the silver one still
        // waits, as the pictures' names say.
        foreach (var (button, name) in chests)
        {
            pilot.ClickText(button);
            yield return name;
            pilot.ClickIcon(Icons.Close);
        }

        pilot.PressKey(Key.Back);
        pilot.Settle();
        yield return "quit";

        pilot.PressKey(Key.Back);
        Scenes.Load(SceneName.MainLobby);
        pilot.Step();
        // A short fixed wait instead of Settle, to catch the fade while it is still running.
        pilot.Wait(0.35f);
        yield return "lobby-fade";
    }
}
