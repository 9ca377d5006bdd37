using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kelvanor.Baker.Tables;

/// <summary>Compacts and encrypts the design tables, the string tables and the nickname word list.</summary>
public sealed class TableStep : IBakeStep
{
    private const int KeyLength = 32, VectorLength = 16;

    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public IEnumerable<string> Inputs =>
        ["content/json", BuildSettings.FileName, "tools/Kelvanor.Baker/Tables", "src/Kelvanor.Engine/Storage/AesCipher.cs"];

    public void Bake(BakeContext context)
    {
        string settingsPath = Path.Combine(context.Repository, BuildSettings.FileName);
        var (key, vector) = BakeException.Blame(settingsPath, () => ReadCipher(BuildSettings.Load(settingsPath)));

        void Pack(string source, JsonObject table)
        {
            byte[] encrypted = AesCipher.Encrypt(table.ToJsonString(Compact), key, vector);
            context.Write($"json/{context.ResourcePath("json", source)}.bytes", encrypted);
        }

        context.ForEach("json", "*.json", source => Pack(
            source,
            JsonNode.Parse(File.ReadAllText(source), documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject
                ?? throw new FormatException("A table is one JSON object.")));

        // A word list is a text of its own, for comments and one entry a line; the game reads it as a table of one column.
        context.ForEach("json", "*.txt", source => Pack(
            source,
            new JsonObject { ["words"] = new JsonArray([.. WordList.Read(File.ReadAllText(source)).Select(Text)]) }));
    }

    private static JsonNode Text(string text) => JsonValue.Create(text);

    private static (string Key, string Vector) ReadCipher(BuildSettings settings)
    {
        string key = settings["Cipher:Key"], vector = settings["Cipher:IV"];
        return key.Length == KeyLength && vector.Length == VectorLength && (key + vector).All(char.IsAscii)
            ? (key, vector)
            : throw new FormatException($"Cipher:Key needs {KeyLength} ASCII characters and Cipher:IV needs {VectorLength}.");
    }
}
