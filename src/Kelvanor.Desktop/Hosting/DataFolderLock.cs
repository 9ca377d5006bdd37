namespace Kelvanor.Desktop.Hosting;

/// <summary>Keeps two games from overwriting each other's army and save files. The system lifts it however a game ends.</summary>
internal static class DataFolderLock
{
    private const string FileName = "game.lock";

    public static IDisposable Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new LaunchException(
                $"Kelvanor is already running with the data in {folder}; close it, or give this one --data DIR.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"Kelvanor cannot keep its data in {folder}: {error.Message}");
        }
    }
}
