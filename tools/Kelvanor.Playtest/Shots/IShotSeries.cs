namespace Kelvanor.Playtest.Shots;

/// <summary>A walk through some screens. Every series of this tool is found and played once in each language.</summary>
public interface IShotSeries
{
    /// <summary>Plays a freshly started game, and yields a picture's name whenever there is something to photograph.</summary>
    IEnumerable<string> Play(Pilot pilot);
}
