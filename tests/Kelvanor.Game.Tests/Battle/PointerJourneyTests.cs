/*
 * Plays a challenge run and an arena fight through clicks, drags and the wheel, from the lobby to
 * the paid result. Both tests merge two foxes by hand, let auto placement fill the board, close
 * the strip and press play. They then read the result screen and, after leaving it, compare the
 * game with the server.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Tests.Support;
using Kelvanor.Game.Widgets;
using Kelvanor.Playtest;
using Kelvanor.Playtest.Monkeying;
using static Kelvanor.Playtest.Journeys;

namespace Kelvanor.Game.Tests.Battle;

/// <summary>A challenge run and an arena fight, from the lobby's button to the result, with nothing but the pointer.</summary>
public sealed class PointerJourneyTests : PilotTest
{
    private static readonly int Fox = CharacterOf(family: 1, tier: 1);

    public PointerJourneyTests()
    {
        pilot.EnterLobby();
        pilot.UnlockArena();
        // Two weak foxes are there to be merged, and two tier 5 units of each family are there to
        // win.
        pilot.Recruit([Fox, Fox, .. EveryFamily(tier: 5), .. EveryFamily(tier: 5)]);
    }

    [Fact]
    public void Challenge_run_is_arranged_by_hand_fought_wave_after_wave_and_paid()
    {
        pilot.Click(pilot.OpenChallenges()[0].PlayButton);
        pilot.AwaitBattle();
        MergeTwoFoxesOnTheBoard();
        pilot.AutoPlace();
        pilot.CloseStrip();
        pilot.PressPlay();

        var result = pilot.AwaitResult();

        var row = GameData.waveRewardData.GetStage(1, GameData.clearedWaveEasy)!;
        // The reward row above is looked up by the number of cleared waves, so this also proves
        // that it is the row for the complete run.
        Assert.Equal(GameData.waveData.GetWaveMapData(0)!.GetWaveCount(), GameData.clearedWaveEasy);
        Assert.Equal(LocalManager.GetStr(TextId.Victory), result.titleText.Text);
        Assert.True(pilot.Sees(TextId.Reward));
        Assert.Contains(Formats.Number(row.gold), pilot.Texts);
        pilot.LeaveResult();
        Assert.Empty(Invariants.OfServer(pilot));
    }

    [Fact]
    public void Arena_fight_is_arranged_by_hand_won_and_scored()
    {
        pilot.OpenArena();
        pilot.ClickText(TextId.ArenaPlay);
        // Picks the last opponent in the list as shown.
        pilot.Click(pilot.Shown<PvPUserUIUnit>().Last().NicknameText);
        pilot.ClickText(TextId.ArenaBattle);
        pilot.AwaitBattle();
        pilot.WaitOutVersusIntro();
        MergeTwoFoxesOnTheBoard();
        pilot.AutoPlace();
        pilot.CloseStrip();
        pilot.PressPlay();

        var result = pilot.AwaitResult();

        Assert.Equal(LocalManager.GetStr(TextId.Victory), result.titleText.Text);
        Assert.True(pilot.Sees(TextId.Reward));
        pilot.LeaveResult();
        Assert.Empty(Invariants.OfServer(pilot));
    }

    // The weakest units come last in the strip, so it is scrolled to its end first.
    private void MergeTwoFoxesOnTheBoard()
    {
        pilot.OpenStrip();
        for (int fox = 0; fox < 2; fox++)
        {
            // The pointer goes over the list first, so that the wheel turns that list. This is
            // repeated for the second fox, because the strip may have moved after the first drop.
            pilot.MoveTo(pilot.BattleScreen.Inventory.InventoryScroll.ScreenPosition);
            pilot.TurnWheel(-30);
            // Gives the list time to stop, since a card still gliding would be missed by the drag.
            pilot.Wait(1.5f);
            pilot.DragCard(pilot.StripCards.First(card => card.Armydata?.characterIndex == Fox), pilot.OverTile(55));
        }

        // Both foxes were dropped on tile 55, so one tier 2 unit must stand there in place of two
        // of tier 1.
        Assert.Equal(CharacterOf(family: 1, tier: 2), Assert.Single(pilot.Stage.FriendCharacterList).CharacterIndex);
    }
}
