using static Kelvanor.Game.Battle.CharacterStatus;

namespace Kelvanor.Game.Battle;

/// <summary>What sets apart the ways in which the battle's units and the lobby's skirmish run the one state machine.</summary>
/// <param name="Start">The status of a new unit.</param>
/// <param name="FirstClip">The status whose clip a new model is taken to show; none when no clip has been chosen yet.</param>
/// <param name="WaitingStatuses">
/// Where a closed lock counts down to its opening. While attacking it always counts, since there it keeps the pace.
/// </param>
/// <param name="ChangesClipWhileLocked">Whether statuses other than walking take their clip while the lock is closed.</param>
public sealed record UnitRules(
    CharacterStatus Start, CharacterStatus? FirstClip, CharacterStatus[] WaitingStatuses, bool ChangesClipWhileLocked);

/// <summary>
/// The state machine of a unit model, in a battle and in the lobby's skirmish alike: its status, the change lock that
/// holds it to the end of a swing, the lock's timer, and the clip and dust that go with each status.
/// </summary>
public abstract class UnitStateMachine(UnitRules rules) : Component
{
    private const float TurnSpeed = 5;
    private const float DustDelay = 0.5f;

    /// <summary>Keeps the rounding of summed steps from putting the lock one step behind the hits.</summary>
    private const float TimerTolerance = Time.Delta / 500;

    /// <summary>The status for which the clip was last chosen.</summary>
    private CharacterStatus? Prestatus = rules.FirstClip;

    /// <summary>How long the change lock has been closed, or, while attacking, how far the interval has gone.</summary>
    private float attackspeedCheck;

    private Routine? dustRoutine;

    /// <summary>
    /// The change lock; true is open. It closes between two hits and holds a unit to the end of its swing: until then
    /// the unit does not walk, change its clip or react to a touch.
    /// </summary>
    public bool ChangeStatusCheck { get; set; } = true;

    public bool IsDying => Curstatus is willDie or Dead;

    protected CharacterStatus Curstatus { get; private set; } = rules.Start;

    protected bool IsAttacking => Curstatus is MeleeAttacking or RangeAttacking;

    /// <summary>Seconds between two hits, which is also how long the lock stays closed.</summary>
    protected abstract float Interval { get; }

    protected AnimationController? CharacterAniController { get => field ??= Owner.Get<AnimationController>(); set; }

    protected static void Stop(ref Routine? routine)
    {
        routine?.Stop();
        routine = null;
    }

    /// <summary>
    /// Stores a status and does what comes with it. False when walking has to wait for the lock: the status is stored,
    /// but all that comes with it waits too. A dead unit changes no more.
    /// </summary>
    protected bool EnterStatus(CharacterStatus status)
    {
        if (Curstatus == Dead)
            return true;

        Curstatus = status;
        if (status == Dead)
        {
            OnDeath();
            return true;
        }

        if (status == Moving && !ChangeStatusCheck)
            return false;

        OnStatusEntered(status);
        if (ChangeStatusCheck || rules.ChangesClipWhileLocked)
            ChangeAnimation();

        return true;
    }

    /// <summary>Takes the unit off the field.</summary>
    protected abstract void OnDeath();

    /// <summary>What a status brings besides its clip.</summary>
    protected virtual void OnStatusEntered(CharacterStatus status)
    {
    }

    /// <summary>Ends the waiting work that belonged to the status whose clip is being replaced.</summary>
    protected abstract void EndStatusRoutines();

    /// <summary>Adds what goes with the clip of a status that has just been chosen.</summary>
    protected virtual void OnClipChanged(AnimationController animation)
    {
    }

    protected void OpenLock() => (ChangeStatusCheck, attackspeedCheck) = (true, 0);

    /// <summary>One step of the lock's timer where the status waits for it: a closed lock opens after one interval.</summary>
    protected void RunWaitingTimer()
    {
        if (!ChangeStatusCheck && Array.IndexOf(rules.WaitingStatuses, Curstatus) >= 0)
            RunAttackCadence();
    }

    /// <summary>One step of the pace of the hits: the lock opens for the step in which an interval ends.</summary>
    /// <returns>Whether an interval ended in this step.</returns>
    protected bool RunAttackCadence()
    {
        attackspeedCheck += Time.Delta;
        ChangeStatusCheck = attackspeedCheck >= Interval - TimerTolerance;
        if (ChangeStatusCheck)
            attackspeedCheck = 0;

        return ChangeStatusCheck;
    }

    protected void Turn(Vector3 direction) =>
        Owner.Rotation = Quaternion.Slerp(Owner.Rotation, Rotations.LookAlong(direction), TurnSpeed * Time.Delta);

    /// <summary>One step over the ground toward a point; the height never changes.</summary>
    protected void StepTowards(Vector3 point, float speed) =>
        Owner.Position += (point - Owner.Position).Normalized() with { Y = 0 } * Time.Delta * speed;

    protected void ShowEffect(string key) => EffectManager.GetInstance.CreateEffect(key, Owner.Position);

    /// <summary>Gives the model the clip of a new status, and ends what belonged to the old one.</summary>
    protected void ChangeAnimation()
    {
        if (Curstatus == Prestatus)
            return;

        Prestatus = Curstatus;
        Stop(ref dustRoutine);
        EndStatusRoutines();
        if (IsDying || CharacterAniController is not { } animation)
            return;

        bool isWalking = Curstatus is Moving or ReturnOriginPos;
        animation.SetAnimation(IsAttacking ? ClipName.Attack : isWalking ? ClipName.Move : ClipName.Idle, 0);
        animation.AttackSpeed = IsAttacking ? Interval : 0;
        if (isWalking)
            dustRoutine = StartRoutine(CreateMoveEffect());

        OnClipChanged(animation);
    }

    private IEnumerator<Wait> CreateMoveEffect()
    {
        yield return Wait.Seconds(DustDelay);
        ShowEffect(EffectKey.Dust);
    }
}
