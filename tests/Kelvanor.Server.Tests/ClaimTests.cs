/*
 * Checks that purchases, coupons and attendance rewards pay exactly what they promise, and only
 * once. Rewards arrive as mail, and the balance changes when the mail is claimed, so the tests
 * compare balances and the mailbox around each step. Mail is listed newest first: index 0 is the
 * latest and the last entry is one that a new account starts with. In routes, {usn} is filled in
 * by the visitor, which is why interpolated strings double its braces.
 */
namespace Kelvanor.Server.Tests;

public sealed class ClaimTests : ServerTest
{
    [Fact]
    public async Task A_purchase_arrives_by_mail_which_pays_once_however_many_claims_race()
    {
        var before = await Player.Balances();
        await Player.Ok("POST shop/purchase/{usn}", $"itemCode={Items.GoldPack}&itemCount=1");
        var paid = await Player.Balances();
        // Paying takes the cash at once, but the gold must wait in the mail.
        Assert.True(paid.Gold == before.Gold && paid.Cash < before.Cash);

        var mail = (await Player.Mails())[0];
        int[] answers = await Task.WhenAll(Enumerable.Range(0, 8)
            .Select(_ => Player.Status($"GET mail/attach/{mail.Int("idx")}-{{usn}}")));

        Assert.Equal(Items.GoldPack, mail.Int("item_code"));
        // Of eight simultaneous claims one succeeds; checking and then paying in separate steps
        // could let two through.
        Assert.Single(answers, status => status == 200);
        Assert.True((await Player.Balances()).Gold > paid.Gold);
    }

    [Fact]
    public async Task A_refused_request_undoes_its_own_writes_and_none_of_those_that_arrive_with_it()
    {
        var (gold, cash) = await Player.Balances();
        var mails = await Player.Mails();
        string deleteParcel = $"DELETE mail/delete/{mails[^1].Int("idx")}-{{usn}}";

        // Twenty earnings of 1 gold run among twenty refused deletions. If a refusal rolled back
        // work that shares its transaction, the total would fall short of gold + 20.
        await Task.WhenAll(Enumerable.Range(0, 40).Select(i => i % 2 == 0 ? Player.Earn(1, 0) : Player.Status(deleteParcel)));

        Assert.Equal((gold + 20, cash), await Player.Balances());
        Assert.Equal(mails.Count, (await Player.Mails()).Count);
    }

    /// <summary>
    /// The claimed mail had the highest id. SQLite may give that id out again once its row is gone,
    /// and then the old claim would open the attendance mail instead of answering 404.
    /// </summary>
    [Fact]
    public async Task A_claimed_mails_id_never_names_a_later_mail()
    {
        await Player.Ok("POST coupon/get/{usn}", "couponCode=SHINY");
        string claim = $"GET mail/attach/{(await Player.Mails())[0].Int("idx")}-{{usn}}";
        await Player.Ok(claim);
        await Player.Ok("GET users/attendance/reward/{usn}");

        Assert.Equal(404, await Player.Status(claim));
    }

    [Fact]
    public async Task Mail_is_taken_only_by_its_owner_and_an_attachment_is_never_deleted()
    {
        var other = await Server.Join("second-device");
        var mails = await Player.Mails();
        // The letter has nothing attached and may be deleted; the parcel may only be claimed.
        int letter = mails.First(mail => mail.Int("attach_type") == 0).Int("idx"), parcel = mails[^1].Int("idx");

        Assert.Equal(403, await other.Status($"GET mail/attach/{parcel}-{{usn}}"));
        Assert.Equal(403, await other.Status($"DELETE mail/delete/{letter}-{{usn}}"));
        Assert.Equal(409, await Player.Status($"DELETE mail/delete/{parcel}-{{usn}}"));
        Assert.Equal(200, await Player.Status($"DELETE mail/delete/{letter}-{{usn}}"));
        Assert.Equal(mails.Count - 1, (await Player.Json("GET mail/count/{usn}")).Int("mailCount"));
    }

    [Fact]
    public async Task A_coupon_pays_each_player_once_until_it_expires()
    {
        var (second, third) = (await Server.Join("second-device"), await Server.Join("third-device"));
        var (gold, cash) = await Player.Balances();

        Assert.Equal("-100002", await Player.Ok("POST coupon/get/{usn}", "couponCode=DULL"));
        Assert.Equal("0", await Player.Ok("POST coupon/get/{usn}", "couponCode=shiny"));
        // The code was first entered in lower case, so this also shows that case does not make it
        // a new coupon.
        Assert.Equal("-100005", await Player.Ok("POST coupon/get/{usn}", "couponCode=SHINY"));
        Assert.Equal("0", await second.Ok("POST coupon/get/{usn}", "couponCode=SHINY"));
        Server.MoveTo(5);
        // The third player has not used the coupon, so this refusal can only come from its expiry.
        Assert.Equal("-100007", await third.Ok("POST coupon/get/{usn}", "couponCode=SHINY"));

        var gift = (await Player.Mails()).Single(mail => mail.Int("item_code") == Items.Crystals);
        await Player.Ok($"GET mail/attach/{gift.Int("idx")}-{{usn}}");
        Assert.Equal((gold, cash + 70), await Player.Balances());
    }

    [Fact]
    public async Task Attendance_pays_once_a_day_skips_nothing_for_a_missed_day_and_starts_again_after_seven()
    {
        // Days 6 to 8 are missed, yet the 9th still gives the third reward. The eighth visit, with
        // index 7, gives 7 % 7 + 1 = 1 and starts again.
        foreach (var (index, date) in ((int[])[4, 5, 9, 10, 11, 12, 13, 14]).Index())
        {
            int day = index % 7 + 1, mailsBefore = (await Player.Mails()).Count;
            Server.MoveTo(date);
            Assert.Equal((day, 0), await State());
            await Player.Ok("GET users/attendance/reward/{usn}");

            // The last second of the same day must still count as taken.
            Server.MoveTo(date, "23:59:59");
            Assert.Equal(409, await Player.Status("GET users/attendance/reward/{usn}"));
            Assert.Equal((day, 1), await State());
            var promised = (await Player.Json("GET users/attendance/info/{usn}"))["items"].Rows()
                .Where(row => row.Int("serial_count") == day);
            // New mail stands at the front, so dropping as many from the end as there were before
            // leaves just this reward.
            Assert.Equal(
                promised.Select(row => (row.Int("item_code"), row.Int("item_count"))),
                (await Player.Mails()).SkipLast(mailsBefore).Select(mail => (mail.Int("item_code"), mail.Int("item_count"))));
        }

        async Task<(int Day, int IsTaken)> State()
        {
            var state = (await Player.Json("GET users/attendance/info/{usn}"))["userInfo"].Rows()[0];
            return (state.Int("serialCount"), state.Int("isTakeReward"));
        }
    }
}
