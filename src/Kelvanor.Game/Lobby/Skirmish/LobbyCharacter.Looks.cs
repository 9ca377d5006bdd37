using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Lobby;

public sealed partial class LobbyCharacter
{
    private const float DustDelay = 0.5f;

    private LobbyCharacterStatus Prestatus = LobbyCharacterStatus.Non;
    private Routine? dustPuff, rangedShot, clipRestart;

    private AnimationController LobbyCharacterAniController => field ??= Owner.Require<AnimationController>();

    public void LobbyCharacterPause(bool isPause)
    {
        LobbyupdatePause = isPause;
        if (isPause)
            LobbyCharacterAniController.AnimationStop();
        else
            LobbyCharacterAniController.AnimationPlay();
    }

    /// <summary>Brings the clip, the dust and the shot into line with the status, if that has changed.</summary>
    public void AniChange()
    {
        if (Curstatus == Prestatus)
            return;

        Prestatus = Curstatus;
        dustPuff?.Stop();
        rangedShot?.Stop();
        clipRestart?.Stop();
        var animation = LobbyCharacterAniController;
        if (IsAttacking)
        {
            animation.SetAnimation(ClipName.Attack, 0);
            animation.AttackSpeed = AttackSpeed;
            clipRestart = StartRoutine(animation.SetAttackAni());
            rangedShot = Curstatus == LobbyCharacterStatus.RangeAttacking ? StartRoutine(RangeAttack()) : null;
        }
        else if (Curstatus == LobbyCharacterStatus.Moving)
        {
            animation.SetAnimation(ClipName.Move, 0);
            dustPuff = StartRoutine(CreateMoveEffect());
        }
        else
        {
            animation.SetAnimation(ClipName.Idle, 0);
        }
    }

    private IEnumerator<Wait> RangeAttack()
    {
        yield return Wait.Seconds(AttackSpeed);
        var table = teamType == LobbyCharacterTeamType.Friend ? GameData.characterData : GameData.monsterData;
        if (table.GetCharacter(chIndex) is { } row)
            Projectile.Fire(row, Owner, GetMoveTarget()?.Owner);
    }

    private IEnumerator<Wait> CreateMoveEffect()
    {
        yield return Wait.Seconds(DustDelay);
        PlayEffect(EffectKey.Dust);
    }

    private void PlayEffect(string key) => EffectManager.GetInstance.CreateEffect(key, Owner.Position);
}
