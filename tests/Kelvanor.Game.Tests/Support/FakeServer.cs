using System.Collections.Concurrent;
using System.Net;

namespace Kelvanor.Game.Tests.Support;

/// <summary>A request as it arrived.</summary>
public sealed record SentRequest(string Method, Uri Url, string Body, IReadOnlyDictionary<string, string> Headers)
{
    public string Path => Url.PathAndQuery[1..];

    public override string ToString() => $"{Method} {Path} {Body}".TrimEnd();
}

/// <summary>Records every request and gives the answer set for the start of its path, or else an empty success.</summary>
public sealed class FakeServer : HttpMessageHandler
{
    private readonly ConcurrentStack<(string PathStart, string Body, HttpStatusCode Status)> answers =
        new([("", "", HttpStatusCode.OK)]);
    private readonly ConcurrentQueue<SentRequest> requests = new();

    public bool IsUnreachable { get; set; }

    /// <summary>A later answer hides an earlier one.</summary>
    public void Answer(string pathStart, string body, HttpStatusCode status = HttpStatusCode.OK) =>
        answers.Push((pathStart, body, status));

    /// <summary>The requests that have arrived since the last call.</summary>
    public List<SentRequest> TakeRequests()
    {
        List<SentRequest> taken = [];
        while (requests.TryDequeue(out var request))
            taken.Add(request);
        return taken;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (IsUnreachable || request.RequestUri is not { } url)
            throw new HttpRequestException("Connection refused");

        var headers = request.Headers.Concat(request.Content?.Headers.AsEnumerable() ?? [])
            .ToDictionary(header => header.Key, header => string.Join(',', header.Value));
        string body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        var sent = new SentRequest(request.Method.Method, url, body, headers);
        requests.Enqueue(sent);

        var (_, text, status) = answers.First(answer => sent.Path.StartsWith(answer.PathStart));
        return new HttpResponseMessage(status) { Content = new StringContent(text) };
    }
}
