/*
 * Shows a unit's health as a bar from 0 to its maximum and as a number, both changing only when a
 * caller passes in new values.
 */
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

/// <summary>The small health bar of a unit.</summary>
[ViewTemplate("prefab/HPBar")]
public sealed class HPSlider : UnitFollower
{
    public readonly Slider slider;
    public readonly Label HPText;

    public HPSlider() => Layout(
        slider = ProgressBar(Theme.FillWhite, HPText = Label().FontSize(Theme.SmallestText).At(Anchor.Bottom, y: -30))
            .Size(96, 26));

    public void InitSlider(int maxHP)
    {
        // The range goes first, so that the value is not set against the old maximum.
        SetMaxHP(maxHP);
        SetHP(maxHP);
    }

    public void SetMaxHP(int maxHP) => (slider.MinValue, slider.MaxValue) = (0, maxHP);

    public void SetHP(int HP) => (HPText.Text, slider.Value) = ($"{HP}", HP);
}
