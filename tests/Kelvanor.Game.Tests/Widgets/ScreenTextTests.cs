using Kelvanor.Playtest;
using Kelvanor.Playtest.Shots;

namespace Kelvanor.Game.Tests.Widgets;

/// <summary>The texts of every photographed screen, looked at without the pictures.</summary>
public sealed class ScreenTextTests
{
    public static TheoryData<string, string> SeriesAndLanguages
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var series in ShotsCommand.AllSeries)
            {
                data.Add(series.GetType().Name, "en");
                data.Add(series.GetType().Name, "ko");
            }

            return data;
        }
    }

    /// <summary>A label shrinks to fit its room, so a size chosen too large can end up smaller than the look allows.</summary>
    [Theory]
    [MemberData(nameof(SeriesAndLanguages))]
    public void No_text_of_a_screen_is_unfinished_or_shrinks_under_the_smallest_size(string seriesName, string language)
    {
        var series = ShotsCommand.AllSeries.Single(series => series.GetType().Name == seriesName);
        using var pilot = new Pilot(new PilotOptions { Language = language, Configure = series.Configure });
        var faults = series.Play(pilot)
            .SelectMany(shot => ShotsCommand.Blemishes(pilot).Select(fault => $"{shot}: {fault}"))
            .ToList();

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
