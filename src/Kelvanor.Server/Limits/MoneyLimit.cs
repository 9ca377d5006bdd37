using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Limits;

/// <summary>
/// A report of money earned carries at most what one event of play brings, and takes it from the player's earnings
/// (<see cref="EarningsLimit"/>). Spending is bounded by the balance alone, and counts for the missions that count spends.
/// docs/server.md gives the arithmetic.
/// </summary>
internal static class MoneyLimit
{
    /// <summary>The home's ad balloon, the one earning that no table holds.</summary>
    public const int BalloonCrystals = 20;

    /// <summary>
    /// Ten plays and five free auto-clears a day, and a few more for lost battles whose gold happens to match a run's; paid
    /// auto-clears add one each (<see cref="AutoClearPrice"/>).
    /// </summary>
    public const int ChallengeRewardsPerDay = 2 * DailyChallengePlays;

    /// <summary>An auto-clear of the challenge beyond the free ones costs this many crystals, reported after its reward.</summary>
    public const int AutoClearPrice = 50;

    private const int DailyChallengePlays = PlayLimit.PlaysPerDay;

    private static IEnumerable<Payout> MapBonuses => Tables.StagePayouts.Values.Where(row => row.Stage == 0);

    private static int BestSale => Tables.Characters.Values.Max(unit => unit.Money);

    private static int BestKillGold => Tables.Stages.Max(stage => stage.KillGold);

    // The bounds are worked out once from the tables, which never change while the server runs: the kill gold alone
    // walks every foe of every stage.

    /// <summary>The largest of a sale, a map's bonus, a challenge run and the gold of a lost battle.</summary>
    public static readonly long MostGold =
        new[] { BestSale, MapBonuses.Max(row => row.Gold), Tables.WavePayouts.Max(row => row.Gold), BestKillGold }.Max();

    public static readonly long MostCrystals =
        new[] { MapBonuses.Max(row => row.Cash), Tables.WavePayouts.Max(row => row.Cash), BalloonCrystals }.Max();

    public static void Judge(Call call, Player player, long gold, long cash, int redrawnMissions)
    {
        if (gold > MostGold || cash > MostCrystals)
            throw Refusal.Beyond("more than any one event of play brings");
        EarningsLimit.Draw(call, player, gold, cash);
        MissionLimit.CountSpend(call, player, -gold, -cash);

        if ((gold, cash) == (0, -MissionLimit.RedrawPrice))
            MissionLimit.CountRedraw(call, player, redrawnMissions);
        else if (redrawnMissions != 0)
            throw Refusal.Invalid("missionType");

        var paidAutoClears = Tally.Today(call, player, "paid auto-clears");
        if ((gold, cash) == (0, -AutoClearPrice))
            paidAutoClears.Add();

        // A run of the challenge reports its row as money, and its eggs and nests hatch on the device.
        if (Tables.WavePayouts.FirstOrDefault(row => (row.Gold, row.Cash) == (gold, cash)) is not { } run)
            return;
        var runs = Tally.Today(call, player, "challenge rewards");
        if (runs.Value < ChallengeRewardsPerDay + paidAutoClears.Value)
        {
            runs.Add();
            Worth.Credit(call, player, run.Goods);
        }
    }
}
