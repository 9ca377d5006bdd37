/*
 * Drives the engine's request queue against servers played by message handlers, so no real server
 * is needed. A test usually makes a Game around a handler, sends requests, lets Flush wait for the
 * sending to end and calls Step, which brings the outcomes to the requests. Then it compares those
 * with what the handler recorded. Together the tests fix the order of sending, which failures are
 * tried again and what quitting waits for.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Kelvanor.Engine.Tests;

public sealed class RequestQueueTests
{
    /// <summary>
    /// Bounds the waiting in Flush and, in most tests, serves as the engine's request timeout as
    /// well.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    [Fact]
    public void Slow_upload_is_not_overtaken_and_quitting_waits_for_what_is_unsent()
    {
        var server = new Server();
        // Leaving this block disposes the game right after both sends. The slow answer takes 100
        // ms and the fast one none, so the order in Finished shows that the second upload waited
        // for the first and that quitting waited for both.
        using (new Game(server, Patience))
        {
            foreach (string path in new[] { "slow", "fast" })
                new WebRequest(HttpMethod.Put, $"https://game.test/{path}").Send();
        }

        Assert.Equal(["/slow", "/fast"], server.Finished);
    }

    [Theory]
    [InlineData("https://game.test/fast", false, false)]
    [InlineData("https://game.test/refused", false, true)]
    [InlineData("https://game.test/unreachable", true, false)]
    [InlineData("no address", true, false)]
    public void Outcome_appears_with_the_next_step(string url, bool isNetworkError, bool isHttpError)
    {
        using var game = new Game(new Server(), Patience);
        var request = new WebRequest(HttpMethod.Get, url);
        request.Send();
        Runtime.Current.Http.Flush(Patience);
        // The sending is over after Flush, but a request must not change before the next Step, so
        // game code sees outcomes at one known point of the frame.
        Assert.False(request.IsDone);

        Runtime.Current.Step();
        Assert.Equal((true, isNetworkError, isHttpError), (request.IsDone, request.IsNetworkError, request.IsHttpError));
        // There is an error text exactly when the request failed.
        Assert.Equal(request.Failed, request.Error.Length > 0);
    }

    [Fact]
    public void Request_that_hangs_times_out_as_a_network_error()
    {
        // The 50 ms limit the request itself; Flush gets the far longer Patience, so it is the
        // timeout that ends the wait.
        using var game = new Game(new Server(), TimeSpan.FromMilliseconds(50));
        var request = new WebRequest(HttpMethod.Get, "https://game.test/hanging");
        request.Send();
        Runtime.Current.Http.Flush(Patience);
        Runtime.Current.Step();

        Assert.True(request.IsNetworkError);
    }

    /// <summary>
    /// Refusals are used up by whichever requests come first, and tries counts those for the first
    /// path. With two refusals a PUT arrives three times, and is answered the third time; a GET
    /// uses up its one refusal and fails.
    /// </summary>
    [Theory]
    [InlineData("PUT", HttpRequestError.ConnectionError, 2, 3, false)] // the server restarting: the change gets there
    [InlineData("POST", HttpRequestError.ConnectionError, 1, 2, false)]
    [InlineData("GET", HttpRequestError.ConnectionError, 1, 1, true)] // a read says at once that it failed
    [InlineData("PUT", HttpRequestError.SecureConnectionError, 1, 2, false)] // turned away before the handshake, as when busy
    [InlineData("PUT", HttpRequestError.ResponseEnded, 1, 1, true)] // the server may have stored it: never twice
    public void Change_that_finds_no_server_is_sent_again_and_keeps_its_place(
        string method, HttpRequestError error, int refusals, int tries, bool isNetworkError)
    {
        var server = new Restarting(error, refusals);
        using var game = new Game(server, Patience);
        var first = new WebRequest(new HttpMethod(method), "https://game.test/first");
        var second = new WebRequest(HttpMethod.Put, "https://game.test/second");
        first.Send();
        second.Send();
        Runtime.Current.Http.Flush(Patience);
        Runtime.Current.Step();

        Assert.Equal((tries, isNetworkError), (server.Tries("/first"), first.IsNetworkError));
        Assert.False(second.Failed);
        // The second request is answered last even when the first needed several tries, so it did
        // not slip in between them.
        Assert.Equal("/second", server.Answered[^1]);
    }

    [Theory]
    [InlineData(SocketError.NotConnected, 1)] // the server went away while the connection opened: it may have heard
    [InlineData(SocketError.ConnectionRefused, 2)] // nobody heard: the change is sent again
    public void Bare_socket_error_fails_its_request_and_nothing_after_it(SocketError error, int tries)
    {
        var server = new Dropping(error);
        var game = new Game(server, Patience);
        var first = new WebRequest(HttpMethod.Put, "https://game.test/first");
        var second = new WebRequest(HttpMethod.Put, "https://game.test/second");
        first.Send();
        second.Send();
        Runtime.Current.Http.Flush(Patience);
        Runtime.Current.Step();

        // One try means that the request was given up and failed; two mean that the second one got
        // through.
        Assert.Equal((tries, tries == 1), (server.Tries, first.IsNetworkError));
        Assert.False(second.Failed);
        game.Dispose();
    }

    [Theory]
    [InlineData("PUT", true, 1, 2, false)] // the disk has room again: the change is stored, in its place
    [InlineData("GET", true, 1, 1, true)] // a read says at once that it failed
    [InlineData("POST", false, 1, 1, true)] // so does a login, which carries no progress
    [InlineData("PUT", true, int.MaxValue, 0, true)] // the game ends first: the tries end with it
    public void Change_that_finds_no_room_on_the_disk_is_sent_until_there_is_room(
        string method, bool waitsForRoom, int fullAnswers, int tries, bool fails)
    {
        var server = new Full(fullAnswers);
        using var game = new Game(server, Patience);
        // The handler needs the queue to note whether it was waiting for room when a request
        // arrived.
        var queue = server.Queue = Runtime.Current.Http;
        var first = new WebRequest(new HttpMethod(method), "https://game.test/first") { WaitsForRoom = waitsForRoom };
        var second = new WebRequest(HttpMethod.Put, "https://game.test/second");
        first.Send();
        second.Send();
        // This row never finds room, so a Flush would have nothing to wait for but its time limit.
        // The branch returns before tries and fails are compared.
        if (fullAnswers == int.MaxValue)
        {
            var ending = Stopwatch.StartNew();
            // Disposed here to time the ending. The using does so again on return, so a second
            // Dispose has to be harmless.
            game.Dispose();
            Assert.True(ending.Elapsed < TimeSpan.FromSeconds(10), $"Ending took {ending.Elapsed}");
            // More than one try shows that the change was being repeated until the end, and no try
            // of the second shows that it never overtook.
            Assert.True(server.Tries("/first") > 1);
            Assert.Equal(0, server.Tries("/second"));
            return;
        }

        Assert.True(queue.Flush(Patience));
        Runtime.Current.Step();
        Assert.Equal((tries, fails), (server.Tries("/first"), first.Failed));
        // Of the rows that get here, just the PUT waits: a GET does not even with WaitsForRoom
        // set, and the POST has it turned off.
        Assert.Equal(method != "GET" && waitsForRoom, server.WasWaitedFor);
        Assert.False(queue.IsWaitingForRoom);
        Assert.False(second.Failed);
    }

    [Fact]
    public void Login_started_while_a_change_waits_for_room_fails_at_once_and_the_change_is_still_stored()
    {
        var server = new Full(fullAnswers: 1);
        using var game = new Game(server, Patience);
        var queue = Runtime.Current.Http;
        var change = new WebRequest(HttpMethod.Put, "https://game.test/first");
        change.Send();
        var waiting = Stopwatch.StartNew();
        // The handler answers on the queue's own time, so the test polls until the refusal has led
        // to waiting.
        while (!queue.IsWaitingForRoom)
        {
            Assert.True(waiting.Elapsed < Patience, "The change never waited for room");
            Thread.Sleep(5);
        }

        var login = new WebRequest(HttpMethod.Post, "https://game.test/login") { WaitsForRoom = false };
        login.Send();
        // There is no Flush before this Step, since that would wait for the change as well; the
        // login has to have its outcome already.
        Runtime.Current.Step();
        Assert.Equal((true, HttpStatusCode.InsufficientStorage, false), (login.Failed, login.Status, change.IsDone));

        Assert.True(queue.Flush(Patience));
        Runtime.Current.Step();
        // The login never reached the server, which would have answered it with OK after its one
        // refusal. Its InsufficientStorage status therefore comes from the queue. The change took
        // two tries: one refused, one stored.
        Assert.Equal((false, 2, 0), (change.Failed, server.Tries("/first"), server.Tries("/login")));
        Assert.True(queue.IsIdle);
    }

    /// <summary>
    /// Gives a test an engine with its own handler and timeout. The Runtime property is protected,
    /// so tests go through Runtime.Current.
    /// </summary>
    private sealed class Game(HttpMessageHandler http, TimeSpan timeout) : EngineTest(http, timeout);

    /// <summary>Answers the first requests as a server does whose disk is full, then stores every one.</summary>
    private sealed class Full(int fullAnswers) : HttpMessageHandler
    {
        private readonly ConcurrentQueue<string> tried = new();

        public RequestQueue? Queue { get; set; }

        public bool WasWaitedFor { get; private set; }

        public int Tries(string path) => tried.Count(tries => tries == path);

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            // Once true it stays true. It is read as a request arrives, so the queue must still
            // count as waiting while it tries again.
            WasWaitedFor |= Queue?.IsWaitingForRoom == true;
            tried.Enqueue(request.RequestUri!.AbsolutePath);
            // The present request is already in the count: with fullAnswers at 1 the first is
            // refused and the second stored, whatever their paths.
            var status = tried.Count <= fullAnswers ? HttpStatusCode.InsufficientStorage : HttpStatusCode.OK;
            return Task.FromResult(new HttpResponseMessage(status));
        }
    }

    /// <summary>Fails the first request with a socket's own error, unwrapped, then answers every one.</summary>
    private sealed class Dropping(SocketError error) : HttpMessageHandler
    {
        public int Tries { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            // The path is compared first, so requests for other paths leave Tries alone.
            if (request.RequestUri!.AbsolutePath == "/first" && ++Tries == 1)
                throw new SocketException((int)error);
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK));
        }
    }

    /// <summary>Refuses the first requests as a server does that has gone, then answers every one.</summary>
    private sealed class Restarting(HttpRequestError error, int refusals) : HttpMessageHandler
    {
        private readonly List<string> tried = [];

        public List<string> Answered { get; } = [];

        public int Tries(string path) => tried.Count(tries => tries == path);

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            string path = request.RequestUri!.AbsolutePath;
            tried.Add(path);
            // Counts requests of all paths, this one included; a refused one is in tried but not
            // in Answered.
            if (tried.Count <= refusals)
                throw new HttpRequestException(error, "The server is not there");
            Answered.Add(path);
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK));
        }
    }

    private sealed class Server : HttpMessageHandler
    {
        public List<string> Finished { get; } = [];

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            string path = request.RequestUri!.AbsolutePath;
            // A hanging request ends through the token alone, when the delay throws, and so never
            // gets into Finished.
            await Task.Delay(path switch { "/slow" => 100, "/hanging" => Timeout.Infinite, _ => 0 }, cancel);
            // Noted before the outcome is chosen, so refused and unreachable requests are listed
            // too.
            Finished.Add(path);
            return path == "/unreachable"
                ? throw new HttpRequestException("Connection refused")
                : new HttpResponseMessage(path == "/refused" ? HttpStatusCode.Forbidden : HttpStatusCode.OK);
        }
    }
}
