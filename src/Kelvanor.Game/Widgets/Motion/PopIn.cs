/*
 * Restarts from zero progress whenever the element is enabled, then drives scale and opacity from
 * that one value until it reaches 1.
 */
namespace Kelvanor.Game.Widgets;

/// <summary>Makes its element spring up to full size each time it is shown.</summary>
public sealed class PopIn : Component
{
    private const float Seconds = 0.22f;
    private const float StartScale = 0.7f;
    private const float Overshoot = 2.2f;

    private float progress;

    public bool IsMoving => progress < 1;

    protected override void OnEnable() => Show(0);

    protected override void Update()
    {
        if (IsMoving)
            Show(Math.Min(1, progress + Time.Delta / Seconds));
    }

    private void Show(float t)
    {
        progress = t;
        float left = t - 1;
        // A cubic that overshoots: t = 0 gives 0.7, t = 0.5 gives 1 + 0.3 * 0.25 * 0.6 = 1.045,
        // and t = 1 gives exactly 1.
        Owner.Scaled(1 + (1 - StartScale) * left * left * ((Overshoot + 1) * left + Overshoot));
        ((Element)Owner).Opacity = Math.Min(1, 0.2f + t * 3);
    }
}
