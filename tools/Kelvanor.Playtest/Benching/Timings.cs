/*
 * Times an action on the calling thread, keeps each duration as a sample, and sums the samples up
 * as a mean or percentiles.
 */
using System.Diagnostics;

namespace Kelvanor.Playtest.Benching;

/// <summary>How long something took each time it was done, in milliseconds.</summary>
internal sealed class Timings
{
    private const int Decimals = 2;

    private readonly List<double> samples = [];

    public double Mean => Math.Round(samples.Average(), Decimals);

    public double Median => Percentile(50);

    public double Slowest => Percentile(100);

    public static Timings Of(int times, Action work)
    {
        var timings = new Timings();
        for (int i = 0; i < times; i++)
            timings.Add(work);

        return timings;
    }

    public void Add(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    /// <summary>
    /// Takes the nearest rank without interpolating: of 5 samples, 50 percent gives index 3 - 1 =
    /// 2, the third smallest. Without samples the index is -1, which throws.
    /// </summary>
    public double Percentile(int percent) =>
        Math.Round(samples.Order().ElementAt((int)Math.Ceiling(samples.Count * percent / 100.0) - 1), Decimals);
}
