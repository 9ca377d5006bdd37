using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Kelvanor.Desktop.Tests.Support;

/// <summary>The built game as a process of its own, with an empty data folder and no sound.</summary>
internal sealed class GameProcess : IDisposable
{
    /// <summary>Long enough for a busy machine; a test that passes never waits it out.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvanor-game-");
    private readonly ProcessStartInfo start;
    private Process process;
    private Task<string> errors;

    /// <param name="display">The X display, or null for a machine that has none.</param>
    /// <param name="beforeStart">Given the data folder, which does not exist yet, before the game starts.</param>
    public GameProcess(
        string? display,
        BuildSettings? settings = null,
        Action<string>? beforeStart = null,
        params (string Name, string Value)[] environment)
    {
        start = new ProcessStartInfo("dotnet", [Install(settings ?? ShippedSettings), "--data", DataFolder])
        {
            WorkingDirectory = folder.FullName,
            Environment =
            {
                ["DISPLAY"] = display,
                ["LANG"] = "en_US.UTF-8",
                ["TZ"] = ZoneAtNoon,
                ["SDL_VIDEO_DRIVER"] = "x11",
                ["SDL_AUDIO_DRIVER"] = "dummy",
            },
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        beforeStart?.Invoke(DataFolder);
        Launch();
    }

    public static BuildSettings ShippedSettings =>
        BuildSettings.Load(Path.Combine(AppContext.BaseDirectory, BuildSettings.FileName));

    public string DataFolder => Path.Combine(folder.FullName, "data");

    public bool HasExited => process.HasExited;

    /// <summary>A time zone in which no day turns during a test.</summary>
    private static string ZoneAtNoon => $"Etc/GMT{TimeProvider.System.GetUtcNow().Hour - 12:+0;-0}";

    /// <summary>Waits for the game to end by itself.</summary>
    public (int ExitCode, string Errors) WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), "The game is still running.");
        return (process.ExitCode, errors.Result);
    }

    /// <summary>Starts the game, which has ended, on the same data folder.</summary>
    public void StartAgain()
    {
        WaitForExit();
        process.Dispose();
        Launch();
    }

    /// <summary>Asks the game to end, as a terminal or the system does.</summary>
    public void Terminate() => VirtualScreen.Terminate(process);

    /// <summary>Ends the game at once and answers what it wrote to standard error.</summary>
    public string Kill()
    {
        process.Kill();
        return WaitForExit().Errors;
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
        folder.Delete(recursive: true);
    }

    [MemberNotNull(nameof(process), nameof(errors))]
    private void Launch()
    {
        process = VirtualScreen.Launch(start);
        errors = process.StandardError.ReadToEndAsync();
    }

    // The game reads the settings that lie beside it, so it gets a folder of its own, with links to all the rest.
    private string Install(BuildSettings settings)
    {
        string home = folder.CreateSubdirectory("game").FullName;
        string built = typeof(LaunchOptions).Assembly.Location;
        string program = Path.Combine(home, Path.GetFileName(built));
        File.Copy(built, program);
        File.WriteAllText(Path.Combine(home, BuildSettings.FileName), settings.ToString());
        foreach (var entry in new DirectoryInfo(AppContext.BaseDirectory).EnumerateFileSystemInfos())
        {
            if (!Path.Exists(Path.Combine(home, entry.Name)))
                File.CreateSymbolicLink(Path.Combine(home, entry.Name), entry.FullName);
        }

        return program;
    }
}
