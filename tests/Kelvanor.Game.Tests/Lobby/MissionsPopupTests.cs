/*
 * Checks the missions popup through a simulated player, with the pilot clicking in the lobby while
 * assertions read the state held in GameData. Each test gets its own instance, and so a fresh
 * entry into the lobby from the constructor. The mission lists serve as evidence too: a redraw
 * puts a new list object in place of the old one, so the tests compare references to tell whether
 * a period was redrawn. Restarts show what was saved, and advancing the clock brings on the daily
 * reset.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Tests.Support;
using Kelvanor.Game.Widgets;
using Kelvanor.Playtest;
using Kelvanor.Playtest.Monkeying;

namespace Kelvanor.Game.Tests.Lobby;

public sealed class MissionsPopupTests : PilotTest
{
    public MissionsPopupTests() => pilot.EnterLobby();

    private static UserMissions Missions => GameData.myMissions;

    [Fact]
    public void Finished_missions_pay_once_and_their_points_open_a_mileage_box_once()
    {
        var rows = Missions.listMissionDaily.Select(RowOf).ToList();
        var box = RowOf(Missions.listMileageDaily[0]);
        var (gold, crystals) = (GameData.coin, GameData.cash);
        // The first round of presses comes before any progress, so neither balance may move.
        pilot.ClickText(TextId.Missions);
        PressEverything();
        Assert.Equal((gold, crystals), (GameData.coin, GameData.cash));

        // The server counts spends too, so they are made as play makes them; the other counts it cannot see.
        var (spentGold, spentCrystals) = (0, 0);
        foreach (var row in rows)
        {
            var (spentOn, crystalsOn) = Spends.SpendFor(row);
            (spentGold, spentCrystals) = (spentGold + spentOn, spentCrystals + crystalsOn);
            // A row that asks for spending was already advanced by SpendFor; pushing progress by
            // hand as well would count it twice.
            if ((spentOn, crystalsOn) == (0, 0))
                Missions.UpdateMissionProgress(row.objType, row.goal, row.param1, row.param2, isSaveFile: true);
        }
        pilot.ClickIcon(Icons.Close);
        pilot.ClickText(TextId.Missions);
        PressEverything();
        pilot.Dismiss(TextId.ItemReceived);
        // Everything was collected in the round before, so these presses must add nothing to the
        // sums checked below.
        PressEverything();

        rows.Add(box);
        // The box joins the rows so that its own gold and crystals are counted once, less what the
        // spending missions used up.
        Assert.Equal((gold - spentGold + rows.Sum(row => row.addGold), crystals - spentCrystals + rows.Sum(row => row.addGem)),
            (GameData.coin, GameData.cash));
        Assert.Contains(Formats.Number(GameData.coin), pilot.Texts);
        Assert.Empty(Invariants.OfServer(pilot));

        // Rows come before the mileage box because their points are what open it. The units are
        // looked up afresh for every press, so none is kept from an earlier drawing of the popup.
        void PressEverything()
        {
            for (int row = 0; row < UserMissions.MAX_MissionDaily; row++)
                pilot.Click(pilot.Shown<MissionUIUnit>().ElementAt(row).collectButton);
            pilot.Click(pilot.Find<MissionMileageUIUnit>());
        }
    }

    [Fact]
    public void Paid_redraw_replaces_only_the_shown_period_and_outlasts_a_restart()
    {
        long crystals = GameData.cash;
        Missions.listMissionWeekly.ForEach(mission => mission.AddProgress(1));
        // Saving the progress first means the zeros read after the restart must come from the
        // redraw and not from progress that was lost.
        GameData.SaveMyMissionDataLocal();
        var daily = Missions.listMissionDaily;

        pilot.ClickText(TextId.Missions);
        pilot.ClickText(TextId.WeeklyMissions);
        pilot.ClickText(TextId.Refresh);
        pilot.ClickText(TextId.Yes);
        Assert.Same(daily, Missions.listMissionDaily);

        pilot.Restart();
        pilot.LogIn();
        Assert.Equal([0, 0, 0, 0], Missions.listMissionWeekly.Select(mission => mission.currentProgress));
        Assert.Equal(crystals - GameData.PRICE_MISSION_REFRESH_CASH, GameData.cash);
    }

    [Fact]
    public void Redraw_is_refused_without_the_crystals()
    {
        GameData.cash = GameData.PRICE_MISSION_REFRESH_CASH - 1;
        var daily = Missions.listMissionDaily;

        pilot.ClickText(TextId.Missions);
        pilot.ClickText(TextId.Refresh);
        pilot.ClickText(TextId.Yes);

        pilot.Dismiss(TextId.NotEnoughCrystals);
        Assert.Same(daily, Missions.listMissionDaily);
    }

    [Fact]
    public void Mileage_bar_stops_at_full_and_starts_over_with_the_last_box()
    {
        // Twice the last box's requirement overfills the bar: if that box needed 100, every step
        // would hold 200, yet the bar must read 1 and not 2.
        int points = 2 * Missions.listMileageDaily[^1].maxProgress;
        Missions.listMileageDaily.ForEach(step => step.currentProgress = points);
        pilot.ClickText(TextId.Missions);
        var popup = pilot.Find<PopupUIMission>();
        Assert.Equal(1, popup.mileageBar.Value);

        pilot.Click(popup.missionMileageUIList[^1]);

        Assert.Equal(0, popup.mileageBar.Value);
    }

    [Fact]
    public void Opening_on_a_new_day_draws_new_missions_and_counts_down_to_each_reset()
    {
        var daily = Missions.listMissionDaily;
        // One day and six and a half hours passes the daily reset but not the weekly one, which is
        // still over two days off.
        pilot.Clock.Advance(new TimeSpan(1, 6, 30, 0));

        pilot.ClickText(TextId.Missions);
        Assert.NotSame(daily, Missions.listMissionDaily);
        Assert.Contains("New missions in 8 h 29 m", pilot.Texts);

        pilot.ClickText(TextId.WeeklyMissions);
        Assert.Contains("New missions in 2 d 8 h", pilot.Texts);
    }

    private static MissionData RowOf(MissionProcess entry) => GameData.missionData.GetMission(entry.missionIndex)!;
}
