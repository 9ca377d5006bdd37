/*
 * Gives static access to the current Runtime: the properties mostly read its options and
 * preferences, while the frame rate, screen and quit methods only store a value on it.
 */
namespace Kelvanor.Engine;

/// <summary>The application around the game.</summary>
public static class App
{
    public static string Version { get; } = typeof(App).Assembly.GetName().Version?.ToString(3) ?? "";

    public static string DataFolder => Runtime.Current.Options.DataFolder;

    public static BuildSettings Settings => Runtime.Current.Options.Settings;

    public static Preferences Preferences => Runtime.Current.Preferences;

    public static bool IsSystemLanguageKorean => Runtime.Current.Options.SystemLanguage == "ko";

    public static void SetTargetFrameRate(int framesPerSecond) => Runtime.Current.TargetFrameRate = framesPerSecond;

    public static void KeepScreenAwake() => Runtime.Current.KeepsScreenAwake = true;

    /// <summary>
    /// Does nothing when the options hold no handler.
    /// </summary>
    public static void OpenUrl(string url) => Runtime.Current.Options.OpenUrl?.Invoke(url);

    public static void Quit() => Runtime.Current.WantsToQuit = true;
}
