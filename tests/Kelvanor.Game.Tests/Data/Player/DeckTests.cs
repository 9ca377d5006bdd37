/*
 * Places units on the ten by ten grid of a lineup and checks which cells they take, what is
 * uploaded and what survives loading. Tests log in and recruit first, since an entry refers to a
 * unit by its army index. Lineups keep separate cells but share the army, whose units carry one
 * flag per lineup.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Tests.Support;
using static Kelvanor.Game.Tests.Support.SampleTables;

namespace Kelvanor.Game.Tests.Data;

public sealed class DeckTests : HubTest
{
    public DeckTests() => LogIn();

    private static Deck Main => GameData.myDecks.Main;

    [Fact]
    public void Text_holds_four_lineups_and_only_their_entries()
    {
        Place(Recruit(Fox2)[0], 2, 3, deck: 1);

        Assert.Equal(
            """{"allDecks":[{"deckDatas":[]},{"deckDatas":[{"armyIndex":0,"characterIndex":12,"posX":2,"posY":3}]},"""
            + """{"deckDatas":[]},{"deckDatas":[]}]}""",
            Json.Write(GameData.myDecks));
    }

    /// <summary>
    /// The last valid corner is 10 minus the size on each axis. Fox1 covers one cell and reaches
    /// (9, 9), Crab3 is one wide and three high and stops at (9, 7), and Dragon3 is three by three
    /// and stops at (7, 7).
    /// </summary>
    [Theory]
    [InlineData(Fox1, 9, 9)]
    [InlineData(Fox3, 9, 8)]
    [InlineData(Crab2, 8, 9)]
    [InlineData(Fox2, 8, 8)]
    [InlineData(Crab3, 9, 7)]
    [InlineData(Dragon2, 8, 7)]
    [InlineData(Dragon3, 7, 7)]
    public void Each_footprint_fits_as_far_as_the_corner_and_no_further(int character, int x, int y)
    {
        Recruit(character);

        // Refused placements must leave no cells or entry behind, or the valid one below would
        // fail.
        Assert.False(Place(0, x + 1, y) || Place(0, x, y + 1) || Place(0, -1, 0));
        Assert.True(Place(0, x, y));
        Assert.NotEqual(Deck.DECKEMPTY, Main.GetCell(9, 9));
    }

    [Fact]
    public void Cells_are_taken_until_their_unit_leaves()
    {
        Recruit(Dragon2, Dragon3);
        Place(0, 2, 2);

        // The unit at (2, 2) covers x 2 to 3 and y 2 to 4. Three by three cells from (0, 3) would
        // reach x 2 and collide there.
        Assert.False(Place(1, 0, 3));
        // The cells at (7, 7) are free; unit 0 is refused because it already stands in this
        // lineup.
        Assert.False(Place(0, 7, 7));
        Assert.True(Main.DeleteFromDeck(0, isUpdateServer: false));
        Assert.True(Place(1, 2, 2));
    }

    [Fact]
    public void Changes_are_uploaded_only_when_asked_for_and_made()
    {
        Recruit(Fox1, Fox1, Fox1);
        // None of these four calls may upload: the first is a merger action, the second hits a
        // taken cell, the third removes a unit that is not there, and Place does not ask for an
        // upload.
        Main.AddToDeck(0, 0, 0, isMergerAction: true, isUpdateServer: true);
        Main.AddToDeck(1, 0, 0, isMergerAction: false, isUpdateServer: true);
        Main.DeleteFromDeck(1, isUpdateServer: true);
        Place(1, 1, 0);
        Assert.Empty(Sent());

        Main.AddToDeck(2, 2, 0, isMergerAction: false, isUpdateServer: true);
        // Clearing the lineup sends nothing, so the one request still shows the 30 of three placed
        // units.
        Main.DeleteAllArmies();

        Assert.EndsWith("\"mmr\":30}", Assert.Single(Sent()));
        Assert.Empty(Main.deckDatas);
    }

    [Fact]
    public void Loading_drops_entries_that_are_orphaned_stale_repeated_overlapping_or_outside()
    {
        Recruit(Fox2, Fox1, Fox1, Fox1, Fox1);
        // Entries are checked in list order and the first valid one wins. Unit 3 and the Fox2
        // stay. Unit 9 does not exist, (1, 1) lies under the Fox2, x 10 is outside, unit 3 comes a
        // second time, and unit 4 is a Fox1, not a Crab1.
        Main.deckDatas =
        [
            new(3, Fox1, 5, 5), new(9, Fox1, 4, 4), new(0, Fox2, 0, 0), new(1, Fox1, 1, 1), new(2, Fox1, 10, 0),
            new(3, Fox1, 6, 6), new(4, Crab1, 8, 8),
        ];

        Main.InitDeckPos();

        Assert.Equal([3, 0], Main.deckDatas.Select(entry => entry.armyIndex));
        Assert.Equal([Fox2, Fox1], Main.GetHighCPListFromDeck().Select(unit => unit.characterIndex));
    }

    [Fact]
    public void Unit_stands_once_in_a_lineup_and_may_stand_in_every_other()
    {
        int unit = Recruit(Fox1)[0];

        Assert.True(Place(unit, 0, 0));
        Assert.False(Place(unit, 5, 5));
        Assert.True(Place(unit, 5, 5, deck: 2));

        var flags = Enumerable.Range(0, AllDecks.MAXDECKCOUNT).Select(GameData.myArmy.armyDatas[0].GetIsDeck);
        Assert.Equal([true, false, true, false], flags);
        // The refused second placement must not have marked its cell in the main lineup.
        Assert.Equal((Deck.DECKEMPTY, unit), (Main.GetCell(5, 5), GameData.myDecks.allDecks[2].GetCell(5, 5)));
        Assert.Single(Main.deckDatas);
    }
}
