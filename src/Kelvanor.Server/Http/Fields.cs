using System.Globalization;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.Primitives;

namespace Kelvanor.Server.Http;

/// <summary>Named values of a path, query, form or JSON body. Reading a missing or unfit one refuses the request.</summary>
internal sealed class Fields(Func<string, string?> find)
{
    private static readonly JsonSerializerOptions StrictJson = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static Fields OfForm(byte[] body)
    {
        var form = QueryHelpers.ParseQuery(Encoding.UTF8.GetString(body));
        return new Fields(name => Single(form.GetValueOrDefault(name)));
    }

    /// <summary>The client quotes some numbers and not others, so both read alike here.</summary>
    public static Fields OfJson(byte[] body)
    {
        var json = ReadJson<JsonElement>(body, "the body");
        return new Fields(name =>
        {
            try
            {
                return json.TryGetProperty(name, out var value) ? TextOf(value) : null;
            }
            catch (InvalidOperationException)
            {
                // Not an object, or text that is not well-formed Unicode.
                return null;
            }
        });
    }

    /// <summary>Reads a record of which every member without a default must be there.</summary>
    public static T ReadJson<T>(ReadOnlySpan<byte> json, string name)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, StrictJson) ?? throw Refusal.Invalid(name);
        }
        catch (JsonException)
        {
            throw Refusal.Invalid(name);
        }
    }

    public static string? Single(StringValues values) => values.Count == 1 ? values[0] : null;

    public bool Has(string name) => find(name) is not null;

    public string Text(string name, int maxLength = int.MaxValue) =>
        find(name) is { Length: > 0 } text && text.Length <= maxLength ? text : throw Refusal.Invalid(name);

    public int Int(string name, int min = int.MinValue, int max = int.MaxValue) =>
        int.TryParse(find(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
        && value >= min && value <= max
            ? value
            : throw Refusal.Invalid(name);

    public bool Flag(string name) => bool.TryParse(find(name), out bool value) ? value : throw Refusal.Invalid(name);

    private static string? TextOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number => value.GetRawText(),
        _ => null,
    };
}
