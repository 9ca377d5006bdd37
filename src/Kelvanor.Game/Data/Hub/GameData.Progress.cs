/*
 * Answers how far the player has come and moves the counters behind that. Wave records only rise
 * and the play and auto-clear counters stop at their limits, so a call that would break either
 * rule leaves the counter alone. The next story stage is not stored but worked out from
 * clearedMap, clearedStage and the stage table.
 */
using Kelvanor.Game.Net;

namespace Kelvanor.Game.Data;

public static partial class GameData
{
    public static int GetClearedMap() => clearedMap;

    public static int GetClearedStage() => clearedStage;

    public static int GetWaveStageEasy() => clearedWaveEasy;

    public static int GetWaveStageNormal() => clearedWaveNormal;

    public static int GetStagePlayAutoCount() => stageAutoCount;

    public static int GetWavePlayAutoCount() => waveAutoCount;

    /// <returns><see cref="ALLSTAGECLEARED"/> once the story is finished.</returns>
    public static int GetNextMap() => NextStage().Map;

    /// <returns><see cref="ALLSTAGECLEARED"/> once the story is finished.</returns>
    public static int GetNextStage() => NextStage().Stage;

    public static void UpdateWaveStageEasy(Action<WebRequest>? callback, int stage)
    {
        // A stage no higher than the record sends nothing, and the callback is not called.
        if (stage <= clearedWaveEasy)
            return;

        Start(GameNetwork.UpdateWaveStageEasy(callback, stage));
        clearedWaveEasy = stage;
    }

    public static void UpdateWaveStageNormal(Action<WebRequest>? callback, int stage)
    {
        if (stage <= clearedWaveNormal)
            return;

        Start(GameNetwork.UpdateWaveStageNormal(callback, stage));
        clearedWaveNormal = stage;
    }

    /// <summary>Uses up one of the free auto-clears of the challenge, on the device only.</summary>
    public static bool SpendWaveAuto() => CountUpTo(ref waveAutoCount, MAX_WAVE_AUTOCOUNT);

    public static bool SpendStageAuto() => CountUpTo(ref stageAutoCount, MAX_STAGE_AUTOCOUNT);

    /// <summary>
    /// Only reports to the server; the local count is moved by SpendWaveAuto.
    /// </summary>
    public static void UpdateWaveAutoCount(Action<WebRequest>? callback, int _amount) =>
        Start(GameNetwork.UpdateWaveAutoCount(callback, _amount));

    /// <summary>
    /// Unlike its wave counterpart this also uses up a local auto-clear, so a caller that adds
    /// SpendStageAuto counts twice.
    /// </summary>
    public static void UpdateStageAutoCount(Action<WebRequest>? callback, int _amount)
    {
        Start(GameNetwork.UpdateStageAutoCount(callback, _amount));
        SpendStageAuto();
    }

    /// <summary>Counts an arena play, after which the arena has to fetch new opponents.</summary>
    public static void UpdatePvPPlayCount(Action<WebRequest>? callback)
    {
        if (!CountUpTo(ref PvPModePlayCount, MAX_PLAYCOUNT_PVP))
            return;

        Start(GameNetwork.UpdatePvPPlayCount(callback));
        // Dropped only when the play was counted; at the limit the list stays.
        pvpList = null;
    }

    private static (int Map, int Stage) NextStage()
    {
        if (clearedStage < stageData.GetStageCount(clearedMap))
            return (clearedMap, clearedStage + 1);

        // Stages start at 1 in each map: after the last stage of map 3 comes (4, 1), unless 3 is
        // the map count.
        return clearedMap == stageData.GetMapCount() ? (ALLSTAGECLEARED, ALLSTAGECLEARED) : (clearedMap + 1, 1);
    }

    /// <summary>
    /// Takes the field by reference and moves it itself. With a limit of 3, calls at 0, 1 and 2
    /// return true, and a call at 3 returns false and changes nothing.
    /// </summary>
    private static bool CountUpTo(ref int counter, int limit)
    {
        if (counter >= limit)
            return false;

        counter++;
        return true;
    }
}
