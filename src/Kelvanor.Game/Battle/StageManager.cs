using Kelvanor.Game.Data;
using Kelvanor.Game.Net;
using Kelvanor.Game.Services;

namespace Kelvanor.Game.Battle;

/// <summary>The record that crosses the scene change: which battle the lobby wants fought, and how it went.</summary>
public sealed class StageManager : SceneSingleton<StageManager>
{
    public const int EasyWaveMap = 0;
    public const int NormalWaveMap = 1;
    public const int EasyPointsPerWave = 2;
    public const int NormalPointsPerWave = 4;

    // The record outlives every battle scene, which must not outlive its battle because of it.
    private readonly WeakReference<PlayStage?> playstage = new(null);
    private readonly WeakReference<TileMapManager?> tilemap = new(null);

    /// <summary>The kind of battle; a normal one is a stage of the story.</summary>
    public enum StageModeType { Non = -1, Normal, Challenge, Arena, End }

    /// <summary>How far the battle has come, or how it ended.</summary>
    public enum StageResult { Non = -1, BeforeStart, InProgress, Victory, Defeated, End }

    /// <summary>Where a challenge run stands in its round of waiting, fighting and walking back.</summary>
    public enum ChallengeModeState { Non = -1, First, BattleWait, BattleWaitEnd, InProgress, WaveClear, Victory, Defeated, End }

    public StageModeType ModeType { get; set; } = StageModeType.Non;

    public int CurrentMapID { get; set; }

    public int CurrentStageID { get; set; }

    /// <summary>The wave map's position in its table.</summary>
    public int CurrentWaveMapID { get; set; } = NormalWaveMap;

    /// <summary>The waves cleared in this run, which is also the index of the wave being fought.</summary>
    public int CurrentWaveID { get; set; }

    public PvPUser? ArenaTargetUserInfo { get; set; }

    public RankingGamebase? ArenaTargetUserRankInfo { get; set; }

    public StageResult Result { get; set; } = StageResult.Non;

    public ChallengeModeState CurrentChallengestate { get; private set; } = ChallengeModeState.Non;

    /// <summary>The state that was applied last, and that is therefore not applied again.</summary>
    public ChallengeModeState PreChallengestate { get; set; } = ChallengeModeState.End;

    /// <summary>The gold for the monsters killed so far in a story battle.</summary>
    public int StageNPCKillReward { get; set; }

    public bool IsPreStageDefeat { get; set; }

    public bool IsInGamePause { get; set; }

    /// <summary>The inventory strip must be refilled before it is next shown.</summary>
    public bool IsInvenInit { get; set; } = true;

    /// <summary>This challenge run has not been counted on the server yet.</summary>
    public bool IsUpdateChallengeCount { get; set; } = true;

    public bool IsNotCreateGrowthPopup { get; set; }

    public bool IsBetweenWaves => CurrentChallengestate is ChallengeModeState.WaveClear or ChallengeModeState.BattleWait;

    public void LobbyUIScelectStageData(int mapID, int StageID) => (CurrentMapID, CurrentStageID) = (mapID, StageID);

    /// <param name="waveMapID">Counted from 1.</param>
    public void LobbyUISelectWaveMapData(int waveMapID) => CurrentWaveMapID = waveMapID - 1;

    public PlayStage? GetPlayStage() => Cached(playstage);

    public TileMapManager? GetTileMap() => Cached(tilemap);

    public void ChangeChallengeModeState(ChallengeModeState state)
    {
        if (state == PreChallengestate)
            return;

        CurrentChallengestate = PreChallengestate = state;
        switch (state)
        {
            case ChallengeModeState.BattleWait:
                SoundManager.GetInstance.PlayBGM(SoundName.BattleWaitMusic);
                GetPlayStage()?.SetRangeUnitIconSwitch(true);
                IngameUIController.Find()?.ShowCombatPower(true);
                break;
            case ChallengeModeState.InProgress:
                GetPlayStage()?.SetRangeUnitIconSwitch(false);
                break;
            case ChallengeModeState.WaveClear when CurrentWaveMapID == EasyWaveMap:
                GameData.UpdateWaveStageEasy(null, CurrentWaveID + 1);
                break;
            case ChallengeModeState.WaveClear when CurrentWaveMapID == NormalWaveMap:
                GameData.UpdateWaveStageNormal(null, CurrentWaveID + 1);
                break;
            case ChallengeModeState.Victory:
                // Finishing the map is worth one wave more.
                SubmitWavePoints(CurrentWaveMapID, CurrentWaveID + 1);
                break;
            case ChallengeModeState.Defeated:
                SubmitWavePoints(CurrentWaveMapID, CurrentWaveID);
                break;
        }
    }

    /// <summary>The controller on the board's object of the loaded battle, which is looked up once per battle.</summary>
    private static T? Cached<T>(WeakReference<T?> cache) where T : Component
    {
        if (cache.TryGetTarget(out var cached) && cached.Exists())
            return cached;

        var found = Scenes.Find(PlayStageScene.BoardName)?.Get<T>();
        cache.SetTarget(found);
        return found;
    }

    /// <summary>Adds what that many waves are worth to this week's ranking.</summary>
    public static void SubmitWavePoints(int waveMap, int waves)
    {
        if (waveMap == EasyWaveMap)
            GameData.UpdateMyRankPointWave(0, waves * EasyPointsPerWave, 0, null);
        else if (waveMap == NormalWaveMap)
            GameData.UpdateMyRankPointWave(0, 0, waves * NormalPointsPerWave, null);
    }
}
