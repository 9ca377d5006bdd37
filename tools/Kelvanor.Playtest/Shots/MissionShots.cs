/*
 * Pictures the missions untouched, then pushes the weekly ones ahead directly in GameData, so that
 * rewards and a mileage box can be claimed through the screen.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;

namespace Kelvanor.Playtest.Shots;

/// <summary>The missions, untouched and well under way, and the opening of a mileage box.</summary>
public sealed class MissionShots : IShotSeries
{
    public IEnumerable<string> Play(Pilot pilot)
    {
        pilot.EnterLobby();
        pilot.ClickText(TextId.Missions);
        yield return "missions-new";

        // Zip stops at the shorter list, so at most four missions advance. The cast rounds down: a
        // goal of 7 at 0.6 gives 4.
        foreach (var (mission, share) in GameData.myMissions.listMissionWeekly.Zip([1, 1, 1, 0.6f]))
            mission.AddProgress((int)(mission.maxProgress * share));
        pilot.ClickText(TextId.WeeklyMissions);
        // Rows are looked up again on each turn, after the previous claim.
        foreach (int row in (int[])[0, 1])
            pilot.Click(pilot.Shown<MissionUIUnit>().ElementAt(row).collectButton);
        pilot.Click(pilot.Find<MissionMileageUIUnit>());
        yield return "missions-box";

        pilot.ClickText(TextId.Ok);
        yield return "missions-weekly";

        pilot.ClickText(TextId.Refresh);
        yield return "missions-refresh";
    }
}
