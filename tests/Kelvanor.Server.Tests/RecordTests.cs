/*
 * Sends the client's uploads and then reads the player's record, ranking and balances back, to see
 * what the server kept, refused or reset. Where a test needs more than a new player has, it first
 * changes the database or endows the player. The clock is moved by hand, so the change of day can
 * be tested to the second.
 */
namespace Kelvanor.Server.Tests;

public sealed class RecordTests : ServerTest
{
    [Fact]
    public async Task A_new_player_has_no_army_but_can_buy_eggs_and_has_a_pair_in_the_mail()
    {
        var record = await Player.Record();
        var mails = await Player.Mails();

        Assert.Equal(("", "", mails.Count), (record.Text("own"), record.Text("deck"), record.Int("mail_count")));
        // Enough for the first three basic eggs, whose price rises by 200 from 500: 2100 gold
        // together.
        Assert.True(record.Int("gold") >= 500 + 700 + 900 && record.Int("cash") > 0);
        Assert.Contains(mails, mail => (mail.Int("item_code"), mail.Int("item_count")) == (Items.Fennik, 2));
    }

    [Fact]
    public async Task Army_and_lineups_come_back_as_they_were_sent()
    {
        // An upload may run ahead of what the server has seen only by a small margin, and 300
        // units are far more than a new player's.
        Server.Change(Player, "UPDATE players SET worth_seen = 316 WHERE usn = @usn");
        string army = Wire.Army([.. Enumerable.Range(0, 299).Select(id => (id, Items.Fennik)), (299, Items.Giant)]);
        // Both lineup entries name ids that the army above holds, 299 and 1, with the same item
        // codes.
        string lineups = Wire.Lineups((299, Items.Giant, 7, 7), (1, Items.Fennik, 6, 9));
        await Player.Ok("PUT users/inventory/{usn}", Wire.ArmyUpload(army));
        await Player.Ok("PUT users/deck/{usn}", Wire.LineupUpload(lineups));

        var record = await Player.Record();
        Assert.Equal((army, lineups), (record.Text("own"), record.Text("deck")));
    }

    [Fact]
    public async Task Progress_never_goes_back_and_makes_the_all_time_ranking()
    {
        var (gold, _) = await Player.Balances();
        // The last call goes back to 1-2. The cleared stage stays at 3, but the call still pays
        // its 10 gold, hence gold + 40 for four calls.
        foreach (string stage in (string[])["1-1", "1-2", "1-3", "1-2"])
            await Player.Ok("PUT users/stage/{usn}/" + stage, """{"gold":"10","cash":"3"}""");
        // The second round reports lower waves, so the best stay at easy 5 and normal 4. They give
        // 2 * 5 = 10 and 4 * 4 = 16 points, and with story 3 the total is 29.
        foreach (int wave in (int[])[5, 2])
        {
            await Player.Ok("PUT users/updateWave/easy/{usn}", $$"""{"waveCount":"{{wave}}"}""");
            await Player.Ok("PUT users/updateWave/normal/{usn}", $$"""{"waveCount":"{{wave - 1}}"}""");
        }

        // The sums that the client claims here must leave no trace in the ranking read below.
        await Player.Ok("PUT rank/update/{usn}", """{"stage":"900","easy":"900","normal":"900"}""");

        var record = await Player.Record();
        Assert.Equal((1, 3, gold + 40), (record.Int("cleared_map"), record.Int("cleared_stage"), record.Int("gold")));
        var ranking = await Player.Json("GET rank/getRank/{usn}");
        var own = ranking["user"].Rows().Single();
        Assert.Equal(
            ("3", 10, 16, 29),
            (own.Text("stagePoint"), own.Int("easyPoint"), own.Int("normalPoint"), own.Int("totalRankPoint")));
        Assert.Equal(Player.Usn, ranking["all"].Rows()[own.Int("user_ranking") - 1].Int("usn"));
    }

    [Fact]
    public async Task A_nickname_costs_its_price_and_belongs_to_one_player()
    {
        var other = await Server.Join("second-device");
        Server.Endow(Player, crystals: 500);
        Server.Endow(other, crystals: 500);
        var before = await Player.Balances();

        Assert.Equal("1", await Player.Ok("PUT users/changeNick/{usn}", """{"newNick":"Ab ^켈바","cash":"500"}"""));
        // Differs from the name just taken only in the case of its letters, which does not make it
        // free.
        Assert.Equal("0", await other.Ok("PUT users/changeNick/{usn}", """{"newNick":"aB ^켈바","cash":"500"}"""));
        // U00 with a player's number is refused to others, even though that player now bears
        // another name.
        Assert.Equal("0", await other.Ok("PUT users/changeNick/{usn}", $$"""{"newNick":"U00{{Player.Usn}}","cash":"500"}"""));
        (string, int)[] unfit = [("abc", 500), ("abcdefghi", 500), ("[CPU] A", 500), ("abcㄱ", 500), ("Cheap", 0)];
        // These get status 400, not the 0 of a name that is taken: three characters, nine, a
        // bracketed prefix, a lone Korean letter, and a price of 0.
        foreach (var (nickname, price) in unfit)
        {
            string body = $$"""{"newNick":"{{nickname}}","cash":"{{price}}"}""";
            Assert.Equal(400, await other.Status("PUT users/changeNick/{usn}", body));
        }

        Assert.Equal("Ab ^켈바", (await Player.Record()).Text("nickname"));
        Assert.Equal(before.Cash - 500, (await Player.Balances()).Cash);
        // Player's earlier balances serve for the other player too, since both began alike and
        // were given the same; refusals cost nothing.
        Assert.Equal(before, await other.Balances());
    }

    [Fact]
    public async Task Daily_counts_last_until_local_midnight()
    {
        await Player.Ok("PUT users/updateMode/{usn}", """{"modeNum":"3"}""");
        await Player.Ok("PUT users/updatePVPCount/{usn}");
        await Player.Ok("PUT users/autocount/wave/{usn}", """{"waveAutoCount":"2"}""");
        await Player.Ok("PUT users/autocount/stage/{usn}", """{"stageAutoCount":"1"}""");

        Server.MoveTo(3, "23:59:59");
        Assert.Equal((1, "1", 2, 1), await Counts());
        Server.MoveTo(4);
        Assert.Equal((0, "0", 0, 0), await Counts());
        await Player.Ok("PUT users/updatePVPCount/{usn}");
        // Counting starts again from 1, so the old count is not carried on by the first report of
        // the new day.
        Assert.Equal((0, "1", 0, 0), await Counts());

        async Task<(int, string, int, int)> Counts()
        {
            var record = await Player.Record();
            return ((await Player.Json("GET users/getMode/{usn}")).Rows()[0].Int("mode3Count"),
                await Player.Ok("GET users/getPVPCount/{usn}"), record.Int("waveAutoCount"), record.Int("stageAutoCount"));
        }
    }
}
