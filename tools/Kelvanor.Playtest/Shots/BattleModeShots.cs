/*
 * Plays two arena fights and two challenge runs in one session, yielding a picture name at each
 * moment worth showing. Recruits, placements and game flags carry over from one section to the
 * next, so the order of the sections decides who wins. Timed waits catch passing banners, while
 * waits on a condition follow the battle itself.
 */
using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Playtest.Shots;

/// <summary>A challenge run and an arena fight.</summary>
public sealed class BattleModeShots : IShotSeries
{
    public IEnumerable<string> Play(Pilot pilot)
    {
        pilot.EnterLobby();
        pilot.Recruit(Journeys.EveryFamily(tier: 2));
        pilot.JumpToArena();
        pilot.AutoPlace();
        // The first visit serves to place the army; this second one is pictured before its versus
        // intro has been waited out.
        pilot.JumpToArena();
        yield return "arena-versus";

        pilot.WaitOutVersusIntro();
        pilot.OpenStrip();
        yield return "arena-strip";

        pilot.CloseStrip();
        pilot.PressPlay();
        pilot.AwaitResult();
        yield return "result-arena";

        pilot.LeaveResult();
        pilot.JumpToArena();
        pilot.WaitOutVersusIntro();

        // A player this low in the ranking loses nothing by a defeat, and the result would not show what one costs.
        GameData.myRankGamebasePvP?.score = 500;
        pilot.OpenStrip();
        // Recalls the placed units and puts back a single card, so that this fight is lost.
        pilot.ClickText(TextId.Recall);
        pilot.DragCard(pilot.StripCards[0], pilot.OverTile(85));
        pilot.PressPlay();
        pilot.AwaitResult();
        yield return "result-arena-defeat";

        // The growth help would otherwise greet each defeat and cover the later pictures.
        StageManager.GetInstance.IsNotCreateGrowthPopup = true;
        pilot.LeaveResult();
        pilot.JumpToChallenge(1);
        pilot.AutoPlace();
        pilot.PressPlay();
        pilot.Wait(1.5f);
        yield return "wave-banner";

        var stage = pilot.Stage;
        // Fails after 120 game seconds if the wave is still running; the extra wait after it gives
        // the banner time to appear.
        pilot.WaitUntil(() => !stage.IsStageStart, seconds: 120);
        pilot.Wait(1.5f);
        yield return "wave-cleared";

        pilot.WaitUntil(() => stage.StartCountBack is { Active: true }, seconds: 60);
        pilot.Wait(3);
        yield return "wave-countdown";

        pilot.ClickIcon(Icons.Pause);
        yield return "battle-pause";

        pilot.ClickText(TextId.No);
        // FightWave is asked before each step, and its first false ends the loop with the result
        // on screen. Unlike WaitUntil, this loop has no time limit of its own.
        while (pilot.FightWave())
            pilot.Step();

        yield return "result-challenge";

        pilot.LeaveResult();
        // Spawns the result straight onto the canvas with the rewards of stage 10, so no
        // auto-clear has to be played for it.
        View.Spawn<AutoClearedResult>(Scenes.Find(View.CanvasName))
            .InitAutoClearedResult(GameData.waveRewardData.GetStage(1, 10), 10);
        pilot.Settle();
        yield return "result-auto-clear";

        pilot.ClickText(TextId.Ok);
        // Tier 5 units replace the strength of the earlier tier 2 army, so the same challenge is
        // now won.
        pilot.Recruit(Journeys.EveryFamily(tier: 5));
        pilot.JumpToChallenge(1);
        pilot.AutoPlace();
        while (pilot.FightWave())
            pilot.Step();

        yield return "result-challenge-won";
    }
}
