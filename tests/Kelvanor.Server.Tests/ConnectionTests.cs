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
}
