using Kelvanor.Server.Design;

namespace Kelvanor.Server.Tests;

/// <summary>
/// Writes that pay or rank come no faster than play brings them. Each pump sends its requests, each one as play would
/// word it, as fast as it likes for a minute of the server's clock from a new account; what it brings must stay within what
/// the fastest play brings in that minute and the minute's worth that a new player starts with. The same requests at the
/// pace of play, a battle every 20 s, are all taken.
/// </summary>
/// <remarks>
/// The fastest play goes from one battle's Play to the next in 1.1 s, so the minute's start and a minute hold 109 battles.
/// Stage 1-1 pays 160 gold and 3 crystals and its monsters leave 10 gold; the richest battle open after it is stage 1-2: 170
/// gold and its monsters' 20, and 3 crystals. Its ad's 340 more take a loop of 6.1 s, which brings less in the time.
/// </remarks>
public sealed class PaceTests : ServerTest
{
    private const int Battles = 54 + 55, RichestGold = 170 + 20, RichestCrystals = 3;

    /// <summary>The most that a run (15 normal waves and its bonus, 4 points each) or an arena battle moves a board.</summary>
    private const int RunPoints = 64, BattlePoints = 16;

    /// <summary>A first normal wave, whose report may come after the run's points.</summary>
    private const int FirstWavePoints = 4;

    /// <summary>
    /// A day brings ten arena battles and ten plays of the challenge, auto-clears among them, which bring the best run's
    /// points at once; the server takes twice as many, as a count lost on the way lets the game offer one more.
    /// </summary>
    private const int ResultsPerDay = 2 * 10;

    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1), Tick = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan PlayPace = TimeSpan.FromSeconds(20);

    public static TheoryData<string> Pumps => [.. Cases.Keys];

    /// <summary>The pumps whose requests play sends too.</summary>
    public static TheoryData<string> PlayPumps => [.. Cases.Where(pump => pump.Value.IsPlay).Select(pump => pump.Key)];

    /// <summary>An arena battle won against the weakest rival, as the game reports it: 7 points.</summary>
    private static readonly Request ArenaWin =
        new("POST match/post/result/{usn}", "targetusn=1&cp=100&targetcp=100&result=1&rankscore=0&rankpoint=7");

    private static Dictionary<string, Pump> Cases => new()
    {
        ["stage 1-1 replayed with its row and its ad bonus"] = new(
            [Request.Stage("1-1", 170, 3), Request.Stage("1-1", 320, 0)],
            Gold: Battles * RichestGold, Crystals: Battles * RichestCrystals),
        ["money reports at the most that one report brings"] = new(
            [new("PUT users/money/{usn}", Amounts(6180, 75), 6180, 75)],
            Gold: Battles * RichestGold, Crystals: Battles * RichestCrystals),
        ["weekly missions claimed again after each paid redraw of their list"] = new(
            [
                new("PUT users/money/{usn}", """{"gold":"0","cash":"-100","missionType":"4"}""", 0, -100),
                Request.Claim(409, 3000, 80), Request.Claim(403, 3000, 50), Request.Claim(410, 4000, 60),
                Request.Claim(401, 3000, 50),
            ],
            Gold: Battles * RichestGold, Crystals: Battles * RichestCrystals),
        ["the wave board's best run once every wave was reached"] = new(
            [new("PUT users/updateWave/normal/{usn}", """{"waveCount":"15"}"""), Request.Points(2, RunPoints)],
            Gold: 0, Crystals: 0, Board: (2, ResultsPerDay * RunPoints)),
        ["the wave board's best run with no wave reached"] = new(
            [Request.Points(2, RunPoints), Request.Points(2, FirstWavePoints)],
            Gold: 0, Crystals: 0, Board: (2, ResultsPerDay * FirstWavePoints), IsPlay: false),
        ["arena results against the weakest rival and their points on the board"] = new(
            [ArenaWin, Request.Points(5, 7)], Gold: 0, Crystals: 0, Board: (5, ResultsPerDay * 7), Taken: 2 * ResultsPerDay),
        ["the arena board's best battle with no battle played"] = new(
            [Request.Points(5, BattlePoints)], Gold: 0, Crystals: 0, Board: (5, BattlePoints), IsPlay: false),
    };

    [Theory]
    [MemberData(nameof(Pumps))]
    public async Task A_minute_of_a_pump_brings_no_more_than_the_fastest_play(string pump)
    {
        var (requests, mostGold, mostCrystals, board, mostTaken, _) = Cases[pump];
        Server.Endow(Player, crystals: 1_000_000);
        await Player.Ok("PUT users/stage/{usn}/1-1", Amounts(170, 3));
        var (gold, crystals) = await Player.Balances();
        long clearWorth = Worth();

        var end = Server.Clock.GetUtcNow() + Minute;
        long earnedGold = 0, earnedCrystals = 0, taken = 0;
        while (Server.Clock.GetUtcNow() < end)
        {
            foreach (var request in requests)
            {
                if (await Player.Status(request.Route, request.Body) != 200)
                    continue;
                (earnedGold, earnedCrystals) = (earnedGold + Math.Max(request.Gold, 0), earnedCrystals + Math.Max(request.Cash, 0));
                taken++;
            }

            Server.Clock.Advance(Tick);
        }

        var after = await Player.Balances();
        Assert.InRange(taken, 1, mostTaken);
        Assert.InRange(earnedGold, 0, mostGold);
        Assert.InRange(earnedCrystals, 0, mostCrystals);
        Assert.InRange(after.Gold - gold, long.MinValue, mostGold);
        Assert.InRange(after.Cash - crystals, long.MinValue, mostCrystals);
        if (board is var (factor, mostPoints))
            Assert.InRange((await Player.Entry(factor)).Score, 0, mostPoints);

        // What the army may be worth grows by a clear's reward in each battle at most.
        Assert.InRange(Worth() - clearWorth, 0, Battles * clearWorth);
    }

    [Theory]
    [MemberData(nameof(PlayPumps))]
    public async Task The_same_requests_at_plays_pace_are_all_taken(string pump)
    {
        var requests = Cases[pump].Requests;
        Server.Endow(Player, crystals: 1_000);
        await Player.Ok("PUT users/stage/{usn}/1-1", Amounts(170, 3));

        // A few minutes of play: three battles a minute, each with one of the pump's requests.
        for (int round = 0; round < 3; round++)
        {
            foreach (var request in requests)
            {
                Server.Clock.Advance(PlayPace);
                var (status, reason) = await Player.Send(request.Route, request.Body);
                Assert.True((int)status == 200, $"round {round + 1}, {request.Route} {request.Body}: {(int)status} {reason}");
            }

            // Missions are dealt once a week, and again after a redraw; the week's deal is used up in the first round.
            if (requests.Any(request => request.Route.Contains("mission", StringComparison.Ordinal)))
                break;
        }
    }

    [Fact]
    public async Task The_earnings_of_every_route_come_out_of_one_allowance()
    {
        // A new player starts with a minute of battles, 54, of the richest battle open to them, stage 1-1.
        const int Start = 54 * (160 + 10);
        await Player.Ok("PUT users/stage/{usn}/1-1", Amounts(170, 3));
        long taken = 170;
        foreach (int report in (int[])[6180, 170])
        {
            while (taken <= Start && await Player.Status("PUT users/money/{usn}", Amounts(report, 0)) == 200)
                taken += report;
        }

        // The money reports took up what the clear left, so a replay finds too little.
        Assert.InRange(taken, Start - 169, Start);
        Assert.Equal(409, await Player.Status("PUT users/stage/{usn}/1-1", Amounts(170, 3)));

        // Time fills it again by the richest battle now open, stage 1-2, in each shortest battle: 11 s bring ten.
        Server.Clock.Advance(TimeSpan.FromSeconds(11));
        await Player.Ok("PUT users/stage/{usn}/1-1", Amounts(170, 3));
        await Player.Ok("PUT users/money/{usn}", Amounts((10 * RichestGold) - 340, 0));
        Assert.Equal(409, await Player.Status("PUT users/money/{usn}", Amounts(340, 0)));
    }

    [Fact]
    public async Task Stages_cleared_forward_fill_the_earnings_at_the_rate_of_the_stage_open_at_each_moment()
    {
        // A new player starts with a minute of battles, 54, of the richest battle open to them, stage 1-1; clears that
        // bring no gold and take no time add nothing to that, however rich the stages they open.
        const int Start = 54 * (160 + 10);
        int cleared = 0;
        foreach (var stage in Tables.Stages.Take(20))
        {
            int cash = Tables.StagePayouts.GetValueOrDefault((stage.Map, stage.Stage))?.Cash ?? 0;
            if (await Player.Status($"PUT users/stage/{{usn}}/{stage.Map}-{stage.Stage}", Amounts(0, cash)) != 200)
                break;
            cleared++;
        }

        long gold = 0;
        while (gold <= Start && await Player.Status("PUT users/money/{usn}", Amounts(170, 0)) == 200)
            gold += 170;

        Assert.InRange(cleared, 10, 20);
        Assert.InRange(gold, Start - 170, Start);
    }

    [Fact]
    public async Task Stage_clears_and_the_waves_that_raise_a_best_share_the_battles_that_time_allows()
    {
        // A new player starts with a minute of battles, 54; the two maps' waves take 25 of them.
        await Player.Ok("PUT users/updateWave/normal/{usn}", """{"waveCount":"15"}""");
        await Player.Ok("PUT users/updateWave/easy/{usn}", """{"waveCount":"10"}""");
        int clears = 0;
        while (clears <= 54 && await Player.Status("PUT users/stage/{usn}/1-1", Amounts(170, 3)) == 200)
            clears++;
        Assert.Equal(54 - 25, clears);

        Server.Clock.Advance(TimeSpan.FromSeconds(1.1));
        await Player.Ok("PUT users/stage/{usn}/1-1", Amounts(170, 3));
        Assert.Equal(409, await Player.Status("PUT users/stage/{usn}/1-1", Amounts(170, 3)));
    }

    [Fact]
    public async Task A_redraw_reopens_only_the_list_it_names()
    {
        Server.Endow(Player, crystals: 1_000);
        Server.Clock.Advance(TimeSpan.FromHours(1));
        foreach (int mission in (int[])[409, 406, 410, 401])
            await Player.Ok("PUT users/mission/{usn}", Claim(mission));
        Assert.Equal(409, await Player.Status("PUT users/mission/{usn}", Claim(403)));

        // A redraw of the daily list leaves the weekly one as it was; one of the weekly list deals it four more.
        await Player.Ok("PUT users/money/{usn}", """{"gold":"0","cash":"-100","missionType":"3"}""");
        Assert.Equal(409, await Player.Status("PUT users/mission/{usn}", Claim(403)));
        await Player.Ok("PUT users/money/{usn}", """{"gold":"0","cash":"-100","missionType":"4"}""");
        foreach (int mission in (int[])[403, 404, 405, 409])
            await Player.Ok("PUT users/mission/{usn}", Claim(mission));
        Assert.Equal(409, await Player.Status("PUT users/mission/{usn}", Claim(401)));

        // A spend that names no list, as an older game sends, deals four more to one list, whichever asks first.
        await Player.Ok("PUT users/money/{usn}", Amounts(0, -100));
        foreach (int mission in (int[])[406, 401, 404, 410])
            await Player.Ok("PUT users/mission/{usn}", Claim(mission));
        Assert.Equal(409, await Player.Status("PUT users/mission/{usn}", Claim(405)));

        // The daily list has its day's deal and the one redraw that named it; the weekly list's redraw and the spend that
        // named no list came after the daily list was dealt, so they count for its mission of crystals spent.
        foreach (int mission in (int[])[301, 302, 304, 305, 306, 307, 309, 310])
            await Player.Ok("PUT users/mission/{usn}", Claim(mission));
        Assert.Equal(409, await Player.Status("PUT users/mission/{usn}", Claim(311)));
    }

    [Fact]
    public async Task A_day_takes_twice_the_arena_and_challenge_plays_that_the_game_offers()
    {
        Server.Clock.Advance(TimeSpan.FromHours(1));
        for (int result = 0; result < 20; result++)
        {
            await Player.Ok(ArenaWin.Route, ArenaWin.Body);
            await Player.Ok(Request.Points(5, 1).Route, Request.Points(5, 1).Body);
        }

        Assert.Equal(409, await Player.Status(Request.Points(5, 1).Route, Request.Points(5, 1).Body));
        Assert.Equal(200, await Player.Status(Request.Points(2, 1).Route, Request.Points(2, 1).Body));

        Server.MoveTo(4, "00:00:01");
        Assert.Equal(200, await Player.Status(Request.Points(5, 1).Route, Request.Points(5, 1).Body));
    }

    private static string Amounts(int gold, int cash) => $$"""{"gold":"{{gold}}","cash":"{{cash}}"}""";

    /// <summary>What the daily and weekly missions that the tests claim pay; none of them counts wins.</summary>
    private static readonly Dictionary<int, (int Gold, int Cash)> Missions = new()
    {
        [301] = (500, 10),
        [302] = (900, 15),
        [304] = (600, 10),
        [305] = (600, 10),
        [306] = (500, 10),
        [307] = (400, 10),
        [308] = (500, 15),
        [309] = (1000, 10),
        [310] = (500, 20),
        [311] = (800, 15),
        [401] = (3000, 50),
        [403] = (3000, 50),
        [404] = (3000, 50),
        [405] = (4000, 40),
        [406] = (2500, 50),
        [407] = (3000, 60),
        [408] = (5000, 40),
        [409] = (3000, 80),
        [410] = (4000, 60),
    };

    private static string Claim(int mission) => Request.Claim(mission, Missions[mission].Gold, Missions[mission].Cash).Body;

    /// <summary>How much of the army's worth the server has seen, in units of the first tier.</summary>
    private long Worth() => Server.Read<long>($"SELECT COALESCE(worth_seen, 0) FROM players WHERE usn = {Player.Usn}");

    /// <param name="IsPlay">Whether play sends these requests in this order, so that they are all taken at play's pace.</param>
    private sealed record Pump(
        Request[] Requests, long Gold, long Crystals, (int Factor, int Points)? Board = null, int Taken = int.MaxValue,
        bool IsPlay = true);

    private sealed record Request(string Route, string Body, int Gold = 0, int Cash = 0)
    {
        public static Request Stage(string stage, int gold, int cash) =>
            new($"PUT users/stage/{{usn}}/{stage}", Amounts(gold, cash), gold, cash);

        public static Request Claim(int mission, int gold, int cash) =>
            new("PUT users/mission/{usn}", $$"""{"missionIdx":{{mission}},"gold":{{gold}},"cash":{{cash}}}""", gold, cash);

        public static Request Points(int factor, int points) =>
            new($"POST ~/factors/{factor}/users/{{usn}}/score-with-extra", $$"""{"transactionId":1,"score":{{points}},"extra":"Me"}""");
    }
}
