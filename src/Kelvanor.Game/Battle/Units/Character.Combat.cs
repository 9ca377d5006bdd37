/*
 * Carries an attack from contact or range check to damage. StartAttackingCharacter sets the attack
 * status and starts ExecuteAttack, which waits one interval and calls Defense on the target; while
 * the target survives, the next attack starts from there, and otherwise the unit goes back to
 * waiting. Melee units get in through contacts, which Touch filters, and shooters also through the
 * walking step. All of it shares moveTarget and attackRoutine.
 */
using Kelvanor.Game.Services;
using static Kelvanor.Game.Battle.CharacterStatus;

namespace Kelvanor.Game.Battle;

public sealed partial class Character : IContactListener
{
    /// <summary>At this distance between two units a melee attack is dropped.</summary>
    public const float MeleeReach = 2;

    /// <summary>
    /// The hit that is still to land. StartAttackingCharacter stops it before starting another, so
    /// a unit has one pending at a time.
    /// </summary>
    private Routine? attackRoutine;
    private int damageCount;
    private int finishCount;
    private int damageSum;

    /// <summary>The unit was hit since the battle loop last looked.</summary>
    public bool needUpdateBattle { get; set; }

    /// <summary>
    /// False without a target, so a missing target has to be tested separately.
    /// </summary>
    private bool IsTargetBeyondMeleeReach =>
        moveTarget is { } target && Vector3.Distance(target.Position, Position) >= MeleeReach;

    public int GetDamageCount() => damageCount;

    public int GetFinishCount() => finishCount;

    public int GetDamageSum() => damageSum;

    /// <summary>
    /// Also refills HP, and runs whenever the unit enters Prepare, so the counts cover one fight.
    /// </summary>
    public void ResetCharacter() => (damageCount, finishCount, damageSum, HP) = (0, 0, 0, maxHP);

    public void StackDamages(int damage, bool isFinish)
    {
        damageCount++;
        damageSum += damage;
        finishCount += isFinish ? 1 : 0;
    }

    /// <summary>
    /// The distance is squared but attackRange is not, so the range is held as a square: 9 reaches
    /// 3 units far.
    /// </summary>
    public bool CheckAttackRangeInTarget() =>
        moveTarget is { } target && Vector3.DistanceSquared(target.Position, Position) <= attackRange;

    /// <summary>Begins a swing or a shot at the target, which lands one attack interval later.</summary>
    public void StartAttackingCharacter()
    {
        bool hasTarget = moveTarget is { HP: >= 1 };
        bool isShooter = attackType == AttackType.Range;
        // A shooter must have the target in range. A melee unit passes without a distance check
        // here, as ExecuteAttack checks its reach when the swing lands.
        bool canAttack = hasTarget && (isShooter ? CheckAttackRangeInTarget() : attackType == AttackType.Melee);
        if (!canAttack)
        {
            // A shooter whose living target is out of range waits in any mode. Otherwise only a
            // story battle resets the status, and the other modes leave it as it was.
            if ((hasTarget && isShooter) || Manager.ModeType == StageManager.StageModeType.Normal)
                ChangeStatus(Waiting);

            moveTarget = null;
            return;
        }

        ChangeStatus(isShooter ? RangeAttacking : MeleeAttacking);
        Stop(ref attackRoutine);
        attackRoutine = StartRoutine(ExecuteAttack());
        // Comes after ChangeStatus because ShowAttack fires a projectile only if the status is
        // already RangeAttacking.
        ShowAttack();
    }

    /// <summary>Takes one hit. True when the unit survives it.</summary>
    public bool Defense(Character attacker)
    {
        // A unit already down takes nothing, so a second attacker gets no kill for it and drops it
        // as a target.
        if (HP <= 0)
            return false;

        // Capped at the HP left, so an attack of 50 on 30 HP counts as 30 in the totals and ends
        // at exactly 0, which the kill test below relies on.
        int dealt = Math.Min(HP, attacker.attack);
        HP -= dealt;
        hpSlider?.SetHP(HP);
        needUpdateBattle = true;

        // Set before the status changes, because OnDeath reads it to tell a kill from a removal.
        hasFallen = HP == 0;
        attacker.StackDamages(dealt, hasFallen);
        if (attacker.teamType == TeamType.Friend)
            Manager.GetPlayStage()?.SetCharacterCombatResultGroup(attacker.CharacterName, hasFallen ? 1 : 0, dealt);

        if (hasFallen)
        {
            moveTarget = null;
            ChangeStatus(willDie);
            hpSlider?.Owner.Active = false;
            return false;
        }

        Owner.Get<HitFlash>()?.Flash();
        if (attacker.attackType == AttackType.Melee)
        {
            SoundManager.GetInstance.PlayEffectSound(Dice.Pick(SoundName.Hits));
            ShowEffect(EffectKey.Hit);
        }

        return true;
    }

    void IContactListener.OnContactEnter(SceneObject other) => Touch(other);

    void IContactListener.OnContactStay(SceneObject other) => Touch(other);

    void IContactListener.OnContactExit(SceneObject other)
    {
        if (Curstatus == MeleeAttacking && ChangeStatusCheck && other == moveTarget?.Owner && IsBattleRunning)
            ChangeStatus(Waiting);
    }

    private void Touch(SceneObject other)
    {
        // Contacts repeat while two bodies touch, so a unit that is locked, already attacking or
        // dying ignores them.
        if (!ChangeStatusCheck || IsAttacking || IsDying || other.Get<Character>() is not { } unit)
            return;

        // Any opponent it bumps into replaces the current target, while a unit of its own team
        // counts only if it is the target already.
        if ((unit == moveTarget || unit.teamType != teamType) && IsBattleRunning && !Manager.IsInGamePause)
        {
            moveTarget = unit;
            StartAttackingCharacter();
        }
    }

    private IEnumerator<Wait> ExecuteAttack()
    {
        // attackSpeed is a time in seconds, so a larger value means slower attacks.
        yield return Wait.Seconds(attackSpeed);
        // Cleared first, since StartAttackingCharacter below stops whatever this field holds,
        // which would be the routine now running.
        attackRoutine = null;
        if (HP <= 0)
        {
            moveTarget = null;
            ChangeStatus(willDie);
            yield break;
        }

        // A swing outlasts a target that fell to someone else. It must not land on the next one from across the field.
        if (moveTarget is not { } target || Manager.IsInGamePause || (attackType == AttackType.Melee && IsTargetBeyondMeleeReach))
            yield break;

        if (target.Defense(this))
        {
            StartAttackingCharacter();
        }
        else
        {
            moveTarget = null;
            ChangeStatus(Waiting);
        }
    }
}
