using System.Net;

namespace Kelvanor.Server.Tests;

/// <summary>The tests that fill the disk, which they do for the whole process: none other may run beside them.</summary>
[CollectionDefinition(nameof(FullDiskTests), DisableParallelization = true)]
public sealed class AloneOnTheDisk;

/// <summary>
/// A write that finds the disk full is answered 507 and keeps nothing, so the game may send it again once there is room,
/// and then it is taken once: a claim is not refused as taken, and nothing is paid twice.
/// </summary>
[Collection(nameof(FullDiskTests))]
public sealed class FullDiskTests : ServerTest
{
    private const int FreeEgg = 302008;

    public static TheoryData<string, string, int, int, bool> Writes => new()
    {
        { "PUT users/money/{usn}", """{"gold":"500","cash":"0"}""", 500, 0, false },
        { "PUT users/stage/{usn}/1-1", """{"gold":"160","cash":"3"}""", 160, 3, false },
        { "PUT users/mission/{usn}", """{"missionIdx":301,"gold":500,"cash":10}""", 500, 10, true },
        { "POST shop/purchase/{usn}", $"itemCode={FreeEgg}&itemCount=1", 0, 0, true },
    };

    /// <param name="isOnce">Whether the write may be taken only once today, so that a third send is refused.</param>
    [Theory]
    [MemberData(nameof(Writes))]
    public async Task A_write_on_a_full_disk_is_answered_507_keeps_nothing_and_is_taken_once_when_sent_again(
        string route, string body, int gold, int cash, bool isOnce)
    {
        if (!FullDisk.IsPossible)
            return;

        string before = await Snapshot();
        var (had, hadCash) = await Player.Balances();

        HttpStatusCode onFullDisk;
        using (FullDisk.Fill())
            (onFullDisk, _) = await Player.Send(route, body);

        Assert.Equal(HttpStatusCode.InsufficientStorage, onFullDisk);
        Assert.Single(Server.Faults);
        Assert.Equal(before, await Snapshot());

        await Player.Ok(route, body);
        if (isOnce)
            Assert.Equal(409, await Player.Status(route, body));

        await Server.Restart();
        Assert.Equal((had + gold, hadCash + cash), await Player.Balances());
        Assert.NotEqual(before, await Snapshot());
    }

    [Fact]
    public async Task A_login_whose_account_finds_no_room_leaves_its_place_among_the_hours_new_accounts()
    {
        if (!FullDisk.IsPossible)
            return;

        using var shared = new TestServer(new ServerSettings { NewAccountsPerHour = 1 }, isShared: true);

        // The connection is made first, as a new one cannot be while the disk is full.
        var visitor = shared.Visit();
        await visitor.Ok("GET platform/launching");
        HttpStatusCode onFullDisk;
        using (FullDisk.Fill())
            onFullDisk = (HttpStatusCode)await NewAccount("device 1");

        Assert.Equal(HttpStatusCode.InsufficientStorage, onFullDisk);
        Assert.Equal(200, await NewAccount("device 1"));
        Assert.Equal(429, await NewAccount("device 2"));

        Task<int> NewAccount(string device) =>
            visitor.Status("POST platform/login", $"provider=guest&deviceKey={Visitor.KeyOf(device)}");
    }

    private async Task<string> Snapshot() => $"{(await Player.Record()).ToJsonString()} {await Player.Ok("GET mail/list/{usn}")}";
}
