/*
 * Parses the arguments, builds the host, window and sound in that order, then loads the login
 * scene and runs the loop until it returns. Exceptions thrown on the way are caught in Main, which
 * turns them into a message and an exit code.
 */
using Kelvanor.Desktop.Hosting;
using Kelvanor.Desktop.Windowing;
using Kelvanor.Game;

namespace Kelvanor.Desktop;

/// <summary>Puts the game together for the desktop and reports whatever ends it.</summary>
internal static class Program
{
    private const string IconPath = "UITexture/Lobby/AppIcon";

    /// <summary>
    /// Exits with 0 after a normal end, 2 for a refused launch and 1 for any other exception.
    /// </summary>
    private static int Main(string[] arguments)
    {
        try
        {
            Play(LaunchOptions.Parse(arguments));
            return 0;
        }
        catch (LaunchException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            if (refusal.ShowInBox)
                Shell.ShowError(refusal.Message);
            return 2;
        }
        catch (Exception error)
        {
            // The terminal gets the stack trace as well, the box only the type and message.
            Console.Error.WriteLine(error);
            Shell.ShowError($"Kelvanor has to close because of an unexpected error.\n\n{error.GetType().Name}: {error.Message}");
            return 1;
        }
    }

    private static void Play(LaunchOptions launch)
    {
        // The host comes first, so that its server starts while the window opens.
        using var host = new GameHost(new RuntimeOptions
        {
            DataFolder = launch.DataFolder,
            Settings = BuildSettings.Load(Path.Combine(AppContext.BaseDirectory, BuildSettings.FileName)),
            SystemLanguage = Shell.Language,
            OpenUrl = Shell.OpenUrl,
        });
        using var window = new GlWindow();
        // Disposed first, before the window and the host, so the runtime outlives the device that
        // was given its audio.
        using var sound = new SoundDevice(host.Runtime.Audio);

        Scenes.Load(SceneName.Login);
        if (Resources.Load<Sprite>(IconPath) is { } icon)
            window.SetIcon(icon.Texture);

        new GameLoop(window, host.Runtime).Run();
    }
}
