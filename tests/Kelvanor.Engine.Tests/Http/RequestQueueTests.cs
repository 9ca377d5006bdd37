using System.Net;

namespace Kelvanor.Engine.Tests;

public sealed class RequestQueueTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    [Fact]
    public void Slow_upload_is_not_overtaken_and_quitting_waits_for_what_is_unsent()
    {
        var server = new Server();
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
        Assert.False(request.IsDone);

        Runtime.Current.Step();
        Assert.Equal((true, isNetworkError, isHttpError), (request.IsDone, request.IsNetworkError, request.IsHttpError));
        Assert.Equal(request.Failed, request.Error.Length > 0);
    }

    [Fact]
    public void Request_that_hangs_times_out_as_a_network_error()
    {
        using var game = new Game(new Server(), TimeSpan.FromMilliseconds(50));
        var request = new WebRequest(HttpMethod.Get, "https://game.test/hanging");
        request.Send();
        Runtime.Current.Http.Flush(Patience);
        Runtime.Current.Step();

        Assert.True(request.IsNetworkError);
    }

    private sealed class Game(HttpMessageHandler http, TimeSpan timeout) : EngineTest(http, timeout);

    private sealed class Server : HttpMessageHandler
    {
        public List<string> Finished { get; } = [];

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            string path = request.RequestUri!.AbsolutePath;
            await Task.Delay(path switch { "/slow" => 100, "/hanging" => Timeout.Infinite, _ => 0 }, cancel);
            Finished.Add(path);
            return path == "/unreachable"
                ? throw new HttpRequestException("Connection refused")
                : new HttpResponseMessage(path == "/refused" ? HttpStatusCode.Forbidden : HttpStatusCode.OK);
        }
    }
}
