using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Kelvanor.Engine;

/// <summary>
/// One HTTP request and, once it is done, its outcome. A routine waits for it with <c>yield return request.Send()</c>.
/// </summary>
public sealed class WebRequest(HttpMethod method, string url) : ICompletion
{
    internal const string TimeoutError = "Request timeout";

    private const string ContentType = "Content-Type";

    public HttpMethod Method => method;

    public string Url => url;

    public string? Body { get; init; }

    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Whether a change that the server has no room to store is sent again until it has, as one that carries the player's
    /// progress must be, and whether the request waits behind such a change. A login carries no progress: it fails at once
    /// instead, so that the login screen can say why, and one started while a change waits for room is not sent at all but
    /// fails with the next step.
    /// </summary>
    public bool WaitsForRoom { get; set; } = true;

    public bool IsDone { get; private set; }

    /// <summary>No answer came: the server was unreachable, not trusted or too slow.</summary>
    public bool IsNetworkError { get; private set; }

    /// <summary>The answer's status was not one of success.</summary>
    public bool IsHttpError { get; private set; }

    /// <summary>The status of the answer, if one came.</summary>
    public HttpStatusCode? Status { get; private set; }

    public bool HasTimedOut => IsNetworkError && Error == TimeoutError;

    public bool Failed => IsNetworkError || IsHttpError;

    /// <summary>What went wrong, or the empty text.</summary>
    public string Error { get; private set; } = "";

    /// <summary>The body of the answer.</summary>
    public string Text { get; private set; } = "";

    /// <summary>A POST of URL-encoded fields, in the order given.</summary>
    public static WebRequest Form(string url, params IEnumerable<(string Name, string Value)> fields) => new(HttpMethod.Post, url)
    {
        Body = string.Join('&', fields.Select(Encode)),
        Headers = { [ContentType] = "application/x-www-form-urlencoded" },
    };

    public Wait Send()
    {
        Runtime.Current.Http.Enqueue(this);
        return Wait.For(this);
    }

    internal HttpRequestMessage ToMessage()
    {
        var message = new HttpRequestMessage(method, url);
        if (Body is not null || Headers.ContainsKey(ContentType))
            message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(Body ?? ""));

        foreach (var (name, value) in Headers)
        {
            bool describesBody = name.Equals(ContentType, StringComparison.OrdinalIgnoreCase);
            HttpHeaders headers = describesBody && message.Content is { } content ? content.Headers : message.Headers;
            headers.Add(name, value);
        }

        return message;
    }

    internal void Finish(Outcome outcome)
    {
        (Status, Text, Error, IsDone) = (outcome.Status, outcome.Text, outcome.Error, true);
        IsNetworkError = outcome.Status is null;
        IsHttpError = outcome is { Status: not null, Error.Length: > 0 };
    }

    private static string Encode((string Name, string Value) field) =>
        $"{Uri.EscapeDataString(field.Name)}={Uri.EscapeDataString(field.Value)}";

    /// <summary>What came of sending a request. It has no status when no answer came.</summary>
    internal readonly record struct Outcome(HttpStatusCode? Status, string Text, string Error);
}
