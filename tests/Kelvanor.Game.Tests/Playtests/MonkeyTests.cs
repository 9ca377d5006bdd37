/*
 * Runs the monkey for 8000 steps from a fixed seed, and separately plays the case of a player who
 * leaves a stage while units are still being placed.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;
using Kelvanor.Playtest;
using Kelvanor.Playtest.Monkeying;

namespace Kelvanor.Game.Tests.Playtests;

/// <summary>One short run of the monkey, and what longer ones have found.</summary>
public sealed class MonkeyTests
{
    [Fact]
    public void Nothing_a_player_does_breaks_the_game()
    {
        var log = new StringWriter();
        var outcome = Monkey.Run(seed: 1, steps: 8000, log);

        Assert.True(outcome.Failures == 0, log.ToString());
        Assert.True(outcome.ScreensReached > 25, $"The monkey only saw {string.Join(", ", outcome.Screens)}.");
    }

    [Fact]
    public void Leaving_during_auto_placement_uploads_what_was_placed()
    {
        using var pilot = new Pilot();
        pilot.EnterLobby();
        pilot.Recruit(Enumerable.Repeat(Journeys.CharacterOf(family: 1, tier: 1), 60));
        pilot.JumpToStage(1, 1);
        pilot.OpenStrip();
        pilot.ClickText(TextId.AutoPlace);
        pilot.ClickIcon(Icons.Home);
        pilot.AwaitLobby();

        // Of the 60 recruits some must be placed but not all: 0 or 60 would mean that the click on
        // Home missed the middle of the placement.
        Assert.InRange(GameData.myDecks.Main.deckDatas.Length, 1, 59);
        Assert.Empty(Invariants.OfServer(pilot));
    }
}
