/*
 * Sends malformed, excessive and misdirected requests and expects the server to refuse them
 * without a trace. Most tests only list pairs of route and body and hand them to AssertRefused,
 * which checks the answers and compares the player's record before and after. The body size and
 * chunk tests check the status alone. A new case belongs in a list with a single fault in it, as a
 * second fault could hide that the first is accepted.
 */
using static Kelvanor.Server.Tests.Support.Wire;

namespace Kelvanor.Server.Tests;

public sealed class BadInputTests : ServerTest
{
    private const string Inventory = "PUT users/inventory/{usn}";
    private const string Deck = "PUT users/update/deck-mmr/{usn}";

    [Fact]
    public Task No_route_accepts_rubbish()
    {
        // The bodies fail at different depths: no JSON at all, JSON of the wrong kind, broken form
        // encoding, nesting 5000 deep, lone surrogates that are valid escapes but no characters,
        // and known fields with values of the wrong type.
        string[] bodies =
        [
            "", "{", "null", "[]", "7", "{}", "%%%=%ff&&", new('[', 5000),
            """{"\ud800":1,"gold":"\ud800","newNick":"\udc00abc"}""",
            """{"gold":{},"cash":[],"mmr":null,"deckDatas":true,"userIDsWithFactor":[null]}""",
        ];
        string[] routes = [.. Routes.WithBody, "POST platform/login", "POST login/", "POST ~/get-users"];

        // Every route gets every body, including those written for another format.
        return AssertRefused([.. from route in routes from body in bodies select (route, body)]);
    }

    /// <summary>
    /// The numbers fail in different ways. Twenty nines exceed even 64 bits, while 2147483647 is a
    /// valid int by itself and overflows only when added to a positive balance.
    /// </summary>
    [Fact]
    public Task Values_out_of_range_are_refused() => AssertRefused(
        ("PUT users/money/{usn}", """{"gold":"1.5","cash":"0"}"""),
        ("PUT users/money/{usn}", """{"gold":"99999999999999999999","cash":"0"}"""),
        ("PUT users/money/{usn}", """{"gold":"1","cash":"2147483647"}"""),
        ("PUT users/money/abc", """{"gold":"1","cash":"0"}"""),
        ("PUT users/stage/{usn}/99-1", """{"gold":"1","cash":"0"}"""),
        ("PUT users/stage/{usn}/1-0", """{"gold":"1","cash":"0"}"""),
        ("PUT users/stage/{usn}/1-1", """{"gold":"-1","cash":"0"}"""),
        ("PUT users/mission/{usn}", """{"missionIdx":-4,"gold":1,"cash":0}"""),
        ("PUT users/updateWave/easy/{usn}", """{"waveCount":"9999"}"""),
        ("PUT users/updateMode/{usn}", """{"modeNum":"4"}"""),
        ("PUT users/autocount/wave/{usn}", """{"waveAutoCount":"-1"}"""),
        ("POST shop/purchase/{usn}", "itemCode=1&itemCount=1"),
        ("POST shop/purchase/{usn}", $"itemCode={Items.GoldPack}&itemCount=-1"),
        ("POST platform/login", "provider=other&deviceKey=key"),
        ("POST match/post/result/{usn}", "targetusn=999&cp=1&targetcp=1&result=1&rankscore=0&rankpoint=6"),
        ("POST match/post/result/{usn}", "targetusn=1&cp=1&targetcp=1&result=2&rankscore=0&rankpoint=6"),
        ("POST ~/get-users", """{"userIDsWithFactor":[{"factor":2,"userIds":[null]}]}"""),
        ("GET ~/factors/3/users?start=1&size=100&isPast=False", ""),
        ("GET ~/factors/2/users?start=0&size=100&isPast=False", ""));

    /// <summary>
    /// Several requests pair the spend with something harmless, such as 5 gold, a new nickname or
    /// an army. Writing that part before the balance check fails would show in the record
    /// afterwards.
    /// </summary>
    [Fact]
    public Task A_spend_beyond_the_balance_takes_its_whole_request_with_it() => AssertRefused(
        ("PUT users/money/{usn}", """{"gold":"5","cash":"-100000"}"""),
        ("PUT users/goldChest/{usn}", """{"gold":"-100000","cash":"0"}"""),
        ("PUT users/changeNick/{usn}", """{"newNick":"Poor","cash":"500"}"""),
        ("POST shop/purchase/{usn}", $"itemCode={Items.GoldPack}&itemCount=99"),
        (Inventory, ArmyUpload(Army((0, Items.Fennik)), gold: -100000)));

    /// <summary>
    /// An entry is an army index and a character, in line-ups followed by a position. The refused
    /// cases include one index used twice, a Giant reaching over the edge at 8, a unit standing on
    /// cells that a Giant at 0, 0 covers, and int.MaxValue, where adding a unit's width would wrap
    /// to a negative number and pass a check of the upper bound.
    /// </summary>
    [Fact]
    public Task Broken_armies_and_lineups_are_refused() => AssertRefused(
        (Inventory, ArmyUpload("not json")),
        (Inventory, ArmyUpload("{}")),
        (Inventory, ArmyUpload("{DQarmyDatasDQ:[null]}")),
        (Inventory, ArmyUpload(Army((0, 42)), gold: 5)),
        (Inventory, ArmyUpload(Army((0, Items.Fennik), (0, Items.Giant)))),
        (Deck, LineupUpload("{DQallDecksDQ:[]}")),
        (Deck, LineupUpload("{DQallDecksDQ:[null,null,null,null]}")),
        (Deck, LineupUpload(Lineups((0, 42, 0, 0)))),
        (Deck, LineupUpload(Lineups((0, Items.Giant, 8, 0)))),
        (Deck, LineupUpload(Lineups((0, Items.Fennik, int.MaxValue, 0)))),
        (Deck, LineupUpload(Lineups((0, Items.Giant, 0, 0), (1, Items.Fennik, 2, 2)))),
        (Deck, LineupUpload(Lineups((0, Items.Fennik, 0, 0), (0, Items.Fennik, 1, 0)))),
        (Deck, LineupUpload(Lineups((0, Items.Fennik, 0, 0)), power: -5)));

    /// <summary>
    /// Some of these paths exist, but for another method, such as POST on getuser, which takes GET.
    /// </summary>
    [Fact]
    public Task Requests_that_no_route_takes_are_refused_with_a_reason() => AssertRefused(
        ("GET users/nothing/{usn}", ""),
        ("GET users/getuser/{usn}/more", ""),
        ("GET ~/factors", ""),
        ("POST users/getuser/{usn}", ""),
        ("PATCH users/money/{usn}", """{"gold":"1","cash":"0"}"""),
        ("GET shop/purchase/{usn}", "itemCode=202001&itemCount=1"),
        ("DELETE mail/attach/1-{usn}", ""));

    /// <summary>
    /// Padding with spaces keeps the JSON valid, so only the size decides: 262,144 bytes pass and
    /// one more is refused.
    /// </summary>
    [Theory]
    [InlineData(256 * 1024, 200)]
    [InlineData(256 * 1024 + 1, 413)]
    [InlineData(4 * 1024 * 1024, 413)]
    public async Task A_body_may_have_256_KiB(int size, int status) =>
        Assert.Equal(status, await Player.Status("PUT users/money/{usn}", """{"gold":1,"cash":0}""".PadRight(size)));

    /// <summary>
    /// The request is written by hand because an HTTP client would compute correct chunk sizes.
    /// "zz" is not hex; twelve f's are, but announce about 281 trillion bytes.
    /// </summary>
    [Theory]
    [InlineData("zz")]
    [InlineData("ffffffffffff")]
    public async Task A_body_in_chunks_of_no_possible_size_is_refused(string size) => Assert.Equal(
        "HTTP/1.1 400 Bad Request",
        await Player.SendRaw(
            $"POST /platform/login HTTP/1.1\r\nHost: localhost\r\nTransfer-Encoding: chunked\r\n\r\n{size}\r\nab"));

    private async Task AssertRefused(params (string Route, string Body)[] requests)
    {
        string before = (await Player.Record()).ToJsonString();
        foreach (var (route, body) in requests)
        {
            var (status, reason) = await Player.Send(route, body);
            // A status of 500 or above fails too, since a refusal must be a decision and not a
            // crash. The reason must be present and shorter than 80 characters.
            Assert.True((int)status is >= 400 and < 500 && reason.Length is > 0 and < 80, $"{route} {body}: {status} {reason}");
        }

        // One comparison after the whole list catches a change by any of its requests, but does
        // not tell which.
        Assert.Equal(before, (await Player.Record()).ToJsonString());
    }
}
