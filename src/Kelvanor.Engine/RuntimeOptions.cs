namespace Kelvanor.Engine;

/// <summary>Everything a game takes from its surroundings. Tests replace the clock, the seed and the network here.</summary>
public sealed record RuntimeOptions
{
    public required string DataFolder { get; init; }

    public required BuildSettings Settings { get; init; }

    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>A two-letter code such as "en" or "ko".</summary>
    public string SystemLanguage { get; init; } = "en";

    public Action<string>? OpenUrl { get; init; }

    /// <summary>What carries the requests; the runtime disposes of it.</summary>
    public HttpMessageHandler? HttpHandler { get; init; }

    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(10);
}
