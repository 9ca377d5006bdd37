/*
 * Deserializes the patches and refuses those that Synthesizer could not give a length: it takes
 * the longest layer's, so there must be one, and that length must be finite.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kelvanor.Baker.Sounds;

/// <summary>Reads the instruments: a JSON object that gives each patch's name the layers that sound together.</summary>
public static class Patches
{
    private static readonly JsonSerializerOptions Options = new(JsonSerializerOptions.Strict)
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter() },
    };

    public static Dictionary<string, Layer[]> Parse(string json)
    {
        var patches = JsonSerializer.Deserialize<Dictionary<string, Layer[]>>(json, Options) ?? [];
        foreach (var (name, layers) in patches)
        {
            if (layers.Length == 0)
                throw new FormatException($"Patch '{name}' has no layers.");
            // A sustained layer does not fade by itself, so without a release its length would
            // come out infinite.
            if (layers.Any(layer => layer is { Sustain: > 0, Release: null }))
                throw new FormatException($"Patch '{name}' would never end: a layer with a sustain needs a release.");
        }

        return patches;
    }
}
