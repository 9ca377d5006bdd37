using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Services;

/// <summary>
/// The client's reports of what was won and spent. The rules run there; here the balances and bests are kept sound.
/// </summary>
internal static class Progress
{
    public static void Credit(Call call, Player player) => player.Credit(call.Json.Int("gold"), call.Json.Int("cash"));

    public static void ClearStage(Call call, Player player)
    {
        int map = call.Path.Int("map"), stage = call.Path.Int("stage");
        if (!Tables.Stages.Contains(new StoryStage(map, stage)))
            throw Refusal.Unknown("stage");
        Reward(call, player);
        if ((map, stage).CompareTo((player.ClearedMap, player.ClearedStage)) > 0)
            (player.ClearedMap, player.ClearedStage) = (map, stage);
    }

    public static void CompleteMission(Call call, Player player)
    {
        if (!Tables.Missions.Contains(new Mission(call.Json.Int("missionIdx"))))
            throw Refusal.Unknown("mission");
        Reward(call, player);
    }

    public static void CollectIdleChest(Call call, Player player)
    {
        Reward(call, player);
        player.ChestCollected = Calendar.Stamp(call.Now);
    }

    public static void BuyGoldEgg(Call call, Player player)
    {
        Credit(call, player);
        player.GoldEggs++;
    }

    public static void ReachEasyWave(Call call, Player player) =>
        player.BestEasyWave = Math.Max(player.BestEasyWave, call.Json.Int("waveCount", 0, Tables.EasyWaves));

    public static void ReachNormalWave(Call call, Player player) =>
        player.BestNormalWave = Math.Max(player.BestNormalWave, call.Json.Int("waveCount", 0, Tables.NormalWaves));

    private static void Reward(Call call, Player player) =>
        player.Credit(call.Json.Int("gold", min: 0), call.Json.Int("cash", min: 0));
}
