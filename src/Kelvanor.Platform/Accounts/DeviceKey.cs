using System.Security.Cryptography;

namespace Kelvanor.Platform.Accounts;

/// <summary>The random secret in the data folder that stands for this device's accounts.</summary>
public static class DeviceKey
{
    public const string FileName = "device.key";

    private const int Length = 64;

    /// <summary>Throws when the key is there but unreadable: a new one in its place would orphan the player's progress.</summary>
    public static string LoadOrCreate(string folder)
    {
        string path = Path.Combine(folder, FileName);
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } stored)
            return stored;

        string key = RandomNumberGenerator.GetHexString(Length, lowercase: true), draft = path + ".tmp";
        var options = new FileStreamOptions
        {
            Mode = FileMode.Create,
            Access = FileAccess.Write,
            Options = FileOptions.WriteThrough,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var writer = new StreamWriter(draft, options))
            writer.Write(key);
        File.Move(draft, path, overwrite: true);
        return key;
    }
}
