using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kelvanor.Engine;

/// <summary>The settings of the build, addressed by colon-separated keys such as "Cipher:Key".</summary>
public sealed class BuildSettings(JsonNode root)
{
    public const string FileName = "settings.json";

    /// <summary>The setting's text, or the empty text when there is no such setting.</summary>
    public string this[string key] => Find(key)?.ToString() ?? "";

    public static BuildSettings Load(string path) => Parse(File.ReadAllText(path));

    public static BuildSettings Parse(string json) =>
        new(JsonNode.Parse(json, documentOptions: new() { CommentHandling = JsonCommentHandling.Skip }) ?? new JsonObject());

    /// <summary>Reads a number, a list or a whole section.</summary>
    public T Get<T>(string key, T fallback) => Find(key) is { } node ? node.Deserialize<T>() ?? fallback : fallback;

    /// <summary>A copy in which one setting has another value.</summary>
    public BuildSettings With(string key, JsonNode? value)
    {
        var copy = root.DeepClone();
        string[] names = key.Split(':');
        var section = names[..^1].Aggregate(copy, (node, name) => node[name] ??= new JsonObject());
        section[names[^1]] = value;
        return new BuildSettings(copy);
    }

    /// <summary>The settings as JSON.</summary>
    public override string ToString() => root.ToString();

    private JsonNode? Find(string key) => key.Split(':').Aggregate((JsonNode?)root, (node, name) => (node as JsonObject)?[name]);
}
