using System.Diagnostics;

namespace Kelvanor.Desktop.Tests.Support;

/// <summary>The built game as a process of its own, with an empty data folder and no sound.</summary>
internal sealed class GameProcess : IDisposable
{
    /// <summary>Long enough for a busy machine; a test that passes never waits it out.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("kelvanor-data-");
    private readonly Process process;
    private readonly Task<string> errors;

    /// <param name="display">The X display, or null for a machine that has none.</param>
    public GameProcess(string? display, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(LaunchOptions).Assembly.Location, "--data", DataFolder])
        {
            WorkingDirectory = DataFolder,
            Environment = { ["DISPLAY"] = display, ["SDL_VIDEO_DRIVER"] = "x11", ["SDL_AUDIO_DRIVER"] = "dummy", ["LANG"] = "en_US.UTF-8" },
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        process = VirtualScreen.Launch(start);
        errors = process.StandardError.ReadToEndAsync();
    }

    public string DataFolder => data.FullName;

    public bool HasExited => process.HasExited;

    /// <summary>Waits for the game to end by itself.</summary>
    public (int ExitCode, string Errors) WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), "The game is still running.");
        return (process.ExitCode, errors.Result);
    }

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
        data.Delete(recursive: true);
    }
}
