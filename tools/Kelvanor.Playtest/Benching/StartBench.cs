using System.Diagnostics;
using Kelvanor.Desktop;

namespace Kelvanor.Playtest.Benching;

/// <summary>
/// Starts the game's own program as a player does, on an empty data folder, and times it from the request for the process
/// until SDL logs that the window is exposed. The game shows its window only once it has drawn the login screen.
/// </summary>
internal static class StartBench
{
    private const int Starts = 5;
    private const string WindowExposed = "SDL_EVENT_WINDOW_EXPOSED";

    /// <summary>The median, in milliseconds.</summary>
    public static double Run()
    {
        var timings = new Timings();
        for (int i = 0; i < Starts; i++)
        {
            var folder = Directory.CreateTempSubdirectory("kelvanor-");
            using var game = new Process();
            game.StartInfo = new("dotnet", [typeof(LaunchOptions).Assembly.Location, "--data", folder.FullName])
            {
                RedirectStandardError = true,
                Environment = { ["SDL_EVENT_LOGGING"] = "1", ["SDL_LOGGING"] = "info" },
            };
            timings.Add(() => StartAndAwaitWindow(game));
            game.Kill();
            game.WaitForExit();
            folder.Delete(recursive: true);
        }

        return timings.Median;
    }

    private static void StartAndAwaitWindow(Process game)
    {
        game.Start();
        for (string last = ""; !last.Contains(WindowExposed, StringComparison.Ordinal);)
            last = game.StandardError.ReadLine() ?? throw new InvalidOperationException($"The game showed no window. {last}");
    }
}
