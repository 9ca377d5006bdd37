namespace Kelvanor.Playtest.Shots;

/// <summary>The fight behind the home tab, photographed every few seconds so that its crowd can be followed.</summary>
public sealed class SkirmishShots : IShotSeries
{
    private const int Frames = 8;
    private const float Interval = 2.5f;

    public IEnumerable<string> Play(Pilot pilot)
    {
        pilot.EnterLobby();
        pilot.Recruit(101013, 101022, 101033, 101072, 101111, 101151, 101061, 101012);
        pilot.ReloadLobby();
        pilot.Home.HideAllPopup(isInitHomeUI: false);
        for (int frame = 1; frame <= Frames; frame++)
        {
            pilot.Wait(Interval);
            yield return $"skirmish-{frame * Interval:00.0}s";
        }
    }
}
