using Kelvanor.Desktop;

namespace Kelvanor.Playtest.Benching;

/// <summary>What the benchmark found. The class that takes a figure says exactly how.</summary>
public sealed record BenchFigures(
    double StepMs200, double StepMs200P99, long StepBytes200,
    double FrameMs40, double FrameMs200, int Triangles40, int Triangles200, int Draws40, int Draws200, double FrameMsArmy,
    double SceneChangeMs, double StartMs, long PeakMb, double HeapGrowthMb, int ServerWritesPerSecond);

/// <summary>
/// Times the real game by the wall clock, so it wants a Release build, a display and an otherwise idle machine.
/// </summary>
public static class Bench
{
    private const int Width = 540;
    private const int Height = 960;

    public static BenchFigures Run(TextWriter log)
    {
        log.WriteLine("Starting the game...");
        double startMs = StartBench.Run();

        // The tour comes before all else in this process: it must meet cold code, and the peak of memory must be its own.
        log.WriteLine($"Playing {TourBench.Battles} battles...");
        using var renderer = new OffscreenRenderer(Width, Height);
        var tour = TourBench.Run(renderer);

        log.WriteLine("Timing steps and frames...");
        var (steps, stepBytes) = FrameBench.FightSteps(unitsPerSide: 100);
        var skirmish = FrameBench.FightFrames(renderer, unitsPerSide: 20);
        var crowd = FrameBench.FightFrames(renderer, unitsPerSide: 100);
        var army = FrameBench.ArmyFrames(renderer);

        log.WriteLine("Loading the server...");
        int writes = ServerBench.Run().GetAwaiter().GetResult();

        return new BenchFigures(
            steps.Mean, steps.Percentile(99), stepBytes, skirmish.Timings.Median, crowd.Timings.Median,
            skirmish.Counts.Triangles, crowd.Counts.Triangles, skirmish.Counts.Draws, crowd.Counts.Draws, army.Median,
            tour.SceneChangeMs, startMs, tour.PeakMb, tour.HeapGrowthMb, writes);
    }
}
