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

    /// <summary>Ends the name of a file kept aside because it could not be read as a key.</summary>
    public const string Damaged = "damaged";

    /// <summary>Ends the name of a sound file kept aside because it held another key than the one used.</summary>
    public const string Unused = "unused";

    /// <summary>
    /// The key, with a damaged or missing copy mended from the other, or a new key on a device that never had one; null
    /// when every copy is damaged, which only the player can decide about. No file that is written over is lost: a damaged
    /// one, or a sound one that holds another key, is first kept beside the others under a name of its own.
    /// </summary>
    /// <param name="now">Stamps the names of the files kept aside.</param>
    /// <param name="mayCreate">False once the player has been asked: then only a key that is there will do.</param>
    /// <exception cref="IOException">The folder cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder cannot be read.</exception>
    public static string? Load(string folder, DateTime now, bool mayCreate = true)
    {
        var (main, copy) = (Read(Path.Combine(folder, FileName)), Read(Path.Combine(folder, CopyName)));
        if (main is Stored.Missing && copy is Stored.Missing)
            return mayCreate ? Create(folder) : null;

        // A file with a checksum is trusted before one without: the old single key of earlier versions had none. Of two
        // sound keys that differ, device.key is the one a player puts back from a backup, so a file put back wins over the
        // copy that was there; the copy's key is kept, so that the account it opens can be had back the same way.
        var chosen = new[] { main, copy }.OfType<Stored.Checked>().FirstOrDefault()?.Key
            ?? new[] { main, copy }.OfType<Stored.Unchecked>().FirstOrDefault()?.Key;
        if (chosen is null)
            return null;

        Mend(folder, chosen, now, main, copy);
        return chosen;
    }

    /// <summary>Makes a new key for a new account, once the damaged files have been moved aside, never deleted.</summary>
    public static string Replace(string folder, DateTime now)
    {
        foreach (string name in new[] { FileName, CopyName })
        {
            string path = Path.Combine(folder, name);
            if (File.Exists(path))
                Keep(path, Read(path) is Stored.Checked or Stored.Unchecked ? Unused : Damaged, now);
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

    /// <summary>
    /// Gives each file that is not already a checked copy of the key one, as far as the disk allows, after keeping aside
    /// what it held unless that was this key or nothing.
    /// </summary>
    private static void Mend(string folder, string key, DateTime now, Stored main, Stored copy)
    {
        try
        {
            foreach (var (name, stored) in new[] { (FileName, main), (CopyName, copy) })
            {
                if (stored is Stored.Checked { Key: var held } && held == key)
                    continue;

                string path = Path.Combine(folder, name);
                if (stored is Stored.Damaged)
                    Keep(path, Damaged, now);
                else if (stored is Stored.Checked || stored is Stored.Unchecked { Key: var old } && old != key)
                    Keep(path, Unused, now);

                Write(path, key);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The key in hand is sound, and the next start tries again.
            Console.Error.WriteLine($"Could not mend the copies of {FileName}: {error.Message}");
        }
    }

    /// <summary>
    /// Moves the file aside to a name of its own, stamped with the time, never over a file kept before; the log says where.
    /// </summary>
    private static void Keep(string path, string why, DateTime now)
    {
        string stamped = $"{path}.{why}-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}", kept = stamped;
        for (int next = 2; File.Exists(kept); next++)
            kept = $"{stamped}-{next.ToString(CultureInfo.InvariantCulture)}";

        File.Move(path, kept, overwrite: false);
        Console.Error.WriteLine(why == Damaged
            ? $"{Path.GetFileName(path)} was damaged; it is kept as {Path.GetFileName(kept)}."
            : $"{Path.GetFileName(path)} held another key than the one used; it is kept as {Path.GetFileName(kept)}, and "
                + $"put back as {FileName} it opens its account again.");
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
        bool drafted = false;
        try
        {
            using (var writer = new StreamWriter(draft, options))
            {
                drafted = true;
                writer.Write($"{key}\n{Checksum(key)}\n");
            }

            File.Move(draft, path, overwrite: true);
        }
        catch when (drafted)
        {
            SafeFile.TryDelete(draft);
            throw;
        }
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
