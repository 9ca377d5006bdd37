using System.Net;
using System.Net.Sockets;

namespace Kelvanor.Engine;

/// <summary>
/// Sends requests one after another, in the order in which they were started, so that an older upload never overtakes
/// a newer one. Sending goes on whatever becomes of the sender; outcomes appear only between steps. A change that finds
/// the server gone, as while it restarts, is sent again for a while, and one that the server had no room to store is sent
/// again until it has; what follows waits behind it.
/// </summary>
public sealed class RequestQueue : IDisposable
{
    /// <summary>How long the end of the game waits for what is still unsent.</summary>
    private static readonly TimeSpan Farewell = TimeSpan.FromSeconds(4);

    /// <summary>How long a change is sent again while no connection can be made, and the pauses between tries.</summary>
    private static readonly TimeSpan RedeliveryPatience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan FirstPause = TimeSpan.FromMilliseconds(250), LongestPause = TimeSpan.FromSeconds(2);

    /// <summary>The pause between the tries of a change that the server had no room for: room comes back slowly, if at all.</summary>
    private static readonly TimeSpan RoomPause = TimeSpan.FromSeconds(2);

    private static readonly WebRequest.Outcome NoRoom = new(HttpStatusCode.InsufficientStorage, "", "HTTP 507 Insufficient Storage");

    private readonly HttpClient client;
    // Never disposed, as a try that is just ending may still ask for its token; it holds no timer.
    private readonly CancellationTokenSource ending = new();
    private readonly Queue<(WebRequest Request, Task<WebRequest.Outcome> Exchange)> outstanding = new();

    // Requests that would not wait for room, started while a change waits for it: they fail with the next step.
    private readonly List<WebRequest> refusedForRoom = [];
    private Task last = Task.CompletedTask;

    // When the tries to reach a server that has gone end; none while it answers. One at a time, as requests are sent.
    private long? outageEnds;
    private volatile bool isWaitingForRoom;

    internal RequestQueue(HttpMessageHandler handler, TimeSpan timeout) => client = new HttpClient(handler) { Timeout = timeout };

    /// <summary>Whether every outcome has been handed to its request.</summary>
    public bool IsIdle => outstanding.Count == 0 && refusedForRoom.Count == 0;

    /// <summary>Whether a change waits for the server to have room to store it, and so everything after it too.</summary>
    public bool IsWaitingForRoom => isWaitingForRoom;

    /// <summary>Blocks until every request has had its answer or its failure; false when that takes too long.</summary>
    public bool Flush(TimeSpan timeout) => last.Wait(timeout);

    /// <summary>Gives what is unsent a last moment, and then stops the tries of a change that waits for room.</summary>
    public void Dispose()
    {
        Flush(Farewell);
        ending.Cancel();
        client.Dispose();
    }

    internal void Enqueue(WebRequest request)
    {
        // Behind a change that waits for room it would wait too, as long as the disk is full; it fails as it would if sent.
        if (isWaitingForRoom && !request.WaitsForRoom)
        {
            refusedForRoom.Add(request);
            return;
        }

        var exchange = last.ContinueWith(_ => Exchange(request), TaskScheduler.Default).Unwrap();
        outstanding.Enqueue((request, exchange));
        last = exchange;
    }

    internal void Deliver()
    {
        // Taken out first, as finishing one may start another; and only when there is one, as this runs at every step.
        if (refusedForRoom.Count > 0)
        {
            WebRequest[] refused = [.. refusedForRoom];
            refusedForRoom.Clear();
            Array.ForEach(refused, request => request.Finish(NoRoom));
        }

        while (outstanding.TryPeek(out var next) && next.Exchange.IsCompleted)
            outstanding.Dequeue().Request.Finish(next.Exchange.GetAwaiter().GetResult());
    }

    /// <summary>
    /// Sends the request, and sends a change again while the connection is refused: then the server has not seen it, and
    /// the player's progress would be lost with it. A read just fails, so that its screen can say so at once. The patience
    /// is for the whole outage, so that a server gone for good holds up only the first change, not every one. A change
    /// that the server had no room to store, and so kept nothing of, is sent again for as long as the game runs: the
    /// server is there and will take it once the disk has room.
    /// </summary>
    private async Task<WebRequest.Outcome> Exchange(WebRequest request)
    {
        bool isChange = request.Method != HttpMethod.Get;
        for (var pause = FirstPause; ; pause = TimeSpan.FromTicks(Math.Min(pause.Ticks * 2, LongestPause.Ticks)))
        {
            var (outcome, isUnsent) = await ExchangeOnce(request);
            if (isChange && request.WaitsForRoom && outcome.Status == HttpStatusCode.InsufficientStorage
                && !ending.IsCancellationRequested)
            {
                // The server answered, so any outage is over; one that comes later has its own patience.
                (isWaitingForRoom, outageEnds) = (true, null);
                if (await Pause(RoomPause))
                    continue;
            }

            isWaitingForRoom = false;
            if (!isUnsent)
            {
                outageEnds = null;
                return outcome;
            }

            outageEnds ??= Environment.TickCount64 + (long)RedeliveryPatience.TotalMilliseconds;
            if (!isChange || Environment.TickCount64 + (long)pause.TotalMilliseconds > outageEnds || !await Pause(pause))
                return outcome;
        }
    }

    /// <returns>False when the queue is ending, and so nothing more is to be sent.</returns>
    private async Task<bool> Pause(TimeSpan pause)
    {
        try
        {
            await Task.Delay(pause, ending.Token);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    /// <returns>The outcome, and whether the request never left, as no connection could be made.</returns>
    private async Task<(WebRequest.Outcome Outcome, bool IsUnsent)> ExchangeOnce(WebRequest request)
    {
        try
        {
            using var message = request.ToMessage();
            using var answer = await client.SendAsync(message);
            string error = answer.IsSuccessStatusCode ? "" : $"HTTP {(int)answer.StatusCode} {answer.ReasonPhrase}";
            return (new(answer.StatusCode, await answer.Content.ReadAsStringAsync(), error), false);
        }
        catch (OperationCanceledException)
        {
            return (new(Status: null, "", WebRequest.TimeoutError), false);
        }
        // A socket's own error now and then comes through unwrapped, as when the server goes away while a connection opens.
        catch (Exception error)
            when (error is HttpRequestException or IOException or SocketException or InvalidOperationException or FormatException)
        {
            // A connection that a busy server closes before its handshake has carried nothing of the request.
            bool isUnsent = error is HttpRequestException
            { HttpRequestError: HttpRequestError.ConnectionError or HttpRequestError.SecureConnectionError }
                or SocketException { SocketErrorCode: SocketError.ConnectionRefused };
            return (new(Status: null, "", error.Message), isUnsent);
        }
    }
}
