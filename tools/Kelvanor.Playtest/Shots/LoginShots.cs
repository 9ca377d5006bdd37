namespace Kelvanor.Playtest.Shots;

/// <summary>The first thing a player sees.</summary>
public sealed class LoginShots : IShotSeries
{
    public IEnumerable<string> Play(Pilot pilot)
    {
        pilot.Settle();
        yield return "login";
    }
}
