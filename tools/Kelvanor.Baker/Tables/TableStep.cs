using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kelvanor.Baker.Tables;

/// <summary>Compacts and encrypts the design tables and the string tables.</summary>
public sealed class TableStep : IBakeStep
{
    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public IEnumerable<string> Inputs => ["content/json", BuildSettings.FileName, "tools/Kelvanor.Baker/Tables"];

    public void Bake(BakeContext context)
    {
        string settingsPath = Path.Combine(context.Repository, BuildSettings.FileName);
        string key = "", vector = "";
        BakeException.Blame(settingsPath, () =>
        {
            var settings = BuildSettings.Load(settingsPath);
            (key, vector) = (settings["Cipher:Key"], settings["Cipher:IV"]);
            if (key.Length != 32 || vector.Length != 16 || !(key + vector).All(char.IsAscii))
                throw new FormatException("Cipher:Key needs 32 ASCII characters and Cipher:IV needs 16.");
        });

        context.ForEach("json", "*.json", source =>
        {
            var table = JsonNode.Parse(File.ReadAllText(source), documentOptions: new() { AllowDuplicateProperties = false })
                as JsonObject ?? throw new FormatException("A table is one JSON object.");
            byte[] encrypted = AesCipher.Encrypt(table.ToJsonString(Compact), key, vector);
            context.Write($"json/{context.ResourcePath("json", source)}.bytes", encrypted);
        });
    }
}
