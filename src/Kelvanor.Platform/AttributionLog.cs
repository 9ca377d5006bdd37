using System.Text;
using System.Text.Json;
using Kelvanor.Game.Services;

namespace Kelvanor.Platform;

/// <summary>
/// Stands in for an attribution service: each event becomes one line of JSON with its time, in a small log in the data
/// folder, so that what the game reports can be read. A log that cannot be written loses the event and nothing else.
/// </summary>
public sealed class AttributionLog : IAttribution
{
    public const string FileName = "attribution.log";

    /// <summary>The earlier file, which the log becomes when it is full; the one before that is dropped.</summary>
    public const string OlderFileName = FileName + ".1";

    public const int MaxBytes = 64 * 1024;

    private bool hasComplained;

    public void Initialize() { }

    public void SendEvent(string name)
    {
        string path = Path.Combine(App.DataFolder, FileName);
        string line = JsonSerializer.Serialize(new { time = Runtime.Current.Options.Clock.GetLocalNow(), @event = name }) + "\n";
        try
        {
            var file = new FileInfo(path);
            if (file.Exists && file.Length + Encoding.UTF8.GetByteCount(line) > MaxBytes)
                file.MoveTo(Path.Combine(App.DataFolder, OlderFileName), overwrite: true);

            File.AppendAllText(path, line);
        }
        // A write past the process's file-size limit comes back as an argument out of range rather than an I/O error.
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            // Once is enough: a disk that refuses one event will likely refuse the next.
            if (!hasComplained)
                Console.Error.WriteLine($"Could not write {path}: {error.Message}");
            hasComplained = true;
        }
    }
}
