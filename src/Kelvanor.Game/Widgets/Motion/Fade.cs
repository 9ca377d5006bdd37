namespace Kelvanor.Game.Widgets;

/// <summary>What the two fades share: an image and a text that turn white and change their alpha over time.</summary>
public abstract class Fade : Component
{
    public float time;
    public Picture? TargetGraphic;
    public Label? TargetText;

    protected void Begin(Label? text, float alpha)
    {
        TargetGraphic ??= Owner as Picture;
        TargetText = text;
        time = 0;
        Owner.Active = true;
        Paint(alpha);
    }

    protected void Paint(float alpha)
    {
        TargetGraphic?.Color = Color.White.WithAlpha(alpha);
        TargetText?.Color = Color.White.WithAlpha(alpha);
    }
}
