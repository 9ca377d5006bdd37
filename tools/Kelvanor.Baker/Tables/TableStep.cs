using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kelvanor.Baker.Tables;

/// <summary>Compacts and encrypts the design tables, the string tables and the nickname word list with its exceptions.</summary>
public sealed class TableStep : IBakeStep
{
    private const int KeyLength = 32, VectorLength = 16;

    /// <summary>Ends the name of the exceptions that stand beside a word list of the same name.</summary>
    private const string ExceptionsEnding = ".exceptions.txt";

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

        // A word list is a text of its own, for comments and one entry a line; the game reads it as a table of a column or
        // two: the words, and the exceptions that a text beside it holds.
        context.ForEach("json", "*.txt", source =>
        {
            if (IsExceptions(source))
            {
                if (!File.Exists(ListOf(source)))
                    throw new FormatException($"No word list {Path.GetFileName(ListOf(source))} stands beside it.");
                return;
            }

            string exceptions = ExceptionsOf(source);
            string? exceptionText = File.Exists(exceptions) ? File.ReadAllText(exceptions) : null;
            string[] excused = exceptionText is null ? [] : BakeException.Blame(exceptions, () => WordList.Entries(exceptionText));
            string[] words = WordList.Read(File.ReadAllText(source), excused);
            var table = new JsonObject { ["words"] = new JsonArray([.. words.Select(Text)]) };
            if (exceptionText is not null)
            {
                excused = BakeException.Blame(exceptions, () => WordList.ReadExceptions(exceptionText, words));
                table["exceptions"] = new JsonArray([.. excused.Select(Text)]);
            }

            Pack(source, table);
        });
    }

    private static bool IsExceptions(string source) => source.EndsWith(ExceptionsEnding, StringComparison.Ordinal);

    private static string ExceptionsOf(string list) => Path.ChangeExtension(list, null) + ExceptionsEnding;

    private static string ListOf(string exceptions) => exceptions[..^ExceptionsEnding.Length] + ".txt";

    private static JsonNode Text(string text) => JsonValue.Create(text);

    private static (string Key, string Vector) ReadCipher(BuildSettings settings)
    {
        string key = settings["Cipher:Key"], vector = settings["Cipher:IV"];
        return key.Length == KeyLength && vector.Length == VectorLength && (key + vector).All(char.IsAscii)
            ? (key, vector)
            : throw new FormatException($"Cipher:Key needs {KeyLength} ASCII characters and Cipher:IV needs {VectorLength}.");
    }
}
