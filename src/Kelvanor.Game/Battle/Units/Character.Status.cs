using static Kelvanor.Game.Battle.CharacterStatus;

namespace Kelvanor.Game.Battle;

public sealed partial class Character
{
    /// <summary>This close to its place, a unit that walks back is there.</summary>
    private const float HomeDistance = 0.2f;

    /// <summary>
    /// A battle unit stands ready on its tile until the fight, and waits out its lock wherever it is not striking.
    /// </summary>
    private static readonly UnitRules BattleRules = new(
        Start: Prepare, FirstClip: Prepare, WaitingStatuses: [Waiting, Moving, CharacterStatus.ReturnOriginPos],
        ChangesClipWhileLocked: false);

    protected override float Interval => attackSpeed;

    private Rigidbody? characterRigidBody => field ??= Owner.Get<Rigidbody>();

    public CharacterStatus GetStatus() => Curstatus;

    /// <summary>The one way to change the status. False when a change to walking has to wait for the lock.</summary>
    public bool ChangeStatus(CharacterStatus status) => EnterStatus(status);

    /// <summary>One step of the walk back between two waves.</summary>
    public void ReturnOriginPos()
    {
        if (moveTarget is not null || !Manager.IsBetweenWaves)
            return;

        ChangeStatus(CharacterStatus.ReturnOriginPos);
        IsSolid = false;
        var homewards = OriginTilePos - Position;
        if (homewards.Length() <= HomeDistance)
        {
            Position = OriginTilePos;
            ChangeStatus(Prepare);
            return;
        }

        Position += homewards.Normalized() * Time.Delta * movement;
        Turn(homewards);
    }

    protected override void OnStatusEntered(CharacterStatus status)
    {
        // No timer runs in this status, so a closed lock would hold the unit in mid-swing until the next wave.
        if (status == Prepare)
        {
            OpenLock();
            ResetCharacter();
        }

        characterRigidBody?.IsFrozen = status == MeleeAttacking;
    }

    protected override void Update()
    {
        if (Manager.IsInGamePause)
        {
            if (IsAttacking)
            {
                Stop(ref attackRoutine);
                ChangeStatus(Waiting);
            }

            return;
        }

        if (IsAttacking)
        {
            if (moveTarget is null)
                ChangeStatus(Waiting);

            RunAttackCadence();
            return;
        }

        if (Curstatus == Waiting && moveTarget is not null)
            ChangeStatus(Moving);
        else if (Curstatus == Waiting && Manager.IsBetweenWaves)
            ChangeStatus(CharacterStatus.ReturnOriginPos);

        RunWaitingTimer();
    }

    protected override void LateUpdate()
    {
        if (Manager.IsInGamePause)
            return;

        switch (Curstatus)
        {
            case Prepare:
                StandReady();
                break;
            case Moving when ChangeStatusCheck:
                TurnToTarget();
                Walk();
                break;
            case MeleeAttacking or RangeAttacking:
                if (Curstatus == MeleeAttacking && IsTargetBeyondMeleeReach)
                    ChangeStatus(Waiting);

                TurnToTarget();
                break;
            case willDie:
                ChangeStatus(Dead);
                break;
            case CharacterStatus.ReturnOriginPos:
                ReturnOriginPos();
                break;
        }
    }

    private void StandReady()
    {
        if (teamType != TeamType.NPC)
            Turn(teamType == TeamType.Friend ? Vector3.UnitZ : -Vector3.UnitZ);

        if (OnTileObject is null)
            return;

        // A long unit's round body overlaps its neighbours' until the fight lets them spread out.
        Position = OriginTilePos;
        characterRigidBody?.IsFrozen = true;
    }

    private void Walk()
    {
        if (moveTarget is not { HP: >= 1 } target)
        {
            moveTarget = null;
            ChangeStatus(Waiting);
        }
        else if (attackType == AttackType.Range && CheckAttackRangeInTarget())
        {
            StartAttackingCharacter();
        }
        else
        {
            // Starts the walking clip if the status was stored while the lock was closed.
            ChangeStatus(Moving);
            StepTowards(target.Position, movement);
        }
    }

    private void TurnToTarget()
    {
        if (moveTarget is { } target)
            Turn(target.Position - Position);
    }
}
