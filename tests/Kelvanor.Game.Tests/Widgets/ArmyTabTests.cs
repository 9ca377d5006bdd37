/*
 * Plays the army screen through clicks and compares the cards and texts that result. The
 * constructor enters the lobby, and xUnit builds a new instance for each test, so a test starts
 * there and opens the screen itself. Tab and Tiers look the screen up again at each use, so an
 * assertion sees the cards as they are after the last click.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Tests.Support;
using Kelvanor.Game.Widgets;
using Kelvanor.Playtest;
using static Kelvanor.Playtest.Journeys;

namespace Kelvanor.Game.Tests.Widgets;

public sealed class ArmyTabTests : PilotTest
{
    public ArmyTabTests() => pilot.EnterLobby();

    private ArmyUIController Tab => pilot.Find<ArmyUIController>();

    private IEnumerable<int?> Tiers => Tab.ArmyUIList.Select(card => card.cData?.tier);

    [Fact]
    public void Empty_army_and_empty_team_each_explain_themselves()
    {
        pilot.ClickIcon(Icons.Army);
        pilot.ClickText(TextId.MyUnits);
        Assert.True(pilot.Sees(TextId.ArmyEmpty));

        pilot.ClickText(TextId.Lineup2);
        Assert.True(pilot.Sees(TextId.LineupEmpty));
    }

    [Fact]
    public void Sort_applies_within_the_filter_and_both_are_forgotten_on_the_next_visit()
    {
        pilot.Recruit(CharacterOf(1, tier: 3), CharacterOf(1, tier: 1), CharacterOf(1, tier: 4));
        GameData.myDecks.allDecks[1].AddToDeck(armyIndex: 0, 0, 0, false, false);
        GameData.myDecks.allDecks[1].AddToDeck(armyIndex: 1, 5, 5, false, false);
        pilot.ClickIcon(Icons.Army);
        pilot.ClickText(TextId.MyUnits);
        pilot.ClickText(TextId.Lineup2);
        // Unsorted cards run from the last recruited to the first; tier 4 is missing because it
        // was not put in this deck.
        Assert.Equal([1, 3], Tiers);

        pilot.Click(Tab.sortOrderSelect);
        pilot.ClickText(TextId.SortByTier);
        Assert.Equal([3, 1], Tiers);

        pilot.ClickIcon(Icons.Home);
        pilot.ClickIcon(Icons.Army);
        pilot.ClickText(TextId.MyUnits);
        // Still sorted, this would be 4, 3, 1; still filtered, tier 4 would be missing.
        Assert.Equal([4, 1, 3], Tiers);
    }

    [Fact]
    public void Collection_puts_owned_families_first_and_the_sheet_pages_to_either_end_of_one()
    {
        pilot.Recruit(CharacterOf(family: 2, tier: 3));
        pilot.ClickIcon(Icons.Army);
        Assert.All(Tiers, tier => Assert.Equal(1, tier));

        pilot.Click(pilot.Find<ArmyUIUnit>());
        var sheet = pilot.Find<PopupUICharacterDetail>();
        pilot.ClickIcon(Icons.Back);
        // The card was of tier 1, so a step back from there must stay within the family.
        Assert.Equal(CharacterOf(family: 2, tier: 1), sheet.cData?.characterIndex);

        for (int i = 0; i < 6; i++)
            pilot.ClickIcon(Icons.Next);

        // Four steps lead from tier 1 to 5; the other two press against the upper end.
        Assert.Equal(CharacterOf(family: 2, tier: 5), sheet.cData?.characterIndex);
        Assert.Contains(Formats.Number(sheet.cData!.hp), pilot.Texts);
    }
}
