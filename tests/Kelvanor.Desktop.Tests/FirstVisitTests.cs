/*
 * Plays a newcomer's first visit from guest login to a won stage, quits, restarts and looks for
 * the same progress. Clicks, presses and checks of what is seen go through the Tandem, while its
 * Pilot finds widgets and waits for the game to get somewhere. Each helper starts from the screen
 * where the one before it ended, so their order cannot be changed freely.
 */
using Kelvanor.Desktop.Tests.Support;
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Widgets;
using Kelvanor.Playtest;

namespace Kelvanor.Desktop.Tests;

public sealed class FirstVisitTests : IDisposable
{
    /// <summary>In the middle of the front row.</summary>
    private const int FirstTile = 94;

    private readonly Tandem both = new();

    private Pilot Pilot => both.Pilot;

    public void Dispose() => both.Dispose();

    [Fact]
    public void Newcomer_wins_the_first_stage_by_mouse_and_finds_everything_kept_after_a_restart()
    {
        both.Start();
        both.ClickText(TextId.GuestLogin);
        Pilot.AwaitLobby();
        ClaimDailyGift();
        ClaimMail();

        EnterNextStage();
        PlaceUnits();
        both.ClickText(TextId.PlayStage);
        Pilot.AwaitResult();
        both.ClickText(TextId.ResultContinue);
        SeeProgress();
        // Quit waits for the process to end, so the restart does not overlap with the old game.
        Quit();

        both.Restart();

        SeeProgress();
        EnterNextStage();
        // The deck's power shows whether the army placed before the restart was kept.
        both.SeeText(Formats.Number(GameData.myDecks.Main.GetDeckPowerRating()));
    }

    private void ClaimDailyGift()
    {
        both.Click(Pilot.Find<AttendanceUIUnit>().Root);
        both.ClickText(TextId.Ok);
        both.ClickText(TextId.Close);
    }

    private void ClaimMail()
    {
        both.ClickText(TextId.Mailbox);
        // Runs until no Claim button is left, so the number of mails does not matter.
        while (SeeMailToClaim())
        {
            both.ClickText(TextId.Claim);
            WatchHatching();
        }

        both.ClickIcon(Icons.Close);
    }

    /// <summary>A mail of units reveals its creature; the mailbox comes back once that has been seen.</summary>
    private void WatchHatching()
    {
        // A mail without units reveals nothing, and there is nothing to wait for.
        if (Pilot.Shown<PopupUINewCharacter>().FirstOrDefault() is not { } reveal)
            return;

        // The button comes some time after the popup itself, and a click before that would not
        // close it.
        Pilot.WaitUntil(() => reveal.isButtonShown);
        both.Click(reveal.OKButton);
    }

    // The next mail's button takes the very place of the last, so only the whole list tells that an answer has come.
    private bool SeeMailToClaim()
    {
        both.See(Pilot.Find<ScrollView>());
        return Pilot.Texts.Contains(LocalManager.GetStr(TextId.Claim));
    }

    private void EnterNextStage()
    {
        both.ClickText(TextId.PlayStage);
        // Two buttons in a row carry the same label. The pause lets the second appear, since a
        // click by text could otherwise meet the first again.
        Pilot.Wait(1);
        both.ClickText(TextId.PlayStage);
        Pilot.AwaitBattle();
    }

    private void PlaceUnits()
    {
        both.ClickText(TextId.Inventory);
        Pilot.Wait(2);
        // The pattern stops matching once the strip is empty. Placing a card takes it off the
        // strip, so the front card is a new one each time: three cards go to tiles 94, 95 and 96.
        for (int tile = FirstTile; Pilot.StripCards is [var card, ..]; tile++)
        {
            both.Press(card.Root);
            // The dragged picture shows that the press was taken as a drag; only then can the card
            // be dropped.
            Pilot.WaitUntil(() => Pilot.BattleScreen.MoveToPointerImage is not null);
            both.See(card.Root);
            both.DropAt(Pilot.OverTile(tile));
            both.SeeText($"{Pilot.StripCards.Count}/{GameData.MAX_ARMY_COUNT}");
        }
    }

    private void SeeProgress()
    {
        Pilot.AwaitLobby();
        // Stage 1-2 is on offer only if the win in 1-1 was counted.
        both.SeeText($"1-2  {LocalManager.GetStr(TextId.MapName(1))}");
        both.SeeText(Formats.Number(GameData.coin));
        both.SeeText(Formats.Number(GameData.cash));
    }

    private void Quit()
    {
        both.PressEscape();
        both.ClickText(TextId.Yes);
        // Exit code 0 and nothing in the error output.
        Assert.Equal((0, ""), both.Window.Game.WaitForExit());
    }
}
