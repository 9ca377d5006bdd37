using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Kelvanor.Engine;

/// <summary>
/// Maps records to compact JSON and back. The keys are the public fields, in the order of their declaration; a key that
/// the text lacks leaves its field as constructed, and a null where the field allows none makes the text unreadable.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepOnlyFields } },
    };

    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>A new record, or null when the text is not one.</summary>
    public static T? Read<T>(string text) where T : class => Read<T>(text, out _);

    /// <param name="fault">Why the text is not a record, for a developer to read; null when it is one.</param>
    public static T? Read<T>(string text, out string? fault) where T : class
    {
        try
        {
            var record = JsonSerializer.Deserialize<T>(text, Options);
            fault = record is null ? "The text is null." : null;
            return record;
        }
        catch (JsonException error)
        {
            fault = error.Message;
            return null;
        }
    }

    private static void KeepOnlyFields(JsonTypeInfo type)
    {
        for (int i = type.Properties.Count - 1; i >= 0; i--)
        {
            if (type.Properties[i].AttributeProvider is not System.Reflection.FieldInfo)
                type.Properties.RemoveAt(i);
        }
    }
}
