/*
 * Checks merging of two equal units into one of the next tier, alone and in bulk, and what it does
 * to the four lineups. Units get their armyIndex in the order they are recruited, starting at 0,
 * and the tests use these numbers to place and merge them. The Place helper sends nothing to the
 * server, so the requests seen come from the merge itself. A long random run then mixes merges
 * with draws, placements and sales, and AssertConsistent compares army, collection and board after
 * stretches of it.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Tests.Support;
using static Kelvanor.Game.Tests.Support.SampleTables;

namespace Kelvanor.Game.Tests.Data;

public sealed class MergingTests : HubTest
{
    public MergingTests() => LogIn();

    [Fact]
    public void Merged_unit_takes_the_targets_place_in_every_lineup_where_it_fits()
    {
        Recruit(Fox1, Fox1);
        Place(0, 4, 5, deck: 0);
        Place(1, 5, 5, deck: 0);
        Place(1, 1, 1, deck: 1);
        Place(0, 0, 0, deck: 2);
        Place(0, 9, 9, deck: 3);

        // Unit 0 is the target, unit 1 is used up. The merged unit takes over 4,5 in deck 0 and
        // 0,0 in deck 2. Deck 1 held only unit 1, so it ends empty, and in deck 3 the larger Fox2
        // does not fit at the corner 9,9, so that place is lost.
        int merged = GameData.MergeCharacter(0, 1, isUploadServer: true);

        Assert.Equal([Fox2], OwnedCharacters());
        Assert.Equal(
            [$"{merged} at 4,5", "", $"{merged} at 0,0", ""],
            GameData.myDecks.allDecks.Select(deck =>
                string.Concat(deck.deckDatas.Select(e => $"{e.armyIndex} at {e.posX},{e.posY}"))));
        // The five lineup uploads match the five places the two units held: two in deck 0 and one
        // in each of the others. The inventory follows, then the lineups once more with the merged
        // unit in them.
        Assert.Equal(
            [.. Enumerable.Repeat("users/update/deck-mmr/77", 5), "users/inventory/77", "users/update/deck-mmr/77"], SentPaths());
    }

    /// <summary>
    /// In order: a unit with itself, two different characters, a second unit that is not owned, a
    /// first unit that is not owned, and a pair already at the top tier.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(0, 9)]
    [InlineData(9, 0)]
    [InlineData(2, 3)]
    public void Only_two_owned_units_of_one_character_below_the_top_tier_merge(int first, int second)
    {
        Recruit(Fox1, Crab1, Fox3, Fox3);

        Assert.Equal(-1, GameData.MergeCharacter(first, second, isUploadServer: true));
        Assert.Equal([Fox1, Crab1, Fox3, Fox3], OwnedCharacters());
        Assert.Empty(Sent());
    }

    [Fact]
    public void Merging_all_pairs_the_newest_idle_units_in_one_pass_with_one_upload()
    {
        Recruit(Fox1, Fox1, Fox1, Crab1, Crab1, Fox1, Fox1, Fox3, Fox3, Crab1);
        Place(9, 0, 0, deck: 3);

        GameData.MergeAll(ArmyListType.OnlyNotAllDeck, 0);

        // Unit 9 stands in a lineup, so it is not idle. From the newest backwards, Fox1 units 6
        // and 5 pair up, then Crab1 4 and 3, then Fox1 2 and 1, which leaves unit 0. Results join
        // at the end in that order, and the two new Fox2 are not merged with each other because
        // there is only one pass.
        Assert.Equal([Fox1, Fox3, Fox3, Crab1, Fox2, Crab2, Fox2], OwnedCharacters());
        Assert.Equal(0, GameData.myArmy.armyDatas[0].armyIndex);
        Assert.Equal(["users/inventory/77", "users/update/deck-mmr/77"], SentPaths());
    }

    [Fact]
    public void Merging_all_without_a_pair_changes_and_uploads_nothing()
    {
        // Nothing pairs here: the Fox3 are at the top tier, Crab1 is alone, and one of the two
        // Fox1 stands in deck 2.
        Recruit(Fox3, Fox1, Fox3, Crab1, Fox1);
        Place(1, 0, 0, deck: 2);
        string before = GameData.ToServerJson(GameData.myArmy);

        GameData.MergeAll(ArmyListType.OnlyNotAllDeck, 2);

        Assert.Equal(before, GameData.ToServerJson(GameData.myArmy));
        Assert.Empty(Sent());
    }

    [Fact]
    public void Long_run_of_draws_merges_placements_and_sales_keeps_army_and_lineups_consistent()
    {
        // Gold eggs grow dearer with each purchase, so the purse is filled first to keep the paid
        // draws coming.
        GameData.EarnCoin(1_000_000);
        int merges = 0, placements = 0, sales = 0, draws = 0;
        var (units, collection) = Snapshot();
        for (int turn = 1; turn <= 3000; turn++)
        {
            var deck = Dice.Pick(GameData.myDecks.allDecks);
            int unit = GameData.myArmy.armyDatas is [] ? 0 : Dice.Pick(GameData.myArmy.armyDatas).armyIndex;
            int character = GameData.myArmy.GetCharacter(unit)?.characterIndex ?? 0;
            // The newest unit of the same character may be the chosen unit itself. The merge then
            // answers -1 and is not counted.
            int twin = GameData.myArmy.armyDatas.LastOrDefault(other => other.characterIndex == character)?.armyIndex ?? 0;
            bool hasRoom = GameData.myArmy.IsPossibleAddCharacter(1);
            // A case whose guard fails falls through to the default, so a full army or a turn not
            // divisible by ten becomes a placement attempt. Coordinates are rolled from -1, so
            // some attempts miss the board and are refused.
            switch (Dice.Roll(0, 11))
            {
                case 0 when hasRoom:
                    draws += GameData.OpenGacha(GameData.EGGBOX_HIGH, 0, 0, out _) is null ? 0 : 1;
                    break;
                case 1 when hasRoom:
                    draws += GameData.OpenCoinGacha(out _) is null ? 0 : 1;
                    break;
                case 2 when hasRoom:
                    GameData.EarnItem(Dice.Pick([SampleTables.Fox1, GameData.EGGBOX_BASIC]), 1, null);
                    break;
                case 3:
                    merges += GameData.MergeCharacter(unit, twin, isUploadServer: true) >= 0 ? 1 : 0;
                    break;
                case 4 when turn % 10 == 0:
                    GameData.MergeAll(ArmyListType.OnlyNotAllDeck, deck.DeckIndex);
                    break;
                case 5:
                    deck.DeleteFromDeck(unit, isUpdateServer: false);
                    break;
                case 6:
                    sales += GameData.SellCharacterInArmy(unit) == ArmySellErrorType.Success ? 1 : 0;
                    break;
                default:
                    placements += Place(unit, Dice.Roll(-1, 10), Dice.Roll(-1, 10), deck.DeckIndex) ? 1 : 0;
                    break;
            }

            // Survivors keep their order and newcomers join at the end; a family once owned stays in the collection.
            var (nowUnits, nowCollection) = Snapshot();
            // With units 0, 1, 2 before and 2, 3 after merging 0 and 1, the one survivor is 2, and
            // it must be the first of the new list.
            Assert.Equal(units.Where(nowUnits.Contains), nowUnits.Take(units.Count(nowUnits.Contains)));
            Assert.Equal(collection, nowCollection.Take(collection.Length));
            (units, collection) = (nowUnits, nowCollection);
            Assert.True(GameData.coin >= 0 && GameData.myArmy.armyDatas.Length <= GameData.MAX_ARMY_COUNT);
            if (turn % 25 == 0)
                AssertConsistent();
        }
        // Without these counts the run could pass while nearly all actions were refused.
        Assert.All([merges, placements, sales, draws], count => Assert.True(count > 50));
        AssertConsistent();

        // Logging in with the army and lineups as the server would hold them must rebuild the same
        // state, down to the same JSON.
        var record = NewRecord();
        (record.own, record.deck) = (GameData.ToServerJson(GameData.myArmy), GameData.ToServerJson(GameData.myDecks));
        LogIn(record);
        AssertConsistent();
        Assert.Equal(
            (record.own, record.deck),
            (GameData.ToServerJson(GameData.myArmy), GameData.ToServerJson(GameData.myDecks)));

        static (int[] Units, int[] Collection) Snapshot() => (
            [.. GameData.myArmy.armyDatas.Select(unit => unit.armyIndex)],
            [.. GameData.myArmy.collectionDatas.Select(entry => entry.characterIndex)]);
    }

    /// <summary>
    /// Compares three views that must agree: the units' own lineup marks, the entries of each
    /// lineup, and the cells of its board. The collection holds only first-tier characters, yet
    /// must answer for owned units of higher tiers too.
    /// </summary>
    private static void AssertConsistent()
    {
        var army = GameData.myArmy;
        Assert.Distinct(army.armyDatas.Select(unit => unit.armyIndex));
        Assert.Distinct(army.collectionDatas.Select(entry => entry.characterIndex));
        Assert.All(army.armyDatas, unit => Assert.True(army.IsInCollection(unit.characterIndex)));
        Assert.All(army.collectionDatas, entry => Assert.Equal(1, GameData.characterData.GetCharacter(entry.characterIndex)?.tier));
        foreach (var deck in GameData.myDecks.allDecks)
        {
            Assert.Equal(
                army.armyDatas.Where(unit => unit.GetIsDeck(deck.DeckIndex))
                    .Select(unit => (unit.armyIndex, unit.characterIndex)).Order(),
                deck.deckDatas.Select(entry => (entry.armyIndex, entry.characterIndex)).Order());

            Dictionary<(int, int), int> covered = [];
            foreach (var entry in deck.deckDatas)
            {
                int size = GameData.characterData.GetCharacter(entry.characterIndex)?.size ?? 0;
                var footprint = Assert.NotNull(Footprint.Of(size));
                // The unit's own position holds its armyIndex and the rest of its footprint holds
                // DECKOCCUPIED. Dictionary.Add throws on a cell already taken, so two overlapping
                // units fail here.
                foreach (var cell in footprint.CellsFrom(entry.posX, entry.posY))
                    covered.Add(cell, cell == (entry.posX, entry.posY) ? entry.armyIndex : Deck.DECKOCCUPIED);
            }
            foreach (var (x, y) in new Footprint(10, 10).CellsFrom(0, 0))
                Assert.Equal(covered.Remove((x, y), out int value) ? value : Deck.DECKEMPTY, deck.GetCell(x, y));
            // Each board cell removed its expected value above, so anything left lies outside the
            // 10 by 10 board.
            Assert.Empty(covered);
        }
    }
}
