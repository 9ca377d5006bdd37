/*
 * Checks that reads do not wait for the queue of writes: with the queue held, a read is still
 * answered and shows the old gold, and the waiting write counts only after the hold ends.
 */
namespace Kelvanor.Server.Tests;

public sealed class ReadTests : ServerTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    [Theory]
    [InlineData("GET users/getuser/{usn}")]
    [InlineData("GET mail/list/{usn}")]
    [InlineData("GET rank/getRank/{usn}")]
    [InlineData("GET ~/factors/2/users?userId={usn}&isPast=false")]
    [InlineData("GET match/get/async/{usn}")]
    [InlineData("GET platform/launching")]
    public async Task A_read_is_answered_while_a_write_waits_in_the_queue(string read)
    {
        int gold = (await Player.Balances()).Gold;
        Task earning;
        using (Server.HoldWrites())
        {
            earning = Player.Earn(5, 0);
            // Gives the write time to finish if the hold failed to stop it, so that the check
            // below can fail.
            await Task.Delay(300);
            Assert.False(earning.IsCompleted);

            await Player.Ok(read).WaitAsync(Patience);
            Assert.Equal(gold, (await Player.Balances().WaitAsync(Patience)).Gold);
            Assert.False(earning.IsCompleted);
        }

        await earning.WaitAsync(Patience);
        Assert.Equal(gold + 5, (await Player.Balances()).Gold);
    }
}
