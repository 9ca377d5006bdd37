namespace Kelvanor.Playtest;

/// <summary>The world in which a <see cref="Pilot"/> plays.</summary>
public sealed record PilotOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>The system's language: "en" or "ko".</summary>
    public string Language { get; init; } = "en";

    /// <summary>A Wednesday morning, far from any turn of a day or a week. The pilot's time zone is UTC.</summary>
    public DateTimeOffset StartTime { get; init; } = new(2027, 3, 10, 9, 0, 0, TimeSpan.Zero);

    /// <summary>Changes the settings of the build.</summary>
    public Func<BuildSettings, BuildSettings> Configure { get; init; } = settings => settings;
}
