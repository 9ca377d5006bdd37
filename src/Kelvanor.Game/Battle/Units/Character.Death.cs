/*
 * Takes a unit out of the battle and settles what its end means. OnDeath removes it from its
 * team's list, counts a kill if it fell in the fight, frees its tile, and finally destroys its
 * screen pieces and its object. RemoveAll clears units away by the same route, but hasFallen stays
 * false for those still standing, so they bring no kill.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using static Kelvanor.Game.Battle.StageManager;

namespace Kelvanor.Game.Battle;

public sealed partial class Character
{
    /// <summary>It was struck down in the fight, rather than cleared away.</summary>
    private bool hasFallen;

    /// <summary>Removes the units of a list, from the last to the first, and empties it.</summary>
    public static void RemoveAll(List<Character> units)
    {
        // Walks a copy, because OnDeath removes each unit from a stage list that may be the one
        // passed in.
        foreach (var unit in Enumerable.Reverse(units).ToList())
            unit.ChangeStatus(CharacterStatus.Dead);

        units.Clear();
    }

    protected override void OnDeath()
    {
        if (Manager.GetPlayStage() is { } stage)
            (teamType == TeamType.Friend ? stage.FriendCharacterList : stage.EnemyCharacterList).Remove(this);

        // Only an enemy struck down outside the arena counts towards missions and gold.
        if (hasFallen && teamType == TeamType.Enemy && Manager.ModeType != StageModeType.Arena)
            CountKill();

        if (OnTileObject is not null && Manager.GetTileMap() is { } board)
        {
            if (teamType == TeamType.Friend && Manager.ModeType == StageModeType.Challenge && IsBattleRunning)
                LeaveRun(board.CurrentDeck);

            board.Vacate(this);
        }

        ShowEffect(EffectKey.Death);
        SoundManager.GetInstance.PlayEffectSound(SoundName.Death);
        RemoveHpBar();
        Rangeui?.Destroy();
        Owner.Destroy();
    }

    private void CountKill()
    {
        GameData.myMissions.UpdateMissionProgress(MissionType.MissionKillEnemyAll, 1, null, null, false);
        // A family index below 1 is skipped, leaving just the general kill mission to advance.
        if (GameData.monsterData.GetFirstTierCharacterIndex(CharacterIndex) is >= 1 and int family)
            GameData.myMissions.UpdateMissionProgress(MissionType.MissionKillEnemyTarget, 1, $"{family}", null, false);

        if (Manager.ModeType == StageModeType.Normal && IsBattleRunning)
            Manager.StageNPCKillReward += GameData.monsterData.GetCharacter(CharacterIndex)?.money ?? 0;
    }

    /// <summary>A unit lost in a challenge stays out for the rest of the run.</summary>
    private void LeaveRun(Deck lineUp)
    {
        // The army's unit is marked dead only if the line-up really gave it up.
        if (lineUp.DeleteFromDeck(CharacterArmyData.armyIndex, false))
            GameData.myArmy.GetCharacter(CharacterArmyData.armyIndex)?.IsDead = true;
    }
}
