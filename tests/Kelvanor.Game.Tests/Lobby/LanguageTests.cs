/*
 * Looks for Korean left behind after the player switches to English, and checks the language of
 * the welcome mail. Tour walks through the lobby and yields a name at each stop, and KoreanTexts
 * reads the labels and picture paths in view at that moment. The two depend on lazy iteration: the
 * tour stands still at a yield while its caller inspects the screen, so a stop must be read before
 * the next one is requested.
 */
using System.Text.RegularExpressions;
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Widgets;
using Kelvanor.Playtest;

namespace Kelvanor.Game.Tests.Lobby;

public sealed class LanguageTests
{
    [Fact]
    public void No_screen_keeps_a_text_of_the_old_language()
    {
        using var pilot = new Pilot(new PilotOptions { Language = "ko" });
        pilot.EnterLobby();
        // The tour needs a filled lobby: it takes the first unit of the army for its popups, and
        // it visits the arena, which is unlocked here.
        pilot.Recruit(101011, 101052);
        pilot.UnlockArena();
        GameData.EarnItem(GameData.CHESTBOX_NORMAL, 1, null);
        GameData.EarnItem(GameData.CHESTBOX_SILVER, 1, null);
        foreach (string screen in Tour(pilot))
            Assert.True(KoreanTexts(pilot).Any(), screen);

        pilot.ClickText(TextId.Settings);
        pilot.ClickText(TextId.Language);
        pilot.ClickText(TextId.English);

        // The screen open during the switch is checked before moving on, since the tour opens
        // others and could hide a text that was not redrawn.
        Assert.Empty(KoreanTexts(pilot));
        // SelectMany reads each stop before it asks for the next, and the stop's name goes before
        // the text so that a failure tells where it was found.
        Assert.Empty(Tour(pilot).SelectMany(screen => KoreanTexts(pilot).Select(text => $"{screen}: {text}")).ToList());
    }

    [Theory]
    [InlineData("en", "Welcome, keeper!")]
    [InlineData("ko", "환영합니다!")]
    public void Welcome_mail_is_written_in_the_language_of_the_game_that_it_greets(string language, string greeting)
    {
        using var pilot = new Pilot(new PilotOptions { Language = language });
        pilot.EnterLobby();
        pilot.OpenMail();

        // Only the greeting is compared, so the rest of the mail can change freely.
        Assert.Contains(pilot.Texts, text => text.StartsWith(greeting, StringComparison.Ordinal));
    }

    /// <summary>
    /// What is Korean in lettering or picture, apart from what players wrote, the mail that the server wrote in the language
    /// of the day it was sent, and the language's own name.
    /// </summary>
    private static IEnumerable<string> KoreanTexts(Pilot pilot) => pilot.Labels
        .Where(label => !label.IsPlain && label.Text != LocalManager.GetStr(TextId.Korean))
        .Where(label => GameData.mailList?.mailList.Any(mail => mail.message == label.Text) != true)
        .Select(label => label.Text)
        .Concat(pilot.Shown<Picture>().Select(picture => picture.Sprite?.Path ?? ""))
        .Where(text => Regex.IsMatch(text, "[가-힣]|_[Kk]r$"));

    /// <summary>Stops at every tab and popup of the lobby, and at whatever each leads to that outlives it.</summary>
    private static IEnumerable<string> Tour(Pilot pilot)
    {
        var home = pilot.Home;
        foreach (var popup in Enum.GetValues<HomeUIPopup>())
        {
            // The popup is given the first unit's character index, so an empty army would throw
            // here.
            home.ShowPopup(popup, GameData.myArmy.armyDatas[0].characterIndex);
            pilot.Settle();
            yield return $"{popup}";
        }

        foreach (var menu in Enum.GetValues<CenterMenuType>().Except([CenterMenuType.None]))
        {
            // Popups are closed first, so that one left from the loop above does not cover the
            // tab.
            home.HideAllPopup(isInitHomeUI: false);
            home.mainController.ChangeCenterMenu(menu);
            pilot.Settle();
            yield return $"{menu}";
        }

        pilot.ClickIcon(Icons.Arena);
        foreach (string page in (string[])[TextId.ArenaLastSeasonTab, TextId.ArenaWeeklyTab, TextId.ArenaPlay])
        {
            pilot.ClickText(page);
            // Yields the translated caption, so the stop's name changes with the language while
            // the click works by text id in both tours.
            yield return LocalManager.GetStr(page);
        }

        pilot.ClickIcon(Icons.Army);
        foreach (string list in (string[])[TextId.Collection, TextId.MyUnits])
        {
            pilot.ClickText(list);
            yield return LocalManager.GetStr(list);

            // Opens the sheet of a unit in both lists, and closes it again so that the next list
            // can be reached.
            pilot.Click(pilot.Find<ArmyUIUnit>());
            yield return "Character sheet";
            pilot.ClickIcon(Icons.Close);
        }

        pilot.ClickIcon(Icons.Shop);
        pilot.ClickIcon(Icons.Gold, within: pilot.Find<ShopEggUIUnit>());
        // The reveal shows its button late; leaving before that would skip the button's text and
        // give the next click nothing to press.
        pilot.WaitUntil(() => pilot.Find<PopupUINewCharacter>().isButtonShown);
        yield return "Hatching";

        pilot.ClickText(TextId.Ok);
        pilot.ClickIcon(Icons.Home);
        pilot.ClickIcon(Icons.Add);
        yield return "Gold sales";
        pilot.ClickIcon(Icons.Close);
    }
}
