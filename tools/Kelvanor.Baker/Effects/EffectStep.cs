/*
 * Parses each effect's JSON and writes it back without whitespace, as UTF-8, under its resource
 * path plus .bytes, several sources at a time.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Kelvanor.Baker.Effects;

/// <summary>Compacts the descriptions of particle effects and shots.</summary>
public sealed class EffectStep : IBakeStep
{
    private const string Folder = "effects";

    public IEnumerable<string> Inputs => ["content/effects", "tools/Kelvanor.Baker/Effects"];

    public void Bake(BakeContext context) => context.ForEach(Folder, "*.json", source =>
    {
        // Malformed text fails in Parse, an array or a bare value here; ForEach blames the source
        // in both cases.
        var effect = JsonNode.Parse(File.ReadAllText(source)) as JsonObject
            ?? throw new FormatException("An effect is one JSON object.");
        context.Write(context.ResourcePath(Folder, source) + ".bytes", Encoding.UTF8.GetBytes(effect.ToJsonString()));
    });
}
