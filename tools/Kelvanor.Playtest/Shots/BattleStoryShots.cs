/*
 * Goes through story battles in one session, from the tutorial and an empty strip to a victory and
 * a defeat. Each yield leaves the screen as it is for the caller's picture, and even a pointer
 * held down stays down across yields. Units recruited and placed earlier serve the later battles.
 */
using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;
using static Kelvanor.Playtest.Journeys;

namespace Kelvanor.Playtest.Shots;

/// <summary>Story battles, from the empty board to a victory and a defeat.</summary>
public sealed class BattleStoryShots : IShotSeries
{
    public IEnumerable<string> Play(Pilot pilot)
    {
        pilot.EnterLobby();
        pilot.JumpToStage(1, 3);
        yield return "battle-tutorial-1";

        pilot.Click(Screen.Bounds.Center);
        yield return "battle-tutorial-2";

        pilot.Click(Screen.Bounds.Center);
        pilot.OpenStrip();
        yield return "battle-strip-empty";

        pilot.ClickIcon(Icons.BasicEgg);
        pilot.Wait(3.5f);
        yield return "battle-reveal";

        pilot.ClickText(TextId.Ok);
        pilot.JumpToStage(1, 1);
        pilot.OpenStrip();
        yield return "battle-strip-first-stage";

        pilot.Recruit([.. EveryFamily(tier: 2), .. EveryFamily(tier: 3).Take(12)]);
        // The stage count doubles as the number of the chapter's last stage, the one with the
        // boss.
        pilot.JumpToStage(1, GameData.stageData.GetStageCount(1));
        yield return "battle-board-empty";

        pilot.OpenStrip();
        // The remainder picks one of the first five cards: tile 92 takes card 2 and tile 95 card
        // 0. StripCards is read anew for each drag.
        foreach (int tile in new[] { 92, 95, 98, 73, 77, 55 })
            pilot.DragCard(pilot.StripCards[tile % 5], pilot.OverTile(tile));

        pilot.Wait(1);
        pilot.Press(pilot.StripCards[2].Root.ScreenPosition);
        // Holds for 0.6 of the pick delay, so the card is pressed but not yet picked up. The next
        // wait brings the hold to 1.6 delays, and only then can the slide drag the unit.
        pilot.Wait(IngameUIController.UnitPickDelayTime * 0.6f);
        yield return "battle-strip";

        pilot.Wait(IngameUIController.UnitPickDelayTime);
        pilot.SlideTo(pilot.OverTile(43));
        yield return "battle-drag";

        pilot.SlideTo(pilot.BattleScreen.Inventory.SellButton.ScreenPosition + new Vector2(-30, 30));
        yield return "battle-drag-to-sell";

        // Letting go over the sell button raises a question, and No keeps the unit.
        pilot.Release();
        pilot.ClickText(TextId.No);
        pilot.CloseStrip();
        yield return "battle-arranging";

        pilot.PressPlay();
        pilot.Wait(4);
        yield return "battle-boss";

        pilot.PressKey(Key.I);
        pilot.Step();
        yield return "battle-health-bars";

        pilot.AwaitResult();
        yield return "result-victory";

        pilot.LeaveResult();
        // No cards are dragged for this stage before play is pressed, and the fight is left to end
        // in defeat.
        pilot.JumpToStage(5, 2);
        pilot.PressPlay();
        pilot.Wait(3.5f);
        yield return "battle-fight";

        pilot.AwaitResult();
        yield return "result-defeat";
    }
}
