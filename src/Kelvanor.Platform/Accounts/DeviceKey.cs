using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Kelvanor.Platform.Accounts;

/// <summary>
/// The random secret in the data folder that stands for this device's accounts. It is kept twice, each time with a
/// checksum, since a key that changed by a single byte would quietly open a new, empty account.
/// </summary>
public static class DeviceKey
{
    public const string FileName = "device.key";
    public const string CopyName = "device.key.copy";

    private const int Length = 64;
    private const int ChecksumDigits = 16;

    /// <summary>
    /// The key, with a damaged or missing copy mended from the other, or a new key on a device that never had one; null
    /// when every copy is damaged, which only the player can decide about.
    /// </summary>
    /// <param name="mayCreate">False once the player has been asked: then only a key that is there will do.</param>
    /// <exception cref="IOException">The folder cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder cannot be read.</exception>
    public static string? Load(string folder, bool mayCreate = true)
    {
        var (main, copy) = (Read(Path.Combine(folder, FileName)), Read(Path.Combine(folder, CopyName)));
        if (main is Stored.Missing && copy is Stored.Missing)
            return mayCreate ? Create(folder) : null;

        // A file with a checksum is trusted before one without: the old single key of earlier versions had none.
        var chosen = new[] { main, copy }.OfType<Stored.Checked>().FirstOrDefault()?.Key
            ?? new[] { main, copy }.OfType<Stored.Unchecked>().FirstOrDefault()?.Key;
        if (chosen is null)
            return null;

        Mend(folder, chosen, main, copy);
        return chosen;
    }

    /// <summary>Makes a new key for a new account, once the damaged files have been moved aside, never deleted.</summary>
    public static string Replace(string folder, DateTime now)
    {
        string stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        foreach (string name in new[] { FileName, CopyName })
        {
            string path = Path.Combine(folder, name);
            if (File.Exists(path))
                File.Move(path, $"{path}.damaged-{stamp}", overwrite: true);
        }

        return Create(folder);
    }

    private static string Create(string folder)
    {
        string key = RandomNumberGenerator.GetHexString(Length, lowercase: true);
        Write(Path.Combine(folder, FileName), key);
        Write(Path.Combine(folder, CopyName), key);
        return key;
    }

    /// <summary>Gives each file that is not already a checked copy of the key one, as far as the disk allows.</summary>
    private static void Mend(string folder, string key, Stored main, Stored copy)
    {
        try
        {
            if (main is not Stored.Checked { Key: var first } || first != key)
                Write(Path.Combine(folder, FileName), key);
            if (copy is not Stored.Checked { Key: var second } || second != key)
                Write(Path.Combine(folder, CopyName), key);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The key in hand is sound, and the next start tries again.
            Console.Error.WriteLine($"Could not mend the copies of {FileName}: {error.Message}");
        }
    }

    private static Stored Read(string path)
    {
        if (!File.Exists(path))
            return new Stored.Missing();

        string[] lines = File.ReadAllText(path).Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return lines switch
        {
            [var key, var sum] when IsKey(key) && sum == Checksum(key) => new Stored.Checked(key),
            [var key] when IsKey(key) => new Stored.Unchecked(key),
            _ => new Stored.Damaged(),
        };
    }

    private static bool IsKey(string text) => text.Length == Length && text.All(char.IsAsciiHexDigit);

    private static string Checksum(string key) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)))[..ChecksumDigits];

    /// <summary>Replaces the file whole, readable by its owner alone.</summary>
    /// <exception cref="IOException">The disk took nothing, or not all; the file is as it was.</exception>
    private static void Write(string path, string key)
    {
        try
        {
            WriteWhole(path, key);
        }
        catch (ArgumentOutOfRangeException tooLarge)
        {
            // How the runtime reports a file that would outgrow what the disk or the process may write.
            throw new IOException(tooLarge.Message, tooLarge);
        }
    }

    private static void WriteWhole(string path, string key)
    {
        string draft = path + ".tmp";
        var options = new FileStreamOptions
        {
            Mode = FileMode.Create,
            Access = FileAccess.Write,
            Options = FileOptions.WriteThrough,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var writer = new StreamWriter(draft, options))
            writer.Write($"{key}\n{Checksum(key)}\n");
        File.Move(draft, path, overwrite: true);
    }

    private abstract record Stored
    {
        public sealed record Missing : Stored;

        public sealed record Damaged : Stored;

        /// <summary>A key with a checksum that fits it.</summary>
        public sealed record Checked(string Key) : Stored;

        /// <summary>A key as earlier versions wrote it, alone in its file.</summary>
        public sealed record Unchecked(string Key) : Stored;
    }
}
