/*
 * Interrupts auto placement and checks that the units already set down are kept, both in the
 * game's line-up and on the server. The constructor prepares the first stage with an open strip;
 * the tests then close it halfway and leave for the lobby or start the fight.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Tests.Support;
using Kelvanor.Game.Widgets;
using Kelvanor.Playtest;
using Kelvanor.Playtest.Monkeying;
using static Kelvanor.Playtest.Journeys;

namespace Kelvanor.Game.Tests.Battle;

/// <summary>What the server keeps of a line-up that was arranged on the board.</summary>
public sealed class LineUpUploadTests : PilotTest
{
    public LineUpUploadTests()
    {
        pilot.EnterLobby();
        // Forty units take longer to place than the half second that the tests wait.
        pilot.Recruit(Enumerable.Repeat(CharacterOf(family: 1, tier: 1), 40));
        pilot.JumpToStage(1, 1);
        pilot.OpenStrip();
    }

    [Fact]
    public void Leaving_in_the_middle_of_auto_placement_keeps_the_units_placed_so_far_on_the_server()
    {
        pilot.DragCard(pilot.StripCards[0], pilot.OverTile(55));
        pilot.ClickText(TextId.AutoPlace);
        pilot.Wait(0.5f);
        pilot.CloseStrip();

        pilot.ClickIcon(Icons.Home);
        pilot.AwaitLobby();

        // At least 2 shows that auto placement had begun, and at most 39 that it was cut short.
        Assert.InRange(GameData.myDecks.Main.deckDatas.Length, 2, 39);
        Assert.Empty(Invariants.OfServer(pilot));
    }

    [Fact]
    public void Play_in_the_middle_of_auto_placement_fights_with_and_keeps_the_units_placed_so_far()
    {
        pilot.ClickText(TextId.AutoPlace);
        pilot.Wait(0.5f);
        pilot.CloseStrip();

        pilot.PressPlay();

        int placed = GameData.myDecks.Main.deckDatas.Length;
        Assert.InRange(placed, 2, 39);
        Assert.Equal(placed, pilot.Stage.FriendCharacterList.Count);
        Assert.Empty(Invariants.OfServer(pilot));
    }
}
