using Kelvanor.Desktop;
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;
using Kelvanor.Playtest.Monkeying;

namespace Kelvanor.Playtest.Shots;

/// <summary>Photographs every screen in both languages through the real renderer.</summary>
public static class ShotsCommand
{
    private const int Width = 720;
    private const int Height = 1280;

    /// <summary>
    /// At the sides of the screen, where the shrunken neighbours of a page peek in and are not meant to be read.
    /// </summary>
    private const float Rim = 40;

    public static IEnumerable<IShotSeries> AllSeries => typeof(ShotsCommand).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IShotSeries)))
        .Select(type => (IShotSeries)Activator.CreateInstance(type)!);

    /// <param name="filter">Plays only the series whose class name holds this.</param>
    public static int Run(string folder, string filter)
    {
        Directory.CreateDirectory(folder);
        using var renderer = new OffscreenRenderer(Width, Height);
        var chosen = AllSeries.Where(series => series.GetType().Name.Contains(filter, StringComparison.OrdinalIgnoreCase));
        foreach (var series in chosen)
        {
            foreach (var (language, suffix) in new[] { ("en", LocalManager.English), ("ko", LocalManager.Korean) })
            {
                using var pilot = new Pilot(new PilotOptions { Language = language, Configure = series.Configure });
                foreach (string name in series.Play(pilot))
                {
                    string file = $"{name}.{suffix}.png";
                    renderer.Render();
                    renderer.SavePng(Path.Combine(folder, file));
                    Console.WriteLine(string.Join("\n  ", [file, .. Blemishes(pilot)]));
                }
            }
        }

        return 0;
    }

    /// <summary>What is wrong with the texts on the screen, as far as that can be told without looking.</summary>
    public static IEnumerable<string> Blemishes(Pilot pilot) => Invariants.OfTexts(pilot)
        .Concat(pilot.Labels.Where(label => label.ScreenPosition.X is > Rim and < Screen.Width - Rim)
            .Where(label => label.SizeOnScreen < Theme.SmallestText - 0.5f)
            .Select(label => $"Only {label.SizeOnScreen:0} points high: {label.Text}"))
        .Distinct();
}
