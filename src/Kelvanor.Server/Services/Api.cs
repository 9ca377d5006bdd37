/*
 * Binds route patterns to the methods that answer them. Map first builds the objects that hold
 * state (coupons, arena and account quota), and the handlers registered after them share those
 * same objects from request to request. Handlers on reads may run side by side, which is why
 * Arena.Match takes a lock, so one that changes a player or stored data belongs on routes itself.
 * The HTTP verb does not settle the choice.
 */
using Kelvanor.Server.Http;

namespace Kelvanor.Server.Services;

/// <summary>Every route of the server.</summary>
internal static class Api
{
    public static void Map(Router routes, ServerOptions options)
    {
        // The constructor throws on a coupon that could give nothing, so bad settings stop Map
        // before any route is registered.
        var coupons = new Coupons(options.Settings.Coupons);
        var arena = new Arena(new Random(options.Seed));
        var reads = routes.Reads;

        reads.Open("GET platform/launching", _ => new { status = options.Settings.LaunchingStatus });
        // Made once, outside the login handler, since its counts must outlast a single request.
        // When it is null, LogIn skips the quota and opens any number of accounts.
        var quota = options.LimitsNewAccounts ? new AccountQuota(options.Settings.NewAccountsPerHour) : null;
        routes.Open("POST platform/login", call => Accounts.LogIn(call, quota));
        routes.Open("POST platform/logout", Accounts.LogOut);
        routes.Open("POST login", call => Accounts.EnterGame(call, options.Settings.MailLanguage));

        reads.Player("GET users/getuser/{usn}", Profile.Read);
        routes.Player("PUT users/changeNick/{usn}", Profile.Rename);
        routes.Player("PUT users/inventory/{usn}", Profile.StoreArmy);
        routes.Player("PUT users/deck/{usn}", Profile.StoreLineups);
        routes.Player("PUT users/update/mmr/{usn}", Profile.StorePower);
        routes.Player("PUT users/update/deck-mmr/{usn}", Profile.StoreLineupsAndPower);

        routes.Player("PUT users/money/{usn}", Progress.Credit);
        routes.Player("PUT users/stage/{usn}/{map}-{stage}", Progress.ClearStage);
        routes.Player("PUT users/mission/{usn}", Progress.CompleteMission);
        routes.Player("PUT users/collectTime/{usn}", Progress.CollectIdleChest);
        routes.Player("PUT users/goldChest/{usn}", Progress.BuyGoldEgg);
        routes.Player("PUT users/updateWave/easy/{usn}", Progress.ReachEasyWave);
        routes.Player("PUT users/updateWave/normal/{usn}", Progress.ReachNormalWave);

        reads.Player("GET users/getMode/{usn}", DailyCounts.ModePlays);
        routes.Player("PUT users/updateMode/{usn}", DailyCounts.CountModePlay);
        reads.Player("GET users/getPVPCount/{usn}", DailyCounts.ArenaPlays);
        routes.Player("PUT users/updatePVPCount/{usn}", DailyCounts.CountArenaPlay);
        routes.Player("PUT users/autocount/stage/{usn}", DailyCounts.CountStageAutoClears);
        routes.Player("PUT users/autocount/wave/{usn}", DailyCounts.CountWaveAutoClears);

        reads.Player("GET users/attendance/info/{usn}", Attendance.Read);
        // A GET, yet not on reads: Claim sends goods and moves the player's calendar on.
        routes.Player("GET users/attendance/reward/{usn}", Attendance.Claim);
        routes.Player("POST shop/purchase/{usn}", Shop.Purchase);
        routes.Player("POST coupon/get/{usn}", coupons.Redeem);

        reads.Player("GET mail/list/{usn}", Mailbox.List);
        reads.Player("GET mail/count/{usn}", Mailbox.Count);
        routes.Player("GET mail/attach/{mail}-{usn}", Mailbox.Claim);
        routes.Player("DELETE mail/delete/{mail}-{usn}", Mailbox.Delete);

        reads.Player("GET rank/getRank/{usn}", AllTimeRanking.Read);
        routes.Player("PUT rank/update/{usn}", AllTimeRanking.Acknowledge);
        // Both boards run the same methods. The instance named here picks the factor, the reward
        // table and the claim key, so a wave reward and an arena reward of one season are claimed
        // separately.
        routes.Player("PUT rank/reward/{usn}", Leaderboard.Waves.ClaimReward);
        reads.Player("GET rank/reward/got/{usn}", Leaderboard.Waves.IsRewardClaimed);
        routes.Player("PUT rank/reward/pvp/{usn}", Leaderboard.Arena.ClaimReward);
        reads.Player("GET rank/reward/pvp/got/{usn}", Leaderboard.Arena.IsRewardClaimed);

        // Bound to the one arena built above, whose random numbers continue from match to match.
        reads.Player("GET match/get/async/{usn}", arena.Match);
        routes.Player("POST match/post/result/{usn}", Arena.RecordResult);

        routes.Leaderboard("POST factors/{factor}/users/{usn}/score-with-extra", Leaderboards.Submit);
        reads.Leaderboard("GET factors/{factor}/users", Leaderboards.Read);
        reads.Leaderboard("POST get-users", Leaderboards.ReadUsers);
    }
}
