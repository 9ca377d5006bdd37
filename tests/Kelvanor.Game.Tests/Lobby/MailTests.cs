/*
 * Tests the mailbox from opening to claiming and deleting, with its reveals of new units and its
 * limits on army size. Each test starts in the lobby; many collect daily gifts through Attend and
 * then pick a mail by its item. GameData holds the mails and the screen holds the rows, and the
 * tests pair them by position. Stalling the line keeps a claim unanswered while the player closes
 * the mailbox or goes elsewhere, and failed requests show what remains on screen.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Net;
using Kelvanor.Game.Tests.Support;
using Kelvanor.Game.Widgets;
using Kelvanor.Playtest;
using Kelvanor.Playtest.Monkeying;

namespace Kelvanor.Game.Tests.Lobby;

public sealed class MailTests : PilotTest
{
    public MailTests() => pilot.EnterLobby();

    /// <summary>
    /// A list that was never loaded counts as empty, so the tests need no null checks.
    /// </summary>
    private static MailUnit[] Mails => GameData.mailList?.mailList ?? [];

    private static int ArmySize => GameData.myArmy.GetArmyDeckData(ArmyListType.All, ArmyListSortType.DefaultRecent, 0).Count;

    /// <summary>
    /// Read from the screen at every use, because the rows change after a claim. A place in this
    /// list matches the same place in Mails.
    /// </summary>
    private List<MailUIUnit> Rows => [.. pilot.Shown<MailUIUnit>()];

    [Fact]
    public void Welcome_mail_is_claimed_and_deleted_until_the_box_is_empty()
    {
        Assert.True(pilot.Sees(TextId.UnitsInMail));
        pilot.OpenMail();
        // Added up before claiming, since the mails are gone by the time the army is counted.
        int starters = Mails.Sum(mail => mail.item_count);
        Assert.False(pilot.Sees(TextId.NoMail));
        pilot.ClaimAllMail();
        // The hint speaks of units, so it must go once they are claimed, although a letter is
        // still there to delete.
        Assert.False(pilot.Sees(TextId.UnitsInMail));
        pilot.ClickText(TextId.DeleteMail);
        pilot.Step();

        Assert.True(pilot.Sees(TextId.NoMail));
        Assert.Equal(0, GameData.mailCount);
        Assert.Equal(starters, ArmySize);
        // Invariants.OfServer returns a collection of what it found wrong, so empty means that it
        // found nothing.
        Assert.Empty(Invariants.OfServer(pilot));
    }

    // The gold of the first day stands over the welcome letter, whose Delete comes to stand where that Claim was.
    [Fact]
    public void Quick_taps_on_a_claim_take_that_mail_alone_and_not_the_one_that_slides_under_the_finger()
    {
        pilot.Attend(days: 1);
        pilot.OpenMail();
        int[] before = [.. Mails.Select(mail => mail.idx)];
        // Guards the setup: the first mail holds something other than a unit, so no reveal gets in
        // the way, and the second is a letter without an item.
        Assert.True(GameData.itemData.GetItem(Mails[0].item_code)?.itemType != ItemKind.Unit && Mails[1].item_code == 0);
        // The position is kept as a point, so later taps land on the same spot whatever row has
        // moved there.
        var point = pilot.ButtonWithText(TextId.Claim, within: Rows[0]).ScreenPosition;
        // A button has to stand still for a moment before it takes a tap, and the mailbox has only
        // just opened.
        pilot.Wait(0.5f);

        for (int tap = 0; tap < 6; tap++)
        {
            pilot.Tap(point);
            pilot.Wait(0.1f);
        }

        pilot.Settle();
        // With mails a, b and c, the six taps may remove a alone and must leave b and c. The later
        // tap then removes b.
        Assert.Equal(before[1..], Mails.Select(mail => mail.idx));

        // Once it has stood still a moment, the letter's Delete takes a tap.
        pilot.Wait(0.5f);
        pilot.Tap(point);
        pilot.Settle();
        Assert.Equal(before[2..], Mails.Select(mail => mail.idx));
    }

    [Fact]
    public void Pressing_the_hint_beside_the_mailbox_opens_it()
    {
        var hint = pilot.Labels.Single(label => label.Text == LocalManager.GetStr(TextId.UnitsInMail));
        pilot.Click(hint.ScreenPosition);

        Assert.Single(pilot.Shown<PopupUIMail>());
    }

    [Fact]
    public void Only_the_first_fifty_are_listed_and_counted()
    {
        pilot.Attend(days: 50);
        pilot.OpenMail();

        // Fifty days of gifts on top of the welcome mail exceed the limit, so GameData holds more
        // mails than are listed or counted.
        Assert.True(Mails.Length > 50);
        Assert.Equal((50, 50), (Rows.Count, GameData.mailCount));
    }

    [Fact]
    public void Every_unit_from_a_mail_of_eggs_is_shown_before_the_mailbox_returns()
    {
        var (eggs, row) = OpenOn(GameData.EGGBOX_BASIC);
        // With a single egg the loop below could not tell one reveal for the whole mail from one
        // for each unit.
        Assert.True(eggs.item_count > 1);
        pilot.ClickText(TextId.Claim, within: row);

        for (int shown = 0; shown < eggs.item_count; shown++)
        {
            // The mailbox has to stay away between reveals and come back only after the last is
            // dismissed.
            Assert.Empty(pilot.Shown<PopupUIMail>());
            pilot.DismissReveal();
        }

        Assert.Single(pilot.Shown<PopupUIMail>());
        Assert.Equal(eggs.item_count, ArmySize);
        Assert.DoesNotContain(Mails, mail => mail.idx == eggs.idx);
    }

    [Fact]
    public void A_pair_of_units_is_revealed_once_as_new_and_then_the_mailbox_returns()
    {
        pilot.OpenMail();
        // Picks a mail that attaches two of the same unit directly, not as eggs. Eggs are revealed
        // one by one, but this pair shares one reveal.
        var pair = Mails.First(mail => mail.item_count == 2 && GameData.itemData.GetItem(mail.item_code)?.itemType == ItemKind.Unit);
        var character = GameData.characterData.GetCharacter(pair.item_code)!;
        pilot.ClickText(TextId.Claim, within: Rows[Array.IndexOf(Mails, pair)].Root);

        pilot.WaitUntil(() => pilot.Find<PopupUINewCharacter>().isButtonShown);
        Assert.Contains(character.Name, pilot.Texts);
        // Pictures without a sprite pass null here, which Equals answers with false.
        Assert.Contains(pilot.Shown<Picture>(), picture => Icons.New.Equals(picture.Sprite?.Path, StringComparison.OrdinalIgnoreCase));
        pilot.DismissReveal();
        pilot.Step();

        Assert.Empty(pilot.Shown<PopupUINewCharacter>());
        Assert.Single(pilot.Shown<PopupUIMail>());
        // Both units joined the army although one reveal was shown.
        Assert.Equal(2, ArmySize);
    }

    [Theory]
    [InlineData(GameData.EGGBOX_BASIC, true)]
    [InlineData(101011, true)]
    [InlineData(GameData.CHESTBOX_SILVER, false)]
    [InlineData(GameData.ITEMINDEX_COIN, false)]
    public void Army_without_room_for_all_of_an_attachment_refuses_only_units_and_eggs(int itemCode, bool isRefused)
    {
        // Leaves room for one unit. An attachment of several units or eggs does not fit, while a
        // nest or coins take no room in the army.
        pilot.Recruit(Enumerable.Repeat(Journeys.CharacterOf(family: 1, tier: 1), GameData.MAX_ARMY_COUNT - 1));
        var (mail, row) = OpenOn(itemCode);
        pilot.ClickText(TextId.Claim, within: row);

        Assert.Equal(isRefused, pilot.Sees(TextId.ArmyFull, GameData.MAX_ARMY_COUNT));
        // A refused mail must stay in the box, and an accepted one must be gone.
        Assert.Equal(isRefused, Mails.Any(left => left.idx == mail.idx));
    }

    [Fact]
    public void Units_of_a_claim_still_unanswered_count_against_the_room_for_the_next()
    {
        pilot.OpenMail();
        int[] gifts = [.. Enumerable.Range(0, Mails.Length).Where(place => GameData.UnitsIn(Mails[place]) > 0)];
        // One place too few for both gifts. With gifts of 2 and 3 units the room is 4, so either
        // fits alone but not the two together.
        int room = Mails[gifts[0]].item_count + Mails[gifts[1]].item_count - 1;
        pilot.Recruit(Enumerable.Repeat(Journeys.CharacterOf(family: 1, tier: 1), GameData.MAX_ARMY_COUNT - room));
        // The first claim gets no answer yet, so the army itself has not grown. The second can be
        // refused only by counting the units still on their way.
        pilot.IsLineStalled = true;
        pilot.ClickText(TextId.Claim, within: Rows[gifts[0]]);
        Assert.False(pilot.Sees(TextId.ArmyFull, GameData.MAX_ARMY_COUNT));

        pilot.ClickText(TextId.Claim, within: Rows[gifts[1]]);
        Assert.True(pilot.Sees(TextId.ArmyFull, GameData.MAX_ARMY_COUNT));

        pilot.IsLineStalled = false;
        pilot.Settle();
        // The lower bound shows that the first claim arrived, the upper one that the army did not
        // pass its limit.
        Assert.InRange(ArmySize, GameData.MAX_ARMY_COUNT - room + 1, GameData.MAX_ARMY_COUNT);
        // The units on their way must be given back once the claim is answered, or later claims
        // would be refused without cause.
        Assert.Equal(0, GameData.UnitsOnTheirWay);
    }

    [Fact]
    public void Mailbox_without_a_user_number_says_so_and_closes()
    {
        GameData.userId = null;
        pilot.OpenMail();

        Assert.True(pilot.Sees(TextId.MailLoadFailed));
        Assert.Empty(pilot.Shown<PopupUIMail>());
        // The lobby's popup flag has to be cleared too, as the skirmish stands still behind a
        // popup.
        Assert.False(pilot.Find<LobbyCharacterManager>().showPopup);
    }

    [Theory]
    [InlineData("mail/attach", TextId.Claim, TextId.MailClaimFailed)]
    [InlineData("mail/delete", TextId.DeleteMail, TextId.MailDeleteFailed)]
    public void Failed_action_says_so_and_can_be_tried_again(string request, string button, string message)
    {
        pilot.OpenMail();
        int before = Rows.Count;
        pilot.FailRequests(Mishap.Refused, containing: request);
        pilot.ClickText(button);
        Assert.True(pilot.Sees(message));

        pilot.MendLine();
        pilot.ClickText(TextId.Ok);
        pilot.ClickText(button);
        // A claim may reveal units one after another and a deletion reveals none, so the loop
        // serves both rows of data.
        while (pilot.Shown<PopupUINewCharacter>().Any())
            pilot.DismissReveal();
        pilot.Step();
        Assert.Equal(before - 1, Rows.Count);
    }

    [Fact]
    public void Mail_granted_while_the_list_in_view_is_old_cannot_be_claimed_again_until_a_new_list_comes()
    {
        pilot.OpenMail();
        // Only the list request fails. The claim itself goes through, but the mailbox cannot learn
        // of it and keeps showing the mail.
        pilot.FailRequests(Mishap.Unreachable, containing: "mail/list");
        int before = Rows.Count;
        pilot.ClickText(TextId.Claim);
        while (pilot.Shown<PopupUINewCharacter>().Any())
            pilot.DismissReveal();
        pilot.Dismiss(TextId.MailLoadFailed);

        // The claimed mail's button must be the one on hold, so that the same mail is not
        // requested twice.
        var held = Assert.Single(pilot.Shown<Button>(), button => button.IsOnHold);
        Assert.Equal(before, Rows.Count);
        pilot.Tap(held.ScreenPosition);
        pilot.Settle();
        // A tap on the held button must send no second claim, which would come back as a failure.
        Assert.False(pilot.Sees(TextId.MailClaimFailed));
        pilot.MendLine();
        pilot.ClickIcon(Icons.Close);
        // Opening the mailbox again fetches a new list, which drops the claimed mail and with it
        // the hold.
        pilot.OpenMail();

        Assert.Equal(before - 1, Rows.Count);
        Assert.DoesNotContain(pilot.Shown<Button>(), button => button.IsOnHold);
        Assert.Empty(Invariants.OfServer(pilot));
    }

    [Fact]
    public void List_that_cannot_be_fetched_leaves_the_last_one_in_view()
    {
        pilot.OpenMail();
        int before = Rows.Count;
        pilot.ClickIcon(Icons.Close);
        pilot.FailRequests(Mishap.Unreachable);
        pilot.OpenMail();

        Assert.True(pilot.Sees(TextId.MailLoadFailed));
        // The rows of the last successful list remain beside the error message, rather than an
        // empty box.
        Assert.Equal(before, Rows.Count);
    }

    [Fact]
    public void Claim_answered_after_closing_shows_each_unit_on_the_home_tab_and_does_not_reopen_the_mailbox()
    {
        var (eggs, row) = OpenOn(GameData.EGGBOX_BASIC);
        int before = GameData.mailCount;
        pilot.IsLineStalled = true;
        pilot.ClickText(TextId.Claim, within: row);
        // Closed while the claim is unanswered, so the answer arrives with no mailbox in view.
        pilot.ClickIcon(Icons.Close);
        pilot.IsLineStalled = false;
        pilot.Settle();

        // The units and the mail count must be updated even though the mailbox is closed.
        Assert.Equal((eggs.item_count, before - 1), (ArmySize, GameData.mailCount));
        for (int shown = 0; shown < eggs.item_count; shown++)
            pilot.DismissReveal();
        pilot.Step(2);
        Assert.Empty(pilot.Shown<PopupUINewCharacter>());
        Assert.Empty(pilot.Shown<PopupUIMail>());
        // Checks that nothing invisible is left over the home tab and blocks its button.
        Assert.True(Pilot.CanReach(pilot.ButtonWithText(TextId.PlayStage)));
    }

    [Theory]
    [InlineData(TextId.Settings)]
    [InlineData(TextId.Attendance)]
    public void Claim_answered_while_another_popup_is_open_leaves_it_open_and_shows_its_units_when_it_closes(string other)
    {
        var (eggs, row) = OpenOn(GameData.EGGBOX_BASIC);
        pilot.IsLineStalled = true;
        pilot.ClickText(TextId.Claim, within: row);
        pilot.ClickIcon(Icons.Close);
        pilot.ClickText(other);
        // Keeps the view itself, so the later comparison fails if the popup was closed and opened
        // anew.
        var opened = pilot.Shown<View>().Where(view => view is PopupUISetting or PopupUIAttendance).ToList();
        pilot.IsLineStalled = false;
        pilot.Settle();

        Assert.Equal(eggs.item_count, ArmySize);
        // The units are already in the army by now, but their reveals wait for the open popup.
        Assert.Empty(pilot.Shown<PopupUINewCharacter>());
        Assert.Equal(opened, pilot.Shown<View>().Where(view => view is PopupUISetting or PopupUIAttendance));
        // Closing the popup is what lets the waiting reveals appear, one for each egg.
        pilot.Home.HideAllPopup(isInitHomeUI: false);
        for (int shown = 0; shown < eggs.item_count; shown++)
            pilot.DismissReveal();
        pilot.Step(2);
        Assert.Empty(pilot.Shown<PopupUINewCharacter>());
        Assert.Empty(pilot.Shown<PopupUIMail>());
    }

    [Fact]
    public void Claim_answered_on_another_tab_shows_each_unit_there_in_turn()
    {
        var (eggs, row) = OpenOn(GameData.EGGBOX_BASIC);
        pilot.IsLineStalled = true;
        pilot.ClickText(TextId.Claim, within: row);
        pilot.ClickIcon(Icons.Close);
        pilot.ClickIcon(Icons.Shop);
        pilot.IsLineStalled = false;
        pilot.Settle();

        Assert.True(eggs.item_count > 1);
        for (int shown = 0; shown < eggs.item_count; shown++)
        {
            // The shop must still be the tab in view at each reveal, so the answer may not carry
            // the player back home.
            Assert.Single(pilot.Shown<ShopUIController>());
            pilot.DismissReveal();
            pilot.Step(2);
        }

        Assert.Empty(pilot.Shown<PopupUINewCharacter>());
        Assert.Empty(pilot.Shown<PopupUIMail>());
    }

    [Fact]
    public void Claim_that_fails_after_closing_still_says_so()
    {
        var (_, row) = OpenOn(GameData.EGGBOX_BASIC);
        // Stall and failure are both set before the click, so the refusal reaches the player after
        // the mailbox has closed.
        pilot.IsLineStalled = true;
        pilot.FailRequests(Mishap.Refused);
        pilot.ClickText(TextId.Claim, within: row);
        pilot.ClickIcon(Icons.Close);
        pilot.IsLineStalled = false;
        pilot.Settle();

        Assert.True(pilot.Sees(TextId.MailClaimFailed));
    }

    [Fact]
    public void Rows_show_what_a_pack_is_worth_unknown_items_and_messages_with_their_colours()
    {
        const string Tagged = "<color=#FF0000>Hello</color>";
        // A pack worth more than 1 gold makes the total differ from the count. A pack of 500 with
        // a count of 3 must show 1500, not 3.
        var pack = GameData.itemData.items.First(item => item.addGold > 1);
        pilot.OpenMail();
        GameData.mailList = new MailList
        {
            mailList =
            [
                new() { idx = 1, attach_type = 1, item_code = pack.itemIndex, item_count = 3 },
                new() { idx = 2, attach_type = 1, item_code = -1, item_count = 1200 },
                new() { idx = 3, message = Tagged },
            ],
        };
        // Draws the list put into GameData above, so the rows can be tested with items and
        // messages of the test's own choosing.
        pilot.Find<PopupUIMail>().UpdateMailList();

        Assert.Contains($"{3 * pack.addGold}", pilot.Texts);
        Assert.Contains($"{LocalManager.GetStr(pack.stringIndex)} x 3", pilot.Texts);
        Assert.Contains("Unknown x 1,200", pilot.Texts);
        // IsPlain must be false for the tags to be read as colours instead of shown as letters.
        Assert.False(pilot.Labels.Single(label => label.Text == Tagged).IsPlain);
    }

    /// <summary>Collects a week of daily gifts, and finds the first mail with that item in the opened mailbox.</summary>
    private (MailUnit Mail, MailUIUnit Row) OpenOn(int itemCode)
    {
        pilot.Attend(UserAttendance.DayCount);
        pilot.OpenMail();
        // A whole week is collected so that the wanted gift is among the mails. If no mail has the
        // item, FindIndex gives -1 and the next line throws.
        int place = Array.FindIndex(Mails, mail => mail.item_code == itemCode);
        return (Mails[place], Rows[place]);
    }
}
