namespace Kelvanor.Game.Widgets;

/// <summary>Fades an image and a text in, holds them, and may then hand over to the <see cref="FadeOut"/> beside it.</summary>
public sealed class FadeIn : Fade
{
    public float FadeInTime = 1;
    public float ShowTime = 1;
    public bool FadeInProgress;
    public bool AutoFadeOut;

    private FadeOut? MyFadeout => Owner.Get<FadeOut>();

    public void ResetAnim(Label? text, bool autofadeout)
    {
        // A fade-out still running would hide the object in the middle of this fade.
        MyFadeout?.StopFadeOut();
        Begin(text, alpha: 0);
        AutoFadeOut = autofadeout;
        StartFadeIn();
    }

    public void StartFadeIn() => FadeInProgress = true;

    public void StopFadeIn() => FadeInProgress = false;

    public bool EndFadeIn() => time > FadeInTime + ShowTime;

    protected override void Update()
    {
        if (!FadeInProgress)
            return;

        time += Time.Delta;
        Paint(Math.Min(1, time / FadeInTime));
        if (!EndFadeIn())
            return;

        StopFadeIn();
        if (AutoFadeOut)
            MyFadeout?.ResetAnim(TargetText);
    }
}
