using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Net;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Playtest.Shots;

/// <summary>
/// The calendar on its first and last day, and the mailbox new, empty and full, and its badge when full; claims that wait
/// for their answers, a unit revealed from the mail, and one revealed on the home tab after the mailbox was closed.
/// </summary>
public sealed class MailShots : IShotSeries
{
    /// <summary>Long enough for the notifications of the skipped weeks to come and go.</summary>
    private const float BannerSeconds = 20;

    private const string LongLetter =
        "Thank you for playing! The servers will be down for maintenance tomorrow from 02:00 to 04:00. " +
        "Crystals have been added to every mailbox as an apology.";

    /// <summary>A long letter, a tagged one, a pack of gold and an item the game does not know, as a server might send.</summary>
    private static void ShowEveryKindOfMail(Pilot pilot)
    {
        var pack = GameData.itemData.items.First(item => item.addGold > 1);
        GameData.mailList = new MailList
        {
            mailList =
            [
                new() { idx = 1, message = LongLetter },
                new() { idx = 2, mail_type = 1, message = "<color=#FF0000>Sale!</color> 50% off" },
                new() { idx = 3, attach_type = 1, item_code = pack.itemIndex, item_count = 3 },
                new() { idx = 4, mail_type = 2, attach_type = 1, item_code = -1, item_count = 1200 },
            ],
        };
        pilot.Find<PopupUIMail>().UpdateMailList();
        pilot.Step();
    }

    private static bool IsEggs(MailUIUnit row) =>
        row.Root.SelfAndDescendants().OfType<Label>().Any(label => label.Text.StartsWith(
            LocalManager.GetStr(GameData.itemData.GetItem(GameData.EGGBOX_BASIC)!.stringIndex), StringComparison.Ordinal));

    public IEnumerable<string> Play(Pilot pilot)
    {
        pilot.LogIn();
        yield return "attendance-first";

        pilot.ClickText(TextId.Close);
        pilot.OpenMail();
        yield return "mail-welcome";

        pilot.IsLineStalled = true;
        pilot.ClickText(TextId.Claim);
        pilot.Wait(0.2f);
        yield return "mail-claiming";

        pilot.IsLineStalled = false;
        pilot.WaitUntil(() => pilot.Find<PopupUINewCharacter>().isButtonShown);
        yield return "mail-unit-revealed";

        pilot.DismissReveal();
        pilot.ClickText(TextId.DeleteMail);
        pilot.ClaimAllMail();
        yield return "mail-empty";

        pilot.ClickIcon(Icons.Close);
        pilot.Attend(days: 6 * UserAttendance.DayCount - 1);
        pilot.Wait(BannerSeconds);
        pilot.ClickText(TextId.Attendance);
        yield return "attendance-last";

        pilot.IsLineStalled = true;
        pilot.ClickIcon(Icons.Hand);
        pilot.Wait(0.2f);
        yield return "attendance-claiming";

        pilot.IsLineStalled = false;
        pilot.Settle();
        pilot.ClickText(TextId.Ok);
        pilot.ClickText(TextId.Close);
        pilot.OpenMail();
        yield return "mail-full";

        pilot.ClickIcon(Icons.Close);
        pilot.Step();
        yield return "home-mail-full";

        pilot.OpenMail();
        pilot.Settle();
        pilot.IsLineStalled = true;
        pilot.ClickText(TextId.Claim, within: pilot.Shown<MailUIUnit>().First(row => IsEggs(row)).Root);
        pilot.ClickIcon(Icons.Close);
        pilot.IsLineStalled = false;
        pilot.WaitUntil(() => pilot.Find<PopupUINewCharacter>().isButtonShown);
        yield return "home-revealed-after-mail";

        while (pilot.Shown<PopupUINewCharacter>().Any())
            pilot.DismissReveal();

        pilot.OpenMail();
        pilot.Settle();
        ShowEveryKindOfMail(pilot);
        yield return "mail-kinds";
    }
}
