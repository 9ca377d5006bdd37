using Kelvanor.Game.Battle;

namespace Kelvanor.Game.Lobby;

/// <summary>What a unit of the skirmish is doing.</summary>
public enum LobbyCharacterStatus
{
    Non = -1,
    Waiting = 1,
    Moving = 2,
    MeleeAttacking = 3,
    RangeAttacking = 4,
    Dead = 6,
}

/// <summary>
/// A unit of the lobby's skirmish. It walks and strikes for show, hurts nobody, and vanishes after a few seconds.
/// </summary>
public sealed partial class LobbyCharacter(
    LobbyCharacterManager lobbuCharactermamager, int chIndex, LobbyCharacter.LobbyCharacterTeamType teamType)
    : Component, IContactListener
{
    private const float SetTargetLimitTime = 2;
    private const float Movement = 1.5f;
    private const float TurnRate = 5;
    private const float SightRange = 5;

    /// <summary>In seconds.</summary>
    private const int ShortestLife = 5, LongestLife = 9;

    public LobbyCharacterAttackType attackType;

    /// <summary>Compared with the squared distance to the target.</summary>
    public float AttackRange = 1;

    public float AttackSpeed = 2;

    private readonly float MaxLifeTime = Dice.Roll(ShortestLife, LongestLife);
    private LobbyCharacterStatus Curstatus = LobbyCharacterStatus.Waiting;
    private LobbyCharacter? Target;
    private float lifetime, SetTargetCount, attackspeedCheck;

    /// <summary>The target lock: while it is set, the target cannot be replaced.</summary>
    private bool ChangeTarget;

    /// <summary>The side on which a unit of the skirmish fights.</summary>
    public enum LobbyCharacterTeamType { Friend, Enemy, NPC }

    /// <summary>How a unit of the skirmish strikes.</summary>
    public enum LobbyCharacterAttackType { Unknown, Melee, Range }

    /// <summary>The move lock: false until the attack interval that has begun is complete.</summary>
    public bool ChangeStatusCheck { get; private set; } = true;

    public bool LobbyupdatePause { get; private set; }

    private bool IsAttacking => Curstatus is LobbyCharacterStatus.MeleeAttacking or LobbyCharacterStatus.RangeAttacking;

    public LobbyCharacterStatus GetStatus() => Curstatus;

    public LobbyCharacterTeamType GetTeamType() => teamType;

    public void SetTeamtype(int team) => teamType = (LobbyCharacterTeamType)team;

    public LobbyCharacter? GetMoveTarget() => Target.OrNull();

    public void SetMoveTarget(LobbyCharacter target)
    {
        if (!ChangeTarget)
            (Target, ChangeTarget) = (target, true);
    }

    /// <summary>Without a target every status turns into waiting, so a unit never dies alone.</summary>
    public void ChangeState(LobbyCharacterStatus status)
    {
        Curstatus = Target.Exists() ? status : LobbyCharacterStatus.Waiting;
        if (Curstatus == LobbyCharacterStatus.Dead)
            Vanish();
        else if (Curstatus != LobbyCharacterStatus.Moving || ChangeStatusCheck)
            AniChange();
    }

    public void AttackCheck()
    {
        if (!Target.Exists())
        {
            ChangeState(LobbyCharacterStatus.Waiting);
        }
        else if (attackType is LobbyCharacterAttackType.Melee or LobbyCharacterAttackType.Range)
        {
            bool isInReach = Vector3.DistanceSquared(Owner.Position, Target.Owner.Position) <= AttackRange;
            var attack = attackType == LobbyCharacterAttackType.Melee
                ? LobbyCharacterStatus.MeleeAttacking
                : LobbyCharacterStatus.RangeAttacking;
            ChangeState(isInReach ? attack : LobbyCharacterStatus.Moving);
        }
    }

    public void SerchTarget()
    {
        if (LobbyCharacterManager.Nearest(this, lobbuCharactermamager.LobbyEnemyCharacterList, SightRange) is { } nearest)
            SetMoveTarget(nearest);
    }

    public void MoveUnit()
    {
        AttackCheck();
        if (Target.Exists())
            Owner.Position += (DirectionTo(Target) with { Y = 0 }) * Time.Delta * Movement;
    }

    public void TargetRotate()
    {
        if (Target.Exists())
            Owner.Rotation = Quaternion.Slerp(Owner.Rotation, Rotations.LookAlong(DirectionTo(Target)), Time.Delta * TurnRate);
        else
            ChangeState(LobbyCharacterStatus.Waiting);
    }

    void IContactListener.OnContactEnter(SceneObject other)
    {
        if (Curstatus == LobbyCharacterStatus.RangeAttacking)
            return;
        if (other.Get<LobbyCharacter>() is { } unit && unit.GetTeamType() != teamType)
            SetMoveTarget(unit);
    }

    protected override void Start() => PlayEffect(EffectKey.Appear);

    protected override void Update()
    {
        if (LobbyupdatePause)
            return;

        AttackCheck();
        if (ChangeTarget && (SetTargetCount += Time.Delta) >= SetTargetLimitTime)
            (SetTargetCount, ChangeTarget) = (0, false);

        if (IsAttacking)
        {
            if (AdvanceInterval())
                PlayEffect(EffectKey.Hit);
        }
        else if (Curstatus == LobbyCharacterStatus.Moving && !ChangeStatusCheck)
        {
            AdvanceInterval();
        }
        else if (Curstatus == LobbyCharacterStatus.Waiting && Target.Exists())
        {
            ChangeState(LobbyCharacterStatus.Moving);
        }
    }

    protected override void LateUpdate()
    {
        if (LobbyupdatePause)
            return;

        if ((lifetime += Time.Delta) > MaxLifeTime)
            ChangeState(LobbyCharacterStatus.Dead);

        if (Curstatus == LobbyCharacterStatus.Waiting && teamType == LobbyCharacterTeamType.Friend)
        {
            SerchTarget();
        }
        else if (Curstatus == LobbyCharacterStatus.Moving && ChangeStatusCheck)
        {
            MoveUnit();
            TargetRotate();
        }
        else if (IsAttacking)
        {
            TargetRotate();
        }
    }

    private Vector3 DirectionTo(LobbyCharacter other) => (other.Owner.Position - Owner.Position).Normalized();

    /// <returns>Whether the attack interval ended in this step, which opens the move lock.</returns>
    private bool AdvanceInterval()
    {
        ChangeStatusCheck = (attackspeedCheck += Time.Delta) >= AttackSpeed;
        if (ChangeStatusCheck)
            attackspeedCheck = 0;

        return ChangeStatusCheck;
    }

    private void Vanish()
    {
        var side = teamType == LobbyCharacterTeamType.Friend
            ? lobbuCharactermamager.LobbyFriendCharacterList
            : lobbuCharactermamager.LobbyEnemyCharacterList;
        side.Remove(this);
        PlayEffect(EffectKey.Death);
        Owner.Destroy();
    }
}
