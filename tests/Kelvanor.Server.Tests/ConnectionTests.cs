using System.Diagnostics;

namespace Kelvanor.Server.Tests;

public sealed class ConnectionTests
{
    // The player holds one connection of the overall limit.
    [Theory]
    [InlineData(null, 5, 1, 20, 5)]
    [InlineData(null, 5, 3, 20, 15)]
    [InlineData(12, 64, 4, 10, 11)]
    public async Task A_crowd_is_held_to_the_limits_and_players_are_still_answered(
        int? overall, int perAddress, int addresses, int each, int held)
    {
        using var server = new TestServer(new ServerSettings { MaxConnections = overall, MaxConnectionsPerAddress = perAddress });
        var player = await server.Join();
        int startingGold = (await player.Balances()).Gold;

        using (var crowd = await Crowd.Gather(server.Port, addresses, each, TimeSpan.FromSeconds(10)))
        {
            Assert.Equal(addresses * each, crowd.Opened);
            Assert.Equal(held, await crowd.HeldOnceAtMost(held, TimeSpan.FromSeconds(5)));
            await player.Earn(10, 0);

            // A silent connection makes room for one that asks something.
            await server.Join("newcomer");
        }

        await server.Join("another device");
        Assert.Equal(startingGold + 10, (await player.Balances()).Gold);
    }

    // Every place is taken by a connection that has spoken: none is silent, so the room must come from those between requests,
    // or, where all have a request on its way, from an address that holds more than the newcomer's, or else from the bound on
    // how long a body may take to arrive.
    [Theory]
    [InlineData(7, 1, 2, 10)]
    [InlineData(0, 3, 1, 10)]
    [InlineData(0, 3, 3, 90)]
    public async Task Connections_that_speak_now_and_then_or_trickle_a_body_do_not_keep_a_newcomer_out(
        int speakers, int tricklers, int tricklingAddresses, int withinSeconds)
    {
        using var server = new TestServer(new ServerSettings { MaxConnections = speakers + tricklers });
        var crowd = new List<Talker>();
        try
        {
            for (int i = 0; i < speakers; i++)
            {
                crowd.Add(await Talker.Connect(server.Port, 2 + i % 3, server.Certificate));
                await crowd[^1].AskNowAndThen(TimeSpan.FromMilliseconds(500));
            }

            // A body of 256 KiB at 300 bytes a second, above the least rate that the server takes, would take 15 minutes.
            for (int i = 0; i < tricklers; i++)
            {
                crowd.Add(await Talker.Connect(server.Port, 5 + (i % tricklingAddresses), server.Certificate));
                await crowd[^1].Trickle(300, TimeSpan.FromSeconds(1));
            }

            Assert.True(await Joins(server, TimeSpan.FromSeconds(withinSeconds)), $"no newcomer was answered in {withinSeconds} s");

            // The room came from the crowd: one of them finds its connection closed when it next speaks.
            for (var waited = Stopwatch.StartNew(); !crowd.Any(talker => talker.IsClosed) && waited.Elapsed.TotalSeconds < 10;)
                await Task.Delay(50);
            Assert.Contains(crowd, talker => talker.IsClosed);
        }
        finally
        {
            crowd.ForEach(talker => talker.Dispose());
        }
    }

    [Fact]
    public async Task At_the_limit_a_connection_that_never_spoke_makes_room_before_one_that_has()
    {
        using var server = new TestServer(new ServerSettings { MaxConnections = 4 });
        using var speaker = await Talker.Connect(server.Port, 2, server.Certificate);
        await speaker.Ask();
        using var crowd = await Crowd.Gather(server.Port, 1, 3, TimeSpan.FromSeconds(10));
        Assert.Equal(3, await crowd.HeldOnceAtMost(3, TimeSpan.FromSeconds(5)));

        await server.Join("newcomer");
        await speaker.Ask();

        Assert.InRange(crowd.Held, 0, 2);
    }

    [Fact]
    public async Task A_request_whose_body_has_come_keeps_its_place_until_it_is_answered()
    {
        using var server = new TestServer(new ServerSettings { MaxConnections = 2 });
        using var first = await Talker.Connect(server.Port, 5, server.Certificate);
        using var second = await Talker.Connect(server.Port, 5, server.Certificate);
        Task<string> firstAnswer, secondAnswer;
        using (server.HoldWrites())
        {
            // Two logins of new accounts wait for the writes; pushed out, either might be stored and sent again.
            firstAnswer = first.Send("/platform/login", $"provider=guest&deviceKey={Visitor.KeyOf("one")}");
            secondAnswer = second.Send("/platform/login", $"provider=guest&deviceKey={Visitor.KeyOf("two")}");
            await Task.Delay(300);

            await Assert.ThrowsAsync<HttpRequestException>(() => server.Visit().Status("GET platform/launching"));
        }

        Assert.Equal("HTTP/1.1 200 OK", await firstAnswer.WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.Equal("HTTP/1.1 200 OK", await secondAnswer.WaitAsync(TimeSpan.FromSeconds(10)));
    }

    // Tries again while the server turns the newcomer away, as the game would, until the time is up.
    private static async Task<bool> Joins(TestServer server, TimeSpan within)
    {
        using var deadline = new CancellationTokenSource(within);
        while (!deadline.IsCancellationRequested)
        {
            try
            {
                await server.Join("newcomer");
                return true;
            }
            catch (HttpRequestException)
            {
                await Task.Delay(250, CancellationToken.None);
            }
        }

        return false;
    }
}
