/*
 * Turns the command line into a data folder, or refuses it with the usage line.
 */
namespace Kelvanor.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record LaunchOptions(string DataFolder)
{
    /// <summary>
    /// Unverified, the path comes back even where the folder does not exist yet; verified, it would
    /// be empty.
    /// </summary>
    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Kelvanor");

    public static LaunchOptions Parse(string[] arguments) => arguments switch
    {
        [] => new(DefaultDataFolder),
        ["--data", { Length: > 0 } folder] => new(Path.GetFullPath(folder)),
        _ => throw new LaunchException("Usage: Kelvanor [--data DIR]", showInBox: false),
    };
}
