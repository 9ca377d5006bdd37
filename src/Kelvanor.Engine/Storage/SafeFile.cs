namespace Kelvanor.Engine;

/// <summary>File access that a crash cannot corrupt and a disk error cannot turn into a crash.</summary>
public static class SafeFile
{
    /// <summary>The file's bytes, or null when it cannot be read.</summary>
    public static byte[]? Read(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Replaces the file whole or not at all. A failure is reported on standard error; a file that would outgrow what the
    /// disk allows is one, since the runtime reports that as an argument out of range.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var file = File.Create(temporary))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            Console.Error.WriteLine($"Could not save {path}: {error.Message}");
        }
    }
}
