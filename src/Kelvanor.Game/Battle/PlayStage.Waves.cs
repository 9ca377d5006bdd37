/*
 * Carries a challenge run from wave to wave. While no fight is on, Update runs the countdown and
 * LateUpdate runs MapClearCheck; during a fight they run SpwanMonsterCheck and
 * ChallengeBattleEndCheck instead. A cleared wave raises CurrentWaveID and turns IsStageStart off,
 * which hands control to MapClearCheck, and that either ends the run or loads the next enemies.
 * StartStage, called by the countdown or by the player, then opens the next fight. The manager's
 * challenge state decides which of these steps may act.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;
using static Kelvanor.Game.Battle.StageManager;

namespace Kelvanor.Game.Battle;

public sealed partial class PlayStage
{
    private const float AutoStartMaxTime = 25;

    /// <summary>The last seconds of the countdown, which are shown in red.</summary>
    private const float UrgentSeconds = 5;

    private static readonly Color UrgentColor = new(1, 0, 0);

    /// <summary>The seconds until the next wave starts by itself.</summary>
    public float AutoStartTime { get; private set; }

    /// <summary>The panel of the countdown between two waves.</summary>
    public SceneObject? StartCountBack { get; set; }

    /// <summary>The countdown's text, which carries a <see cref="BounceAnim"/>.</summary>
    public Label? StartCount { get; set; }

    private void StartWave()
    {
        Board.FriendTileVisible(false);
        Manager.ChangeChallengeModeState(ChallengeModeState.InProgress);
        Hud?.OpenWaveCount();
        // The flag is cleared after counting, so later waves of the same run do not count as
        // further plays.
        if (!Manager.IsUpdateChallengeCount)
            return;

        GameData.UpdateModePlayCount(ModePlayCount.ChallengeMode, null);
        Manager.IsUpdateChallengeCount = false;
    }

    private void CountDownToNextWave()
    {
        // Wave 0 has no countdown and waits for the player to press Play.
        if (Manager is not { ModeType: StageModeType.Challenge, CurrentWaveID: > 0 }
            || Manager.CurrentChallengestate != ChallengeModeState.BattleWait)
        {
            return;
        }

        AutoStartTime -= Time.Delta;
        if (StartCount is not null)
            ShowCountdown(StartCount);

        if (AutoStartTime > 0)
            return;

        StartStage();
        // StartStage refuses when no unit is placed. Refilling the timer here makes the next
        // attempt come 25 seconds later instead of on the following frame.
        AutoStartTime = AutoStartMaxTime;
    }

    private void ShowCountdown(Label label)
    {
        // The cast drops the fraction: 5.7 shows 5 with the caption in black, 4.3 shows a bare red
        // 4, and a value just below zero shows 0.
        int seconds = (int)AutoStartTime;
        bool isUrgent = AutoStartTime <= UrgentSeconds;
        label.Text = isUrgent ? $"{seconds}" : $"{LocalManager.GetStr(TextId.NextWaveIn)} {seconds}";
        label.Color = isUrgent ? UrgentColor : Color.Black;
        // The bounce is restarted only when none is in progress, because this runs on each frame
        // of the countdown.
        if (isUrgent && label.Get<BounceAnim>() is { } bounce && !bounce.GetProgress())
            bounce.ResetAim(null, label);
    }

    private void SpwanMonsterCheck()
    {
        // The clock advances before the state check, so it also runs in modes without waves.
        StagePlayTime += Time.Delta;
        if (Manager.CurrentChallengestate != ChallengeModeState.InProgress)
            return;

        var queue = Board.SpwanTimeMonsterList;
        // Walking from the end keeps the remaining indices valid after RemoveAt.
        for (int i = queue.Count - 1; i >= 0; i--)
        {
            if (queue[i].spawnTime > StagePlayTime)
                continue;

            if (Board.CreateSpwanMonster(queue[i]) is { } monster)
                Enlist(monster, TeamType.Enemy);

            // The entry goes even when no monster was created, so a failed spawn is not tried
            // again.
            queue.RemoveAt(i);
        }
    }

    private void ChallengeBattleEndCheck()
    {
        if (EnemyCharacterList.Count == 0 && Manager.CurrentChallengestate == ChallengeModeState.InProgress)
        {
            if (CurrentWaveMapData is null)
                return;

            Manager.ChangeChallengeModeState(ChallengeModeState.WaveClear);
            Board.FriendTileVisible(true);
            // Wave ids start at 0, so after this step the id equals the number of waves cleared.
            Manager.CurrentWaveID++;
            Hud?.OpenWaveCleard();
            IsStageStart = false;
        }

        // Checked after the clear: if both sides fall in the same frame, the wave still counts as
        // cleared, but the run ends in defeat.
        if (FriendCharacterList.Count == 0)
        {
            Manager.ChangeChallengeModeState(ChallengeModeState.Defeated);
            End(StageResult.Defeated);
        }
    }

    private void MapClearCheck()
    {
        if (CurrentWaveMapData is null || !Manager.IsBetweenWaves)
            return;

        // With three waves the ids are 0 to 2, and clearing the last one raises the id to 3, which
        // is the victory.
        if (Manager.CurrentWaveID >= CurrentWaveMapData.GetWaveCount())
        {
            Manager.ChangeChallengeModeState(ChallengeModeState.Victory);
            End(StageResult.Victory);
        }
        else if (Manager.CurrentChallengestate == ChallengeModeState.WaveClear
            && FriendCharacterList.TrueForAll(unit => unit.GetStatus() == CharacterStatus.Prepare))
        {
            PrepareNextWave();
        }
    }

    private void PrepareNextWave()
    {
        // Units become solid again, except the one that is the board's PutObject.
        foreach (var unit in FriendCharacterList)
            unit.IsSolid = unit != Board.PutObject;

        Board.LoadCreateWaveEnemy(Manager.CurrentWaveMapID, Manager.CurrentWaveID);
        StartCountBack?.Active = true;
        BottomUI?.Active = true;
        Hud?.RefreshDeckUI(Board.CurrentSelectDeck);
    }
}
