/*
 * Shows a boss's health near the top of the screen, stacked below the bars of other bosses.
 * SetHpBarTarget has to be called before Start, which reads the target once for its range and
 * name. From then on LateUpdate copies the health each frame, and destroys the bar's object once
 * the target is gone.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

/// <summary>The large health bar of a boss, near the top of the screen.</summary>
[ViewTemplate("prefab/BossHPBar")]
public sealed class BossHPBar : View
{
    private const float RowHeight = 130;

    public readonly Slider HpBar;

    private readonly Label nameText;

    private Character? Target;
    private int? row;

    public BossHPBar() => Layout(
        HpBar = ProgressBar(Theme.FillRed,
            nameText = Label().At(Anchor.TopLeft, 84, 58),
            Icon(Icons.Skull, 140).At(Anchor.Left, -64, 12)).Size(860, 60));

    public bool SetHpBarTarget(Character? TargetCharacter) => (Target = TargetCharacter) is not null;

    protected override void Start()
    {
        // Behind the popups, and below the bar of any boss that is already fighting.
        var canvas = Scenes.Find(CanvasName);
        var taken = canvas?.Children.Select(child => child.Get<BossHPBar>()?.row).ToList() ?? [];
        // The lowest free row wins: with rows 0 and 2 taken, 1 is chosen. The range has one
        // candidate more than there are entries, so First cannot come up empty.
        row = Enumerable.Range(0, taken.Count + 1).First(free => !taken.Contains(free));
        Owner.SetParent(canvas);
        Owner.SetSiblingIndex(0);
        Root.Scaled(0.9f).ScreenPosition = new Vector2(0.5f * Screen.Width, 0.8f * Screen.Height - RowHeight * row.Value);
        (HpBar.MinValue, HpBar.MaxValue) = (-1, Target?.maxHP ?? 0);
        nameText.Text = LocalManager.GetStr(Target?.CharacterName);
    }

    protected override void LateUpdate()
    {
        if (Target.Exists())
            HpBar.Value = Target.HP;
        else
            Owner.Destroy();
    }
}
