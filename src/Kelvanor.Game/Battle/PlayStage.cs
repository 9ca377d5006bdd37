/*
 * Runs a battle in the normal, arena and challenge modes. Start loads the data of the mode and
 * leaves the stage waiting; StartStage enlists both sides and sets IsStageStart, the switch that
 * decides what the frame methods do. From then on Update hands out targets and spawns late
 * monsters, and LateUpdate checks for the end, so a decision is made on the state that Update has
 * left. End stores the outcome in the shared StageManager, where the result screen picks it up. A
 * pause stops both frame methods.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using static Kelvanor.Game.Battle.StageManager;

namespace Kelvanor.Game.Battle;

/// <summary>The battle loop: it starts the fight, hands out targets and decides the end. Units act by themselves.</summary>
public sealed partial class PlayStage : Component
{
    /// <summary>
    /// The search limit given to Character.Nearest, large enough that distance on the board does
    /// not rule out an opponent.
    /// </summary>
    private const float MAX_MAP_DISTANCE = 999999;

    /// <summary>
    /// Both stay null until Start has looked them up. Enlist passes the canvas on to the units, so
    /// StartStage belongs after Start.
    /// </summary>
    private Canvas? UICanvas;
    private SceneObject? BottomUI;

    /// <summary>The player's units on the board.</summary>
    public List<Character> FriendCharacterList { get; } = [];

    public List<Character> EnemyCharacterList { get; } = [];

    /// <summary>The battle, or the current wave, is being fought.</summary>
    public bool IsStageStart { get; private set; }

    /// <summary>Unpaused seconds since Play.</summary>
    public float StagePlayTime { get; private set; }

    /// <summary>
    /// Set in normal mode only.
    /// </summary>
    public StageData? CurrentStagedata { get; private set; }

    /// <summary>
    /// Set in challenge mode only. While it is null, no wave can be cleared and no run can be won.
    /// </summary>
    public WaveMapData? CurrentWaveMapData { get; private set; }

    public Routine? TilemapAutoPickRoutine { get; set; }

    private static StageManager Manager => StageManager.GetInstance;

    private static IngameUIController? Hud => IngameUIController.Find();

    private TileMapManager Board => field ??= Owner.Require<TileMapManager>();

    /// <summary>Play: starts the battle or the next wave.</summary>
    public void StartStage()
    {
        // A second press of Play during a fight must not enlist the units again or reset the
        // clock.
        if (IsStageStart)
            return;

        if (FriendCharacterList.Count == 0)
        {
            Hud?.ShowSimplePopup(LocalManager.GetStr(TextId.NoUnitPlaced));
            return;
        }

        Board.StopAutoPick();
        // Destroyed units have to go before the loop below, which would otherwise enlist them.
        FriendCharacterList.RemoveAll(unit => unit.IsDestroyed);
        for (int i = FriendCharacterList.Count - 1; i >= 0; i--)
            Enlist(FriendCharacterList[i], TeamType.Friend);

        for (int i = EnemyCharacterList.Count - 1; i >= 0; i--)
            Enlist(EnemyCharacterList[i], TeamType.Enemy);

        // Replaces BeforeStart or an old outcome, so that NormalModeEndCheck can only see a
        // victory of this battle.
        Manager.Result = StageResult.InProgress;
        GameData.myMissions.UpdateMissionProgress(MissionType.MissionPlayCount, 1, null, null, true);
        // A challenge run hides its tiles and shows them again between waves, whereas the other
        // modes have no further placement and destroy them.
        if (Manager.ModeType == StageModeType.Challenge)
            StartWave();
        else
            Board.DestroyTile();

        SoundManager.GetInstance.PlayBGM(SoundName.BattleMusic);
        IsStageStart = true;
        // Reset for each wave, because spawn times count from the start of the wave: a spawnTime
        // of 12 means 12 unpaused seconds into it.
        StagePlayTime = 0;
        AutoStartTime = AutoStartMaxTime;
        BottomUI?.Active = false;
        StartCountBack?.Active = false;
        SetRangeUnitIconSwitch(false);
        Hud?.IsOpenInventory = false;
        Hud?.ShowCombatPower(false);
    }

    public void SetRangeUnitIconSwitch(bool enable)
    {
        foreach (var unit in FriendCharacterList.Where(unit => unit.GetAttackType() == AttackType.Range))
            unit.SetArrowUISwitch(enable);
    }

    /// <summary>Removes every unit, the player's first.</summary>
    public void CharacterObjectAllDestroy()
    {
        Character.RemoveAll(FriendCharacterList);
        Character.RemoveAll(EnemyCharacterList);
    }

    /// <summary>Finds a waiting unit the nearest opponent, and clears up after a death.</summary>
    public void UpdateTarget(Character Target, List<Character> TargetList)
    {
        // One call makes at most one step. A unit whose target is dying goes back to Waiting now
        // and looks for a new opponent on the next call.
        switch (Target.GetStatus())
        {
            case CharacterStatus.willDie:
                Target.ChangeStatus(CharacterStatus.Dead);
                break;
            case CharacterStatus.Moving when Target.GetMoveTarget() is { IsDying: true }:
                Target.ChangeStatus(CharacterStatus.Waiting);
                break;
            case CharacterStatus.Waiting:
                var nearest = Character.Nearest(
                    TargetList, Target.Position, MAX_MAP_DISTANCE, unit => !unit.IsDying && unit.HP > 0);
                // When no living opponent is found, the unit keeps the target it had.
                Target.SetMoveTarget(nearest ?? Target.GetMoveTarget());
                break;
        }
    }

    protected override void Start()
    {
        // The tables must be loaded before the lookups below read them.
        GameData.InitData();
        if (Manager.ModeType == StageModeType.Normal)
            CurrentStagedata = GameData.stageData.GetStage(Manager.CurrentMapID, Manager.CurrentStageID);

        if (Manager.ModeType == StageModeType.Challenge)
        {
            CurrentWaveMapData = GameData.waveData.GetWaveMapData(Manager.CurrentWaveMapID);
            Board.CurrentSelectDeck = AllDecks.ChallengeDeck;
        }

        // A run that is entered at a later wave shows the countdown at once, as wave 0 has none.
        StartCountBack?.Active = Manager is { ModeType: StageModeType.Challenge, CurrentWaveID: > 0 };
        UpdateCharacterInfo();
        Manager.Result = StageResult.BeforeStart;
        (UICanvas, BottomUI) = (Character.FindUICanvas(), Scenes.Find(IngameUIController.BottomBarName));

        SoundManager.GetInstance.PlayBGM(SoundName.BattleWaitMusic);
        SoundManager.GetInstance.Follow(GameData.mySettingData);
    }

    protected override void Update()
    {
        if (Manager.IsInGamePause)
            return;

        // Before the fight and between waves only the countdown runs, and it returns by itself
        // outside a challenge run.
        if (!IsStageStart)
        {
            CountDownToNextWave();
            return;
        }

        CharacterBattleUpdate();
        SpwanMonsterCheck();
    }

    protected override void LateUpdate()
    {
        if (Manager.IsInGamePause)
            return;

        switch (Manager.ModeType)
        {
            case StageModeType.Normal when IsStageStart:
                NormalModeEndCheck();
                break;
            case StageModeType.Arena when IsStageStart:
                ArenaModeEndCheck();
                break;
            // This case has to stand before the plain Challenge case, which takes what is left:
            // the time between waves.
            case StageModeType.Challenge when IsStageStart:
                ChallengeBattleEndCheck();
                break;
            case StageModeType.Challenge:
                MapClearCheck();
                break;
        }
    }

    /// <summary>Sends a unit into the fight, with full hit points and its health bar.</summary>
    private void Enlist(Character unit, TeamType team)
    {
        unit.SetCanvers(UICanvas);
        unit.SetCharacter(unit.CharacterIndex, team);
        unit.ChangeStatus(CharacterStatus.Waiting);
        // Arena opponents get no health bar here.
        if (team == TeamType.Enemy && Manager.ModeType == StageModeType.Arena)
            return;

        // Only an enemy whose monster row is marked as a boss gets the boss bar.
        if (team == TeamType.Enemy && GameData.monsterData.GetCharacter(unit.CharacterIndex) is { isBoss: true })
            unit.CreateBossHPbar();
        else
            unit.CreateHpBar();
    }

    private void CharacterBattleUpdate()
    {
        // Going backwards keeps the index valid if a unit leaves the list during its own turn.
        for (int i = FriendCharacterList.Count - 1; i >= 0; i--)
            UpdateTarget(FriendCharacterList[i], EnemyCharacterList);

        for (int i = EnemyCharacterList.Count - 1; i >= 0; i--)
            UpdateTarget(EnemyCharacterList[i], FriendCharacterList);

        // Both sides' flags have to be cleared, so this must not short-circuit.
        bool wasHit = TakeHitFlags(FriendCharacterList) | TakeHitFlags(EnemyCharacterList);
        // The statistics are redrawn only after a hit and while their panel is on screen.
        if (wasHit && battleStat is { IsActiveInHierarchy: true })
            UpdateBattleStat();
    }

    private void NormalModeEndCheck()
    {
        // Normal mode shares the arena's rule for the end. A victory is counted once, because End
        // turns IsStageStart off and LateUpdate then no longer comes here.
        ArenaModeEndCheck();
        if (Manager.Result == StageResult.Victory)
            GameData.myMissions.UpdateMissionProgress(MissionType.MissionWinCount, 1, null, null, true);
    }

    private void ArenaModeEndCheck()
    {
        // The player's side is checked first, so a battle in which both sides are wiped out
        // together is a defeat.
        if (FriendCharacterList.Count == 0)
            End(StageResult.Defeated);
        else if (EnemyCharacterList.Count == 0)
            End(StageResult.Victory);
    }

    /// <summary>
    /// Turning IsStageStart off along with the result keeps the end checks of the running fight
    /// from deciding it again.
    /// </summary>
    private void End(StageResult result) => (Manager.Result, IsStageStart) = (result, false);
}
