/*
 * Lowers the alpha of its targets as Update adds up the time, and deactivates the owner once
 * FadeOutTime is reached. ResetAnim starts it from full alpha, and FadeIn stops or starts it
 * through the same methods.
 */
namespace Kelvanor.Game.Widgets;

/// <summary>Fades an image and a text out and then hides their object.</summary>
public sealed class FadeOut : Fade
{
    public float FadeOutTime = 1;
    public bool FadeOutProgress;

    public void ResetAnim(Label? text)
    {
        Begin(text, alpha: 1);
        StartFadeOut();
    }

    public void ResetAnim(Picture? image, Label? text)
    {
        // Must precede Begin, which puts the owner in place of a null target if it is a Picture.
        TargetGraphic = image;
        ResetAnim(text);
    }

    public void StartFadeOut() => FadeOutProgress = true;

    public void StopFadeOut() => FadeOutProgress = false;

    public bool EndFadeOut() => time > FadeOutTime;

    protected override void Update()
    {
        if (!FadeOutProgress)
            return;

        time += Time.Delta;
        if (time < FadeOutTime)
        {
            // With a FadeOutTime of 1, 0.25 seconds in gives an alpha of 0.75.
            Paint(1 - time / FadeOutTime);
            return;
        }

        StopFadeOut();
        Owner.Active = false;
    }
}
