using Kelvanor.Server.Design;
using static Kelvanor.Server.Tests.Support.Wire;

namespace Kelvanor.Server.Tests;

/// <summary>
/// Each write asks for no more than play can bring. Every case takes play's own amounts and refuses a cheat's, which changes
/// nothing at all. The amounts are those of the design tables: stage 1-1 pays 160 gold and 3 crystals, and its monsters
/// leave 10 gold; stage 1-2 pays 170 and 3, and 20.
/// </summary>
public sealed class LimitTests : ServerTest
{
    private const string Money = "PUT users/money/{usn}", Mission = "PUT users/mission/{usn}", Buy = "POST shop/purchase/{usn}";
    private const string Inventory = "PUT users/inventory/{usn}", Deck = "PUT users/update/deck-mmr/{usn}";
    private const string ArenaResult = "POST match/post/result/{usn}";
    private const int FreeGold = 202000, FreeEgg = 302008, Deal = 101011;

    /// <summary>
    /// How far an army may run ahead of what the server has seen, for a result whose report is still on its way: stage 10-10
    /// with map 10's bonus, whose nest and two eggs are worth 4 each.
    /// </summary>
    private const int InFlight = 12, UnitsInFlight = 3;

    public static TheoryData<string> Limits => [.. Cases.Keys];

    private static Dictionary<string, (Action<TestServer, Visitor> Arrange, Step[] Steps)> Cases => new()
    {
        ["stages fall in order"] = (None,
        [
            Refused(Stage("1-2", 170, 3)), Taken(Stage("1-1", 170, 3)), Taken(Stage("1-2", 190, 3)), Taken(Stage("1-1", 0, 3)),
            Refused(Stage("10-10", 270, 17)),
        ]),
        ["a stage pays its row and its monsters' gold"] = (None,
        [
            Refused(Stage("1-1", 2_000_000_000, 3)), Refused(Stage("1-1", 171, 3)), Refused(Stage("1-1", 170, 4)),
            Taken(Stage("1-1", 170, 3)),
        ]),
        ["the ad bonus is twice the row's gold, once after a clear"] = (None,
        [
            Refused(Stage("1-1", 320, 0)), Taken(Stage("1-1", 160, 3)), Refused(Stage("1-1", 321, 0)), Taken(Stage("1-1", 320, 0)),
            Refused(Stage("1-1", 320, 0)),
        ]),
        ["a mission pays its row once a day, and once more after a redraw"] = (None,
        [
            Refused(Claim(301, 999_999, 10)), Taken(Claim(301, 500, 10)), Refused(Claim(301, 500, 10)),
            Taken((Money, Amounts(0, -100))), Taken(Claim(301, 500, 10)), Refused(Claim(301, 500, 10)),
        ]),
        ["a mission that counts wins waits for them"] = (None,
        [
            Refused(Claim(303, 800, 15)), Taken(Stage("1-1", 160, 3)), Refused(Claim(303, 800, 15)),
            Taken(Stage("1-1", 160, 3)), Taken(Claim(303, 800, 15)),
        ]),
        ["a mission that counts crystals spent waits for those spent since its list was dealt"] = ((server, player) =>
            server.Endow(player, crystals: 1000),
        [
            Refused(Claim(309, 1000, 10)), Taken((Money, Amounts(0, -49))), Refused(Claim(309, 1000, 10)),
            Taken(("PUT users/changeNick/{usn}", """{"newNick":"Spender","cash":"500"}""")), Taken(Claim(309, 1000, 10)),

            // A redraw's price is taken before the new list is dealt, so the new list counts from after it.
            Taken(Redraw(3)), Refused(Claim(309, 1000, 10)), Taken((Money, Amounts(0, -50))), Taken(Claim(309, 1000, 10)),

            // Two deals of the list may each pay it, but not from the same spends.
            Taken(Redraw(3)), Taken(Redraw(3)), Taken((Money, Amounts(0, -50))), Taken(Claim(309, 1000, 10)),
            Refused(Claim(309, 1000, 10)),
        ]),
        ["a weekly mission that counts crystals spent counts the daily list's redraws, not its own"] = ((server, player) =>
        {
            server.Endow(player, crystals: 2000);
            server.Clock.Advance(TimeSpan.FromHours(1));
        },
        [
            Refused(Claim(408, 5000, 40)), Taken((Money, Amounts(0, -400))), Refused(Claim(408, 5000, 40)), Taken(Redraw(3)),
            Taken(Claim(408, 5000, 40)), Taken(Redraw(4)), Taken((Money, Amounts(0, -499))), Refused(Claim(408, 5000, 40)),
            Taken((Money, Amounts(0, -1))), Taken(Claim(408, 5000, 40)),
        ]),
        ["a mission that counts gold spent takes the shop's, an egg's and the money reports' spends"] = ((server, player) =>
            server.Endow(player, gold: 5000),
        [
            Refused(Claim(308, 500, 15)), Taken(Order(302006)), Taken((Inventory, ArmyUpload(Fenniks(1), gold: -700))),
            Refused(Claim(308, 500, 15)), Taken((Money, Amounts(-799, 0))), Refused(Claim(308, 500, 15)),
            Taken((Money, Amounts(-1, 0))), Taken(Claim(308, 500, 15)),
        ]),
        ["a mileage step waits for the points of its missions"] = (None,
        [
            Refused(Claim(101, 1000, 0)), Taken(Claim(301, 500, 10)), Refused(Claim(101, 1000, 0)),
            Taken(Claim(302, 900, 15)), Taken(Claim(101, 1000, 0)), Refused(Claim(101, 1000, 0)),
        ]),
        ["the idle chest holds what the time since its last collection brings"] = ((server, _) => server.MoveTo(3, "13:00:00"),
        [
            Refused(("PUT users/collectTime/{usn}", Amounts(376, 7))), Refused(("PUT users/collectTime/{usn}", Amounts(375, 8))),
            Taken(("PUT users/collectTime/{usn}", Amounts(375, 7))), Refused(("PUT users/collectTime/{usn}", Amounts(1, 0))),
        ]),
        ["a money report brings what one event of play brings"] = (None,
        [
            Refused((Money, Amounts(2_000_000_000, 0))), Refused((Money, Amounts(6181, 0))), Refused((Money, Amounts(0, 76))),
            Refused((Money, Amounts(0, -100_000))), Taken((Money, Amounts(6180, 0))), Taken((Money, Amounts(0, 75))),
            Taken((Money, Amounts(-9000, -200))),
        ]),
        ["the shop sells one at a time, its gifts and deals as often as a day allows"] = ((server, player) => server.Endow(player, crystals: 300),
        [
            Refused(Order(FreeGold, 99)), Taken(Order(FreeGold)), Taken(Order(FreeGold)), Taken(Order(FreeGold)),
            Refused(Order(FreeGold)), Taken(Order(FreeEgg)), Refused(Order(FreeEgg)), .. Enumerable.Repeat(Taken(Order(Deal)), 4),
            Refused(Order(Deal)), Taken((Money, Amounts(0, -100))), Taken(Order(Deal)), Taken(Order(Deal)), Refused(Order(Deal)),
        ]),
        ["the shop sells the eggs that its cards show, at their prices"] = ((server, player) =>
            server.Change(player, "UPDATE players SET cash = 299 WHERE usn = @usn"),
        [
            Refused(Order(302001)), Refused(Order(302007)), Refused(Order(302000)), Taken((Money, Amounts(0, 1))),
            Taken(Order(302000)), Refused(Order(302000)),
        ]),
        ["an army holds 300 units"] = ((server, player) => server.Change(player, "UPDATE players SET worth_seen = 400 WHERE usn = @usn"),
        [
            Refused((Inventory, ArmyUpload(Fenniks(301 + UnitsInFlight)))), Taken((Inventory, ArmyUpload(Fenniks(300)))),
        ]),
        ["an army grows past 300 units only by the units that rewards hatch"] = ((server, player) =>
        {
            server.Change(player, "UPDATE players SET worth_seen = 400 WHERE usn = @usn");
            server.Change(player, "INSERT INTO mails (id, usn, kind, message, item_code, item_count) VALUES (9001, @usn, 1, 'Twins', @unit, 2)",
                new { unit = Items.Fennik });
        },
        [
            Taken((Inventory, ArmyUpload(Fenniks(300)))), Refused((Inventory, ArmyUpload(Fenniks(301 + UnitsInFlight)))),
            Taken(("GET mail/attach/9001-{usn}", "")), Taken((Inventory, ArmyUpload(Fenniks(301)))),
            Taken((Inventory, ArmyUpload(Fenniks(302)))), Refused((Inventory, ArmyUpload(Fenniks(303 + UnitsInFlight)))),

            // The units of a result whose report is still on its way are owed, and the army grows no further until it comes.
            Taken((Inventory, ArmyUpload(Fenniks(302 + UnitsInFlight)))), Refused((Inventory, ArmyUpload(Fenniks(303 + UnitsInFlight)))),
        ]),
        ["an army is worth no more than the eggs and gifts seen"] = (None,
        [
            Refused((Inventory, ArmyUpload(Army((0, Items.Giant), (1, Items.Fennik))))),
            Taken((Inventory, ArmyUpload(Fenniks(InFlight + 1)))), Refused((Inventory, ArmyUpload(Fenniks(InFlight + 2)))),
            Refused((Inventory, ArmyUpload(Fenniks(InFlight + 2), gold: 100))),
            Taken((Inventory, ArmyUpload(Fenniks(InFlight + 5), gold: -500))), Refused((Inventory, ArmyUpload(Fenniks(InFlight + 6)))),
        ]),
        ["a challenge run's eggs count twenty times a day, and once more for each paid auto-clear"] = ((server, player) =>
        {
            // An hour of play, whose earnings hold the runs.
            server.Change(player, "UPDATE players SET worth_seen = 0 WHERE usn = @usn");
            server.Clock.Advance(TimeSpan.FromHours(1));
        },
        [
            // The best run, of all 15 normal waves, brings two high eggs and a silver nest: worth 2 + 2 + 4.
            .. Enumerable.Repeat(Taken((Money, Amounts(1500, 7))), 21), Refused((Inventory, ArmyUpload(Fenniks(165 + InFlight)))),
            Taken((Money, Amounts(0, -50))), Taken((Money, Amounts(1500, 7))), Taken((Inventory, ArmyUpload(Fenniks(168 + InFlight)))),
        ]),
        ["a won stage's eggs may hatch before its report comes, as the game sends them"] = ((server, player) =>
            server.Change(player, "UPDATE players SET cleared_map = 10, cleared_stage = 9, worth_seen = 20 WHERE usn = @usn"),
        [
            // Map 10's bonus hatches an egg and is reported, then the stage's egg hatches and the stage is reported; its nest
            // is opened later.
            Taken((Inventory, ArmyUpload(Fenniks(24)))), Taken((Money, Amounts(5000, 75))), Taken((Inventory, ArmyUpload(Fenniks(28)))),
            Taken(Stage("10-10", 3150, 35)), Taken((Inventory, ArmyUpload(Fenniks(32)))),
            Refused((Inventory, ArmyUpload(Fenniks(32 + InFlight + 5)))),
        ]),
        ["the power rating is the one of the line-up"] = ((server, player) => server.Change(player, "UPDATE players SET worth_seen = 1 WHERE usn = @usn"),
        [
            Refused((Deck, LineupUpload(Lineups((0, Items.Fennik, 0, 0)), int.MaxValue))),
            Taken((Deck, LineupUpload(Lineups((0, Items.Fennik, 0, 0)), 100))),
            Refused(("PUT users/update/mmr/{usn}", """{"mmr":"5000"}""")), Taken(("PUT users/update/mmr/{usn}", """{"mmr":"100"}""")),
        ]),
        ["line-ups are worth no more than the army could be"] = ((server, player) => server.Change(player, "UPDATE players SET worth_seen = 4 WHERE usn = @usn"),
        [
            Refused((Deck, LineupUpload(Lineups((0, Items.Giant, 0, 0), (1, Items.Fennik, 5, 5)), 10400))),
            Refused((Deck, LineupUpload(FennikLineup(5 + InFlight), 100 * (5 + InFlight)))),
            Taken((Deck, LineupUpload(FennikLineup(4 + InFlight), 100 * (4 + InFlight)))),
        ]),
        ["a board moves by one result at a time"] = (None,
        [
            Refused(Points(2, 1_000_000_000)), Refused(Points(2, 65)), Taken(Points(2, 4)), Refused(Points(2, 5)),
            Taken(("PUT users/updateWave/normal/{usn}", """{"waveCount":"15"}""")), Taken(Points(2, 64)),
            Refused(Points(5, 17)), Refused(Points(5, -17)), Taken(Points(5, 16)), Refused(Points(5, 1)),
            Taken(("POST match/post/result/{usn}", "targetusn=1&cp=100&targetcp=100&result=1&rankscore=0&rankpoint=7")),
            Taken(Points(5, 7)), Refused(Points(5, 1)),
        ]),
        ["a best wave is one that a run of its map reaches"] = (None,
        [
            Refused(("PUT users/updateWave/easy/{usn}", """{"waveCount":"11"}""")),
            Taken(("PUT users/updateWave/easy/{usn}", """{"waveCount":"10"}""")),
            Refused(("PUT users/updateWave/normal/{usn}", """{"waveCount":"16"}""")),
            Taken(("PUT users/updateWave/normal/{usn}", """{"waveCount":"15"}""")),
            Refused(("PUT users/goldChest/{usn}", Amounts(100, 0))), Taken(("PUT users/goldChest/{usn}", Amounts(0, 0))),
        ]),
        ["arena points follow the rating rule"] = (None,
        [
            Refused(Battle(result: 0, points: 5)), Taken(Battle(result: 0, points: 0)), Refused(Battle(result: -1, points: -3)),
            Taken(Battle(result: -1, points: 0)), Refused(Battle(result: 1, points: 1_000_000)), Refused(Battle(result: 1, points: 8)),
            Refused(Battle(result: 1, points: 6)), Taken(Battle(result: 1, points: 7)),
        ]),
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public async Task A_write_takes_what_play_brings_and_refuses_more_changing_nothing(string limit)
    {
        var (arrange, steps) = Cases[limit];
        arrange(Server, Player);
        foreach (var (index, (route, body, isTaken)) in steps.Index())
        {
            string before = await Snapshot();
            var (status, reason) = await Player.Send(route, body);
            string what = $"step {index + 1}, {route} {body}: {(int)status} {reason}";

            Assert.True(isTaken ? (int)status == 200 : (int)status is >= 400 and < 500, what);
            if (!isTaken)
                Assert.True(before == await Snapshot(), $"{what} changed the record");
        }

        var logged = Server.Refusals.ToArray();
        Assert.Equal(steps.Count(step => !step.IsTaken), logged.Count(entry => entry.Usn == Player.Usn));
        Assert.DoesNotContain(logged, entry => entry.Reason.Contains(Player.Token, StringComparison.Ordinal));
    }

    [Fact]
    public async Task Racing_money_reports_take_no_more_than_the_earnings_allowance_holds()
    {
        // A new player starts with a minute of battles, 54 of 1.1 s, of the richest open: stage 1-1, 160 + 10 gold.
        const int Start = 54 * (160 + 10), Report = 1000;
        var (gold, _) = await Player.Balances();

        int[] answers = await Task.WhenAll(
            Enumerable.Range(0, (Start / Report) + 3).Select(_ => Player.Status(Money, Amounts(Report, 0))));

        Assert.Equal((Start / Report, 3), (answers.Count(status => status == 200), answers.Count(status => status == 409)));
        Assert.Equal(gold + (Start / Report * Report), (await Player.Balances()).Gold);
        Server.MoveTo(4);
        await Player.Ok(Money, Amounts(Report, 0));
    }

    /// <summary>
    /// Missions of a list that the game still shows from before midnight, or before Sunday: the day before, and the day
    /// after, with a mission of the old list that counts the crystals spent then and one left for after midnight.
    /// </summary>
    public static TheoryData<int, int[], int[], int> ListsAcrossMidnight => new()
    {
        // Wednesday to Thursday, the daily list; one too many of either day is a mission that counts ads.
        { 3, [301, 302, 304, 309], [301, 302, 305, 306], 310 },
        // Saturday to Sunday, the weekly list.
        { 6, [401, 403, 404, 408], [401, 403, 405, 406], 409 },
    };

    [Theory]
    [MemberData(nameof(ListsAcrossMidnight))]
    public async Task A_list_dealt_before_midnight_pays_after_it_and_each_period_still_pays_only_its_deal(
        int day, int[] oldList, int[] newList, int oneTooMany)
    {
        Server.Endow(Player, crystals: 1000);
        Server.MoveTo(day, "23:50:00");
        foreach (int mission in oldList[..3])
            await Take(Claim(mission));
        await Player.Ok(Money, Amounts(0, -500));

        // The last of the old list is claimed after midnight; the new list is dealt once the popup is opened again.
        Server.MoveTo(day + 1, "00:10:00");
        await Take(Claim(oldList[3]));
        foreach (int mission in newList)
            await Take(Claim(mission));

        Assert.Equal(409, await Status(Claim(oneTooMany)));
    }

    [Fact]
    public async Task A_mission_of_spends_counts_what_was_spent_days_before_it_is_claimed_but_pays_for_it_once()
    {
        // The game counts from when its list was dealt, however long ago the missions popup was opened.
        Server.Endow(Player, crystals: 1000);
        await Player.Ok(Money, Amounts(0, -60));
        Server.MoveTo(8, "09:00:00");
        await Take(Claim(309));

        Server.MoveTo(9, "09:00:00");
        Assert.Equal(409, await Status(Claim(309)));
        await Player.Ok(Money, Amounts(0, -50));
        await Take(Claim(309));
    }

    private Task Take((string Route, string Body) request) => Player.Ok(request.Route, request.Body);

    private Task<int> Status((string Route, string Body) request) => Player.Status(request.Route, request.Body);

    private static void None(TestServer server, Visitor player)
    {
    }

    private static Step Taken((string Route, string Body) request) => new(request.Route, request.Body, IsTaken: true);

    private static Step Refused((string Route, string Body) request) => new(request.Route, request.Body, IsTaken: false);

    private static string Amounts(int gold, int cash) => $$"""{"gold":"{{gold}}","cash":"{{cash}}"}""";

    private static (string, string) Stage(string stage, int gold, int cash) => ($"PUT users/stage/{{usn}}/{stage}", Amounts(gold, cash));

    /// <summary>A claim of the mission with what its row pays.</summary>
    private static (string Route, string Body) Claim(int mission) =>
        Claim(mission, (int)Tables.Missions[mission].AddGold, (int)Tables.Missions[mission].AddGem);

    private static (string, string) Claim(int mission, int gold, int cash) =>
        (Mission, $$"""{"missionIdx":{{mission}},"gold":{{gold}},"cash":{{cash}}}""");

    private static (string, string) Redraw(int list) => (Money, $$"""{"gold":"0","cash":"-100","missionType":"{{list}}"}""");

    private static (string, string) Order(int itemCode, int count = 1) => (Buy, $"itemCode={itemCode}&itemCount={count}");

    private static (string, string) Points(int factor, int points) =>
        ($"POST ~/factors/{factor}/users/{{usn}}/score-with-extra", $$"""{"transactionId":1,"score":{{points}},"extra":"Me"}""");

    /// <summary>
    /// A battle against the weakest rival, whose score is below 10, from a score of 0: a win gives 6 and 1 for the upset,
    /// and a loss costs nothing.
    /// </summary>
    private static (string, string) Battle(int result, int points) =>
        (ArenaResult, $"targetusn=1&cp=100&targetcp=100&result={result}&rankscore=0&rankpoint={points}");

    private static string FennikLineup(int count) => Lineups([.. Enumerable.Range(0, count).Select(id => (id, Items.Fennik, id % 10, id / 10))]);

    private static string Fenniks(int count) => Army([.. Enumerable.Range(0, count).Select(id => (id, Items.Fennik))]);

    /// <summary>All that a refused write might have changed: the record, the mail and both boards.</summary>
    private async Task<string> Snapshot() =>
        $"{(await Player.Record()).ToJsonString()} {await Player.Ok("GET mail/list/{usn}")} "
        + $"{await Player.Entry(2)} {await Player.Entry(5)}";

    private sealed record Step(string Route, string Body, bool IsTaken);
}
