/*
 * Reads and raises counters held on the Player that each handler is given. Plays go up by one per
 * request, while auto-clears go up by the number that the client reports.
 */
using Kelvanor.Server.Http;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Services;

/// <summary>The plays and auto-clears of the day. The server counts; the client holds the player to the limits.</summary>
internal static class DailyCounts
{
    /// <summary>
    /// Bounds a single report, not the day's total: two reports of 100 add 200.
    /// </summary>
    private const int MostAutoClearsAtOnce = 100;

    public static object ModePlays(Call call, Player player) =>
        new[] { new { mode1Count = player.Mode1Plays, mode2Count = player.Mode2Plays, mode3Count = player.Mode3Plays } };

    public static void CountModePlay(Call call, Player player)
    {
        // The range check leaves only 3 for the final else, so a further mode needs its own branch
        // as well as a higher max.
        int mode = call.Json.Int("modeNum", min: 1, max: 3);
        if (mode == 1)
            player.Mode1Plays++;
        else if (mode == 2)
            player.Mode2Plays++;
        else
            player.Mode3Plays++;
    }

    public static object ArenaPlays(Call call, Player player) => player.ArenaPlays;

    public static void CountArenaPlay(Call call, Player player) => player.ArenaPlays++;

    public static void CountStageAutoClears(Call call, Player player) =>
        player.StageAutoClears += call.Json.Int("stageAutoCount", 1, MostAutoClearsAtOnce);

    public static void CountWaveAutoClears(Call call, Player player) =>
        player.WaveAutoClears += call.Json.Int("waveAutoCount", 1, MostAutoClearsAtOnce);
}
