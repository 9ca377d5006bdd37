/*
 * Opens the settings from the lobby, then pictures each page listed in Pages, a table pairing the
 * button to click with the ending of the picture's name.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Playtest.Shots;

/// <summary>The settings and each of their pages.</summary>
public sealed class SettingsShots : IShotSeries
{
    private static readonly (string Button, string Name)[] Pages =
        [(TextId.Language, "language"), (TextId.Nickname, "nickname"), (TextId.Coupon, "coupon"), (TextId.Credits, "credits")];

    public IEnumerable<string> Play(Pilot pilot)
    {
        pilot.EnterLobby();
        pilot.ClickText(TextId.Settings);
        pilot.ClickText(TextId.Notifications);
        yield return "settings";

        foreach (var (button, name) in Pages)
        {
            pilot.ClickText(button);
            yield return "settings-" + name;
            // The next page's button is on the settings screen, so each turn must end there.
            pilot.ClickIcon(Icons.Back);
        }
    }
}
