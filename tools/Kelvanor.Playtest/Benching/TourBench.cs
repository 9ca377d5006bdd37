using System.Diagnostics;
using Kelvanor.Desktop;
using Kelvanor.Game;
using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;

namespace Kelvanor.Playtest.Benching;

/// <summary>
/// Fights the first stage of every map, twice round, with a full army and a full board, and returns to the lobby each time.
/// It draws as seldom as the game's own loop ever does, which shortens the run and keeps unused textures alive for longer.
/// </summary>
internal static class TourBench
{
    public const int Battles = 2 * Maps;

    private const int Maps = 10;
    private const double Megabyte = 1024 * 1024;

    /// <returns>
    /// The slowest time from asking for the battle scene to the last pixel of its first frame; the most memory that was ever
    /// resident in this process, which holds the game, its server and the renderer, but no sound device; and by how much
    /// the live managed heap grew over the second round.
    /// </returns>
    public static (double SceneChangeMs, long PeakMb, double HeapGrowthMb) Run(OffscreenRenderer renderer)
    {
        using var pilot = new Pilot();
        pilot.Stepped += () =>
        {
            if (Runtime.Current.StepCount % StepPacer.MaxStepsPerFrame == 0)
                renderer.Render();
        };
        pilot.EnterLobby();
        pilot.FillArmy();

        var sceneChanges = new Timings();
        long heapAfterFirstRound = PlayRound(pilot, renderer, sceneChanges);
        long heapAfterSecondRound = PlayRound(pilot, renderer, sceneChanges);
        using var process = Process.GetCurrentProcess();
        return (
            sceneChanges.Slowest,
            (long)(process.PeakWorkingSet64 / Megabyte),
            Math.Round((heapAfterSecondRound - heapAfterFirstRound) / Megabyte, 1));
    }

    /// <returns>The bytes that are alive on the managed heap afterwards.</returns>
    private static long PlayRound(Pilot pilot, OffscreenRenderer renderer, Timings sceneChanges)
    {
        for (int map = 1; map <= Maps; map++)
        {
            StageManager.GetInstance.LobbyUIScelectStageData(map, 1);
            StageManager.GetInstance.ModeType = StageManager.StageModeType.Normal;
            sceneChanges.Add(() =>
            {
                Scenes.Load(SceneName.PlayStage);
                Runtime.Current.Step();
                renderer.Render();
            });
            pilot.AwaitBattle();
            if (GameData.myDecks.Main.deckDatas.Length == 0)
                pilot.AutoPlace();

            pilot.PressPlay();
            pilot.AwaitResult();
            pilot.LeaveResult();
        }

        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
