/*
 * Walks the army screens in one continuous session and yields a picture name whenever the screen
 * is ready. The code after a yield runs only when the caller asks for the next name, so each
 * picture depends on the clicks and recruits before it.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Playtest.Shots;

/// <summary>The army tab, empty and full, the character sheet and the reveal of a new unit.</summary>
public sealed class ArmyShots : IShotSeries
{
    public IEnumerable<string> Play(Pilot pilot)
    {
        pilot.EnterLobby();
        pilot.ClickIcon(Icons.Army);
        pilot.ClickText(TextId.MyUnits);
        yield return "army-empty";

        pilot.ClickText(TextId.Lineup2);
        yield return "army-team-empty";

        pilot.ClickText(TextId.AllUnits);

        // Keeps places 0, 3, 6 and so on, so the collection shows owned and missing units side by
        // side.
        pilot.Recruit(Journeys.EveryFamily(tier: 1).Where((_, place) => place % 3 == 0));
        pilot.ClickText(TextId.Collection);
        yield return "army-collection";

        pilot.FillArmy();
        pilot.ClickText(TextId.MyUnits);
        yield return "army-full";

        var army = pilot.Find<ArmyUIController>();
        pilot.Click(army.sortOrderSelect);
        yield return "army-sorting";

        pilot.ClickText(TextId.Power);
        pilot.Click(army.ArmyUIList[0]);
        yield return "army-character-sheet";

        pilot.ClickIcon(Icons.Close);
        pilot.ClickIcon(Icons.Home);
        pilot.Home.ShowPopup(HomeUIPopup.NewCharacter, Journeys.CharacterOf(family: 9, tier: 1), isNewCharacter: true);
        // ShowPopup is called directly and nothing settles afterwards, so the waits catch the
        // reveal midway: about 0.9, 1.32 and 3.52 game seconds after it opens.
        pilot.Wait(0.9f);
        yield return "reveal-egg";

        pilot.Wait(0.42f);
        yield return "reveal-hatching";

        pilot.Wait(2.2f);
        yield return "reveal";
    }
}
