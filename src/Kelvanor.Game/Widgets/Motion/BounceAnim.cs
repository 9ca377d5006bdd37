namespace Kelvanor.Game.Widgets;

/// <summary>Blows an image and a text up and lets them shrink back, once.</summary>
public sealed class BounceAnim : Component
{
    public float time;
    public float size = 5;
    public float upsizetime = 0.5f;

    private Picture? TargetImage;
    private Label? TargetText;
    private bool BounceProgress;

    public void ResetAim(Picture? targetimage, Label? TergetText) =>
        (TargetImage, TargetText, BounceProgress, time) = (targetimage, TergetText, true, 0);

    public bool GetProgress() => BounceProgress;

    protected override void Update()
    {
        if (!BounceProgress)
            return;

        BounceProgress = time <= 2 * upsizetime;
        Resize(BounceProgress ? 1 + size * Math.Min(time, 2 * upsizetime - time) : 1);
        time += Time.Delta;
    }

    // What is hidden in mid-bounce would otherwise come back blown up.
    protected override void OnDisable()
    {
        BounceProgress = false;
        Resize(1);
    }

    private void Resize(float scale)
    {
        TargetImage?.Scaled(scale);
        TargetText?.Scaled(scale);
    }
}
