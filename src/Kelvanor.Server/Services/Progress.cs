using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Server.Limits;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Services;

/// <summary>
/// The client's reports of what was won and spent. The rules run there; here each report is held to what play can bring
/// (<see cref="Limits"/>), and the balances and bests are kept sound.
/// </summary>
internal static class Progress
{
    public static void Credit(Call call, Player player)
    {
        var (gold, cash) = Amounts(call);
        int redrawn = call.Json.Has("missionType") ? call.Json.Int("missionType", 3, 4) : 0;
        MoneyLimit.Judge(call, player, gold, cash, redrawn);
        player.Credit(gold, cash);
    }

    public static void ClearStage(Call call, Player player)
    {
        var (gold, cash) = Amounts(call);
        StageLimit.Judge(call, player, call.Path.Int("map"), call.Path.Int("stage"), gold, cash);
        player.Credit(gold, cash);
    }

    public static void CompleteMission(Call call, Player player)
    {
        var (gold, cash) = Amounts(call);
        MissionLimit.Judge(call, player, call.Json.Int("missionIdx"), gold, cash);
        player.Credit(gold, cash);
    }

    public static void CollectIdleChest(Call call, Player player)
    {
        var (gold, cash) = Amounts(call);
        IdleChestLimit.Judge(call, player, gold, cash);
        player.Credit(gold, cash);
        player.ChestCollected = Calendar.Stamp(call.Now);
    }

    /// <summary>The egg's price travels with the army; this only counts the egg, for the next one's price.</summary>
    public static void BuyGoldEgg(Call call, Player player)
    {
        var (gold, cash) = Amounts(call);
        ShopLimit.JudgeGoldEgg(gold, cash);
        player.Credit(gold, cash);
        player.GoldEggs++;
    }

    public static void ReachEasyWave(Call call, Player player) => player.BestEasyWave =
        BoardLimit.JudgeBestWave(call, player, call.Json.Int("waveCount"), player.BestEasyWave, Tables.EasyWaves);

    public static void ReachNormalWave(Call call, Player player) => player.BestNormalWave =
        BoardLimit.JudgeBestWave(call, player, call.Json.Int("waveCount"), player.BestNormalWave, Tables.NormalWaves);

    private static (long Gold, long Cash) Amounts(Call call) => (call.Json.Int("gold"), call.Json.Int("cash"));
}
