namespace Kelvanor.Playtest.Shots;

/// <summary>A walk through some screens. Every series of this tool is found and played once in each language.</summary>
public interface IShotSeries
{
    /// <summary>The settings of the build under which the series plays, as a player may change them.</summary>
    Func<BuildSettings, BuildSettings> Configure => settings => settings;

    /// <summary>Plays a freshly started game, and yields a picture's name whenever there is something to photograph.</summary>
    IEnumerable<string> Play(Pilot pilot);
}
