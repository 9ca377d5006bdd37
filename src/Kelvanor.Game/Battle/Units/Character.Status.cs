using static Kelvanor.Game.Battle.CharacterStatus;

namespace Kelvanor.Game.Battle;

public sealed partial class Character
{
    private const float TurnSpeed = 5;

    /// <summary>This close to its place, a unit that walks back is there.</summary>
    private const float HomeDistance = 0.2f;

    /// <summary>Keeps the rounding of summed steps from putting the lock one step behind the hits.</summary>
    private const float TimerTolerance = Time.Delta / 500;

    private CharacterStatus Curstatus;

    /// <summary>How long the change lock has been closed.</summary>
    private float attackspeedCheck;

    /// <summary>
    /// The change lock; true is open. It closes between two hits and holds a unit to the end of its swing: until then
    /// the unit does not walk, change its animation or react to a touch.
    /// </summary>
    public bool ChangeStatusCheck { get; set; } = true;

    public bool IsDying => Curstatus is willDie or Dead;

    private bool IsAttacking => Curstatus is MeleeAttacking or RangeAttacking;

    private Rigidbody? characterRigidBody => field ??= Owner.Get<Rigidbody>();

    public CharacterStatus GetStatus() => Curstatus;

    /// <summary>The one way to change the status. False when a change to walking has to wait for the lock.</summary>
    public bool ChangeStatus(CharacterStatus status)
    {
        if (Curstatus == Dead)
            return true;

        Curstatus = status;
        switch (status)
        {
            case Dead:
                Die();
                return true;
            case Moving when !ChangeStatusCheck:
                return false;
            case Prepare:
                // No timer runs in this status, so a closed lock would hold the unit in mid-swing until the next wave.
                (ChangeStatusCheck, attackspeedCheck) = (true, 0);
                ResetCharacter();
                break;
        }

        characterRigidBody?.IsFrozen = status == MeleeAttacking;
        if (ChangeStatusCheck)
            ChangeAnimation();

        return true;
    }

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

            RunLockTimer();
            return;
        }

        if (Curstatus == Waiting && moveTarget is not null)
            ChangeStatus(Moving);
        else if (Curstatus == Waiting && Manager.IsBetweenWaves)
            ChangeStatus(CharacterStatus.ReturnOriginPos);

        if (!ChangeStatusCheck && Curstatus is Waiting or Moving or CharacterStatus.ReturnOriginPos)
            RunLockTimer();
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

    private static void Stop(ref Routine? routine)
    {
        routine?.Stop();
        routine = null;
    }

    private void RunLockTimer()
    {
        attackspeedCheck += Time.Delta;
        ChangeStatusCheck = attackspeedCheck >= attackSpeed - TimerTolerance;
        if (ChangeStatusCheck)
            attackspeedCheck = 0;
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
            Position += (target.Position - Position).Normalized() with { Y = 0 } * Time.Delta * movement;
        }
    }

    private void TurnToTarget()
    {
        if (moveTarget is { } target)
            Turn(target.Position - Position);
    }

    private void Turn(Vector3 direction) =>
        Owner.Rotation = Quaternion.Slerp(Owner.Rotation, Rotations.LookAlong(direction), TurnSpeed * Time.Delta);
}
