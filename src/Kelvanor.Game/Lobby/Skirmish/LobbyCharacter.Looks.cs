/*
 * Handles the animation and shots of a lobby unit. A change of clip during an attack starts the
 * attack routine and, for ranged units, a delayed shot. Both are kept in fields so that
 * EndStatusRoutines can stop them.
 */
using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Lobby;

public sealed partial class LobbyCharacter
{
    private Routine? rangedShot, clipRestart;

    public void LobbyCharacterPause(bool isPause)
    {
        LobbyupdatePause = isPause;
        if (isPause)
            CharacterAniController?.AnimationStop();
        else
            CharacterAniController?.AnimationPlay();
    }

    /// <summary>Brings the clip, the dust and the shot into line with the status, if that has changed.</summary>
    public void AniChange() => ChangeAnimation();

    protected override void EndStatusRoutines()
    {
        Stop(ref rangedShot);
        Stop(ref clipRestart);
    }

    protected override void OnClipChanged(AnimationController animation)
    {
        if (!IsAttacking)
            return;

        clipRestart = StartRoutine(animation.SetAttackAni());
        if (Curstatus == CharacterStatus.RangeAttacking)
            rangedShot = StartRoutine(RangeAttack());
    }

    private IEnumerator<Wait> RangeAttack()
    {
        // Waits a full AttackSpeed, 2 seconds by default, and reads the target only afterwards, so
        // it may have changed or be null by then.
        yield return Wait.Seconds(AttackSpeed);
        var table = teamType == LobbyCharacterTeamType.Friend ? GameData.characterData : GameData.monsterData;
        // A chIndex without a row in its side's table fires nothing.
        if (table.GetCharacter(chIndex) is { } row)
            Projectile.Fire(row, Owner, GetMoveTarget()?.Owner);
    }
}
