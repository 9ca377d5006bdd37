/*
 * Checks the player's army: its saved text, the index a new unit gets, its size limit and the
 * filtered, sorted lists made from it. The constructor logs in before each test, so the tests
 * start with an empty army. Recruit adds units whose army indices count up from 0, and the tests
 * use those indices to delete a unit or place it in a lineup.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Tests.Support;
using static Kelvanor.Game.Data.ArmyListSortType;
using static Kelvanor.Game.Data.ArmyListType;
using static Kelvanor.Game.Data.GameData;
using static Kelvanor.Game.Tests.Support.SampleTables;

namespace Kelvanor.Game.Tests.Data;

public sealed class ArmyTests : HubTest
{
    public ArmyTests() => LogIn();

    [Fact]
    public void Text_holds_the_units_and_the_first_tier_of_every_family_ever_owned()
    {
        Assert.Equal("""{"armyDatas":[],"collectionDatas":[]}""", Json.Write(myArmy));

        Recruit(Crab3, Fox1, Fox2);
        // Crab3 leaves the army, but its family stays in the collection under its first tier, 21.
        // Fox1 and Fox2 share the single entry 11.
        myArmy.DeleteCharacter(0);
        // IsDead is a state that the saved text must not contain.
        myArmy.armyDatas[0].IsDead = true;

        Assert.Equal(
            """{"armyDatas":[{"armyIndex":1,"characterIndex":11},{"armyIndex":2,"characterIndex":12}]"""
            + ""","collectionDatas":[{"characterIndex":21},{"characterIndex":11}]}""",
            Json.Write(myArmy));
        // Crab2 was never owned itself; it counts because the lookup goes by family.
        Assert.Equal((true, false), (myArmy.IsInCollection(Crab2), myArmy.IsInCollection(Dragon1)));
    }

    /// <summary>
    /// The next index is the highest one present plus one. Selling 2 leaves 0 and 1, so 2 is used
    /// again; selling 1 leaves 0 and 2, so the gap stays and 3 follows.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(1, 3)]
    public void New_unit_follows_the_highest_index_present(int sold, int next)
    {
        Recruit(Fox1, Fox1, Fox1);
        // Unit 8 does not exist, so the pair is refused as a whole and unit 2 must remain.
        Assert.False(myArmy.DeleteTwoCharacter(2, 8));
        Assert.True(myArmy.DeleteCharacter(sold));

        Assert.Equal(next, myArmy.AddNewCharacter(Fox1));
    }

    [Fact]
    public void Army_has_room_for_three_hundred()
    {
        Recruit([.. Enumerable.Repeat(Fox1, 299)]);

        Assert.Equal((true, false), (myArmy.IsPossibleAddCharacter(1), myArmy.IsPossibleAddCharacter(2)));
    }

    /// <summary>
    /// DefaultRecent is the reverse of the recruiting order. Lineup 1 is the target and holds Fox3,
    /// while Fox1 stands in lineup 3: OnlyNotTargetDeck therefore keeps Fox1, and OnlyNotAllDeck
    /// drops both.
    /// </summary>
    [Theory]
    [InlineData(All, DefaultRecent, Crab1, Dragon1, Crab2, Fox3, Fox1)]
    [InlineData(All, HighTier, Fox3, Crab2, Dragon1, Crab1, Fox1)]
    [InlineData(All, HighRarity, Dragon1, Crab2, Crab1, Fox3, Fox1)]
    [InlineData(All, HighCombatPower, Fox3, Crab2, Dragon1, Crab1, Fox1)]
    [InlineData(OnlyInDeck, DefaultRecent, Fox3)]
    [InlineData(OnlyNotTargetDeck, DefaultRecent, Crab1, Dragon1, Crab2, Fox1)]
    [InlineData(OnlyNotAllDeck, DefaultRecent, Crab1, Dragon1, Crab2)]
    public void Lists_are_filtered_and_sorted(ArmyListType filter, ArmyListSortType order, params int[] expected)
    {
        Recruit(Fox1, Fox3, Crab2, Dragon1, Crab1);
        Place(0, 0, 0, deck: 3);
        Place(1, 0, 0, deck: 1);

        Assert.Equal(expected, myArmy.GetArmyDeckData(filter, order, 1).Select(unit => unit.characterIndex));
    }

    [Fact]
    public void Units_of_equal_power_and_rarity_come_by_descending_character()
    {
        // Character 4 leads by half a point, so power is compared with its fraction. The rest tie
        // at 9: rarity 2 puts 7 and 5 before 6, and the higher character number puts 7 before 5.
        characterData = new CharacterDatas
        {
            characters =
            [
                new() { characterIndex = 5, unitGroup = 5, tier = 1, rarity = 2, powerRating = 9 },
                new() { characterIndex = 7, unitGroup = 7, tier = 1, rarity = 2, powerRating = 9 },
                new() { characterIndex = 6, unitGroup = 6, tier = 1, rarity = 1, powerRating = 9 },
                new() { characterIndex = 4, unitGroup = 4, tier = 1, rarity = 1, powerRating = 9.5f },
            ],
        };
        Recruit(5, 6, 7, 4);

        Assert.Equal([4, 7, 5, 6], myArmy.GetArmyDeckData(All, HighCombatPower, 0).Select(unit => unit.characterIndex));
    }
}
