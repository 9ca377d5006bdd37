using Kelvanor.Game.Widgets;

namespace Kelvanor.Playtest.Shots;

/// <summary>The map pages: at the start, on the way, behind and ahead.</summary>
public sealed class StageShots : IShotSeries
{
    public IEnumerable<string> Play(Pilot pilot)
    {
        pilot.EnterLobby();
        pilot.OpenStages();
        yield return "stages-first";

        pilot.ClickIcon(Icons.Close);
        pilot.ClearStory(map: 4, stage: 6);
        pilot.OpenStages();
        yield return "stages-midway";

        pilot.SwipeMaps(1);
        yield return "stages-ahead";

        pilot.SwipeMaps(-2);
        yield return "stages-cleared";
    }
}
