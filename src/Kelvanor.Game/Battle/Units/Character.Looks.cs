/*
 * Handles what is seen of a unit: its health bar, the mark of a ranged friend, its attack clip and
 * its projectile. Start finds the canvas and then creates the mark on it, while the bar is made
 * separately by CreateHpBar. The bar and the mark are objects of their own beside the unit, so
 * they are kept in fields for OnDeath to remove.
 */
using Kelvanor.Game.Widgets;
using static Kelvanor.Game.Battle.CharacterStatus;

namespace Kelvanor.Game.Battle;

public sealed partial class Character
{
    private static readonly Color EnemyBarColor = new(1, 0.922f, 0.016f);

    /// <summary>
    /// Null until SetCanvers is called, which Start does; CreateHpBar passes it on as it stands.
    /// </summary>
    private Canvas? UICanvas;
    private IngameUIController? ingameuicontroller;
    private SceneObject? Rangeui;
    private Routine? attackAniRoutine;

    public HPSlider? hpSlider { get => field.OrNull(); private set; }

    /// <summary>The canvas for what follows units on the screen.</summary>
    public static Canvas? FindUICanvas() =>
        Scenes.Find(IngameUIController.CanvasesName)?.Children.ElementAtOrDefault(1) as Canvas;

    public void SetCanvers(Canvas? canvas) => UICanvas = canvas;

    public void SetAnimationController() => CharacterAniController = Owner.Get<AnimationController>();

    public void SetIngameUIController() => ingameuicontroller = IngameUIController.Find();

    /// <summary>
    /// Has no effect on a unit without a mark, since only friendly ranged units get one.
    /// </summary>
    public void SetArrowUISwitch(bool enable) => Rangeui?.Active = enable;

    /// <summary>Gives the unit a full, hidden health bar. A survivor of the last wave keeps the one it has.</summary>
    public void CreateHpBar()
    {
        if (hpSlider is null)
        {
            var bar = hpSlider = View.Spawn<HPSlider>(UICanvas);
            (bar.Visible, bar.targetTransform) = (false, Owner);
            (bar.Root.FindChild("Fill") as Picture)?.Color = teamType == TeamType.Enemy ? EnemyBarColor : Color.White;
            // Keeps the controller whose list receives the bar, so that RemoveHpBar can take it
            // off the same list.
            SetIngameUIController();
            ingameuicontroller?.CharacterHPSliderList.Add(bar);
        }

        // Runs for a bar that was kept as well, to set it to the current maxHP.
        hpSlider?.InitSlider(maxHP);
    }

    public void CreateBossHPbar() => View.Spawn<BossHPBar>(parent: null).SetHpBarTarget(this);

    protected override void Awake() => SetAnimationController();

    protected override void Start()
    {
        // Has to come before the mark is created below, which needs the canvas and is skipped
        // without one.
        SetCanvers(FindUICanvas());
        ShowEffect(EffectKey.Appear);

        // Units that appear together would otherwise breathe in unison.
        if (Curstatus == Prepare)
            Owner.Get<Animator>()?.Seconds = Math.Abs(Position.X * 0.37f + Position.Z * 0.59f);

        if (attackType == AttackType.Range && teamType == TeamType.Friend && UICanvas is not null)
        {
            var mark = View.Spawn<WorldUI>(parent: null);
            mark.InitUI(UICanvas, Owner);
            Rangeui = mark.Root;
            // A unit that appears in mid-fight starts with its mark hidden; StageManager shows and
            // hides the marks as a challenge changes state.
            SetArrowUISwitch(!IsBattleRunning);
        }
    }

    private void RemoveHpBar()
    {
        if (hpSlider is not { } bar)
            return;

        // The list must let go of the bar before it is destroyed, or it would keep an entry for a
        // dead object.
        ingameuicontroller?.CharacterHPSliderList.Remove(bar);
        bar.Owner.Destroy();
    }

    protected override void EndStatusRoutines()
    {
        // Cancels the pending hit together with the clip, so an attack that is broken off does no
        // damage.
        Stop(ref attackRoutine);
        Stop(ref attackAniRoutine);
    }

    // The clip strikes at its end, so one that lasts just as long as the interval strikes with the hit.
    protected override void OnClipChanged(AnimationController animation) =>
        animation.CustomAniSpeed = animation.AttackSpeed > 0 ? animation.MaxTime / attackSpeed : 1;

    private void ShowAttack()
    {
        if (CharacterAniController is { } animation)
            attackAniRoutine = StartRoutine(animation.SetAttackAni());

        // The damage comes from ExecuteAttack's timer and not from here, so a shooter with no row
        // in its team's table shows no projectile but still hits.
        if (Curstatus == RangeAttacking && TableOf(teamType).GetCharacter(CharacterIndex) is { } row)
            Projectile.Fire(row, Owner, moveTarget?.Owner);
    }
}
