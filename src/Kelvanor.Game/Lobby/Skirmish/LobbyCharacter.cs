using Kelvanor.Game.Battle;
using static Kelvanor.Game.Battle.CharacterStatus;

namespace Kelvanor.Game.Lobby;

/// <summary>What a unit of the skirmish is doing: some of the statuses of a battle unit, under the same numbers.</summary>
public enum LobbyCharacterStatus
{
    Non = -1,
    Waiting = CharacterStatus.Waiting,
    Moving = CharacterStatus.Moving,
    MeleeAttacking = CharacterStatus.MeleeAttacking,
    RangeAttacking = CharacterStatus.RangeAttacking,
    Dead = CharacterStatus.Dead,
}

/// <summary>
/// A unit of the lobby's skirmish. It walks and strikes for show, hurts nobody, and vanishes after a few seconds.
/// </summary>
public sealed partial class LobbyCharacter(
    LobbyCharacterManager lobbuCharactermamager, int chIndex, LobbyCharacter.LobbyCharacterTeamType teamType)
    : UnitStateMachine(SkirmishRules), IContactListener
{
    private const float SetTargetLimitTime = 2;
    private const float Movement = 1.5f;
    private const float SightRange = 5;

    /// <summary>In seconds.</summary>
    private const int ShortestLife = 5, LongestLife = 9;

    /// <summary>
    /// A unit of the skirmish appears ready to go, has shown no clip yet, and walks only once its swing is over. Its
    /// clip follows every change but that to walking at once.
    /// </summary>
    private static readonly UnitRules SkirmishRules = new(
        Start: Waiting, FirstClip: null, WaitingStatuses: [Moving], ChangesClipWhileLocked: true);

    public LobbyCharacterAttackType attackType;

    /// <summary>Compared with the squared distance to the target.</summary>
    public float AttackRange = 1;

    public float AttackSpeed = 2;

    private readonly float MaxLifeTime = Dice.Roll(ShortestLife, LongestLife);
    private LobbyCharacter? Target;
    private float lifetime, SetTargetCount;

    /// <summary>The target lock: while it is set, the target cannot be replaced.</summary>
    private bool ChangeTarget;

    /// <summary>The side on which a unit of the skirmish fights.</summary>
    public enum LobbyCharacterTeamType { Friend, Enemy, NPC }

    /// <summary>How a unit of the skirmish strikes.</summary>
    public enum LobbyCharacterAttackType { Unknown, Melee, Range }

    public bool LobbyupdatePause { get; private set; }

    protected override float Interval => AttackSpeed;

    public LobbyCharacterStatus GetStatus() => (LobbyCharacterStatus)Curstatus;

    public LobbyCharacterTeamType GetTeamType() => teamType;

    public void SetTeamtype(int team) => teamType = (LobbyCharacterTeamType)team;

    public LobbyCharacter? GetMoveTarget() => Target.OrNull();

    public void SetMoveTarget(LobbyCharacter target)
    {
        if (!ChangeTarget)
            (Target, ChangeTarget) = (target, true);
    }

    /// <summary>Without a target every status turns into waiting, so a unit never dies alone.</summary>
    public void ChangeState(LobbyCharacterStatus status) => EnterStatus(Target.Exists() ? (CharacterStatus)status : Waiting);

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
            StepTowards(Target.Owner.Position, Movement);
    }

    public void TargetRotate()
    {
        if (Target.Exists())
            Turn(DirectionTo(Target));
        else
            ChangeState(LobbyCharacterStatus.Waiting);
    }

    void IContactListener.OnContactEnter(SceneObject other)
    {
        if (Curstatus == RangeAttacking)
            return;
        if (other.Get<LobbyCharacter>() is { } unit && unit.GetTeamType() != teamType)
            SetMoveTarget(unit);
    }

    protected override void Start() => ShowEffect(EffectKey.Appear);

    protected override void Update()
    {
        if (LobbyupdatePause)
            return;

        AttackCheck();
        if (ChangeTarget && (SetTargetCount += Time.Delta) >= SetTargetLimitTime)
            (SetTargetCount, ChangeTarget) = (0, false);

        if (IsAttacking)
        {
            if (RunAttackCadence())
                ShowEffect(EffectKey.Hit);
        }
        else if (Curstatus == Waiting && Target.Exists())
        {
            ChangeState(LobbyCharacterStatus.Moving);
        }
        else
        {
            RunWaitingTimer();
        }
    }

    protected override void LateUpdate()
    {
        if (LobbyupdatePause)
            return;

        if ((lifetime += Time.Delta) > MaxLifeTime)
            ChangeState(LobbyCharacterStatus.Dead);

        if (Curstatus == Waiting && teamType == LobbyCharacterTeamType.Friend)
        {
            SerchTarget();
        }
        else if (Curstatus == Moving && ChangeStatusCheck)
        {
            MoveUnit();
            TargetRotate();
        }
        else if (IsAttacking)
        {
            TargetRotate();
        }
    }

    protected override void OnDeath()
    {
        var side = teamType == LobbyCharacterTeamType.Friend
            ? lobbuCharactermamager.LobbyFriendCharacterList
            : lobbuCharactermamager.LobbyEnemyCharacterList;
        side.Remove(this);
        ShowEffect(EffectKey.Death);
        Owner.Destroy();
    }

    private Vector3 DirectionTo(LobbyCharacter other) => (other.Owner.Position - Owner.Position).Normalized();
}
