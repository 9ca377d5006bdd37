using System.Text;
using System.Text.Json;
using Kelvanor.Server.Http;

namespace Kelvanor.Server.Design;

/// <summary>The form in which armies and line-ups travel: JSON with the letters DQ for every double quote.</summary>
internal static class DqText
{
    public static T Read<T>(string text, string name) =>
        Fields.ReadJson<T>(Encoding.UTF8.GetBytes(text.Replace("DQ", "\"")), name);

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, JsonSerializerOptions.Web).Replace("\"", "DQ");
}
