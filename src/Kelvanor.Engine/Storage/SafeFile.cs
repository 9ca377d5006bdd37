using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Kelvanor.Engine;

/// <summary>
/// File access that a crash cannot corrupt and a disk error cannot turn into a crash. A save that fails, as on a full disk,
/// is kept and made again by <see cref="SaveUnsaved"/>, unless a newer save of that file comes first.
/// </summary>
public static class SafeFile
{
    private static readonly ConcurrentDictionary<string, byte[]> unsaved = new();

    /// <summary>Whether a save failed and has not been made since.</summary>
    public static bool HasUnsaved => !unsaved.IsEmpty;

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
        if (TryWrite(path, bytes, out string? failure))
        {
            unsaved.TryRemove(path, out _);
            return;
        }

        unsaved[path] = bytes.ToArray();
        Console.Error.WriteLine($"Could not save {path}: {failure}");
    }

    /// <summary>Makes the saves that failed, each with the last bytes it was given; those that fail again are kept.</summary>
    public static void SaveUnsaved()
    {
        foreach (var (path, bytes) in unsaved)
        {
            // A folder that has gone since, as a test's, is not made again. An entry is removed only if no newer save
            // failed meanwhile, which would be the one to keep.
            if (!Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(path))) || TryWrite(path, bytes, out _))
                unsaved.TryRemove(KeyValuePair.Create(path, bytes));
        }
    }

    private static bool TryWrite(string path, ReadOnlySpan<byte> bytes, [NotNullWhen(false)] out string? failure)
    {
        string temporary = path + ".tmp";
        bool drafted = false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var file = File.Create(temporary))
            {
                drafted = true;
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
            failure = null;
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            // A partial draft would only take room on the very disk that had none.
            if (drafted)
                TryDelete(temporary);
            failure = error.Message;
            return false;
        }
    }

    /// <summary>Deletes the file if it can; a file that stays is only clutter, and the next save replaces it.</summary>
    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not remove {path}: {error.Message}");
        }
    }
}
