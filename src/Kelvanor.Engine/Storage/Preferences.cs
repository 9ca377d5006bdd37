/*
 * Reads the file as one JSON dictionary on first use, then answers from memory; each change
 * rewrites the whole file.
 */
using System.Globalization;
using System.Text;

namespace Kelvanor.Engine;

/// <summary>A few named values that stay on the device, whoever is logged in.</summary>
public sealed class Preferences(string path)
{
    /// <summary>
    /// A missing or unreadable file counts as empty.
    /// </summary>
    private Dictionary<string, string> Values =>
        field ??= Json.Read<Dictionary<string, string>>(Encoding.UTF8.GetString(SafeFile.Read(path) ?? [])) ?? [];

    public string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    public float GetFloat(string key, float fallback) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out float value) ? value : fallback;

    public void SetString(string key, string value)
    {
        Values[key] = value;
        // If the disk refuses, the new value still reads back from memory.
        SafeFile.Write(path, Encoding.UTF8.GetBytes(Json.Write(Values)));
    }
}
