namespace Kelvanor.Engine;

/// <summary>
/// Sends requests one after another, in the order in which they were started, so that an older upload never overtakes
/// a newer one. Sending goes on whatever becomes of the sender; outcomes appear only between steps.
/// </summary>
public sealed class RequestQueue : IDisposable
{
    /// <summary>How long the end of the game waits for what is still unsent.</summary>
    private static readonly TimeSpan Farewell = TimeSpan.FromSeconds(4);

    private readonly HttpClient client;
    private readonly Queue<(WebRequest Request, Task<WebRequest.Outcome> Exchange)> outstanding = new();
    private Task last = Task.CompletedTask;

    internal RequestQueue(HttpMessageHandler handler, TimeSpan timeout) => client = new HttpClient(handler) { Timeout = timeout };

    /// <summary>Whether every outcome has been handed to its request.</summary>
    public bool IsIdle => outstanding.Count == 0;

    /// <summary>Blocks until every request has had its answer or its failure; false when that takes too long.</summary>
    public bool Flush(TimeSpan timeout) => last.Wait(timeout);

    public void Dispose()
    {
        Flush(Farewell);
        client.Dispose();
    }

    internal void Enqueue(WebRequest request)
    {
        var exchange = last.ContinueWith(_ => Exchange(request), TaskScheduler.Default).Unwrap();
        outstanding.Enqueue((request, exchange));
        last = exchange;
    }

    internal void Deliver()
    {
        while (outstanding.TryPeek(out var next) && next.Exchange.IsCompleted)
            outstanding.Dequeue().Request.Finish(next.Exchange.GetAwaiter().GetResult());
    }

    private async Task<WebRequest.Outcome> Exchange(WebRequest request)
    {
        try
        {
            using var message = request.ToMessage();
            using var answer = await client.SendAsync(message);
            string error = answer.IsSuccessStatusCode ? "" : $"HTTP {(int)answer.StatusCode} {answer.ReasonPhrase}";
            return new(answer.StatusCode, await answer.Content.ReadAsStringAsync(), error);
        }
        catch (OperationCanceledException)
        {
            return new(Status: null, "", WebRequest.TimeoutError);
        }
        catch (Exception error)
            when (error is HttpRequestException or IOException or InvalidOperationException or FormatException)
        {
            return new(Status: null, "", error.Message);
        }
    }
}
