namespace Kelvanor.Game.Battle;

/// <summary>Lights a model up for the moment of a hit.</summary>
public sealed class HitFlash(MeshRenderer renderer) : Component
{
    private const float Strength = 0.5f;
    private const float Seconds = 0.14f;

    /// <summary>A boss that is struck by a whole army would otherwise stay white.</summary>
    private const float LeastInterval = 0.3f;

    private float sinceFlash = LeastInterval;

    public void Flash()
    {
        if (sinceFlash >= LeastInterval)
            sinceFlash = 0;
    }

    protected override void LateUpdate()
    {
        if (sinceFlash >= LeastInterval)
            return;

        renderer.Flash = Color.White.WithAlpha(Strength * Math.Max(0, 1 - sinceFlash / Seconds));
        sinceFlash += Time.Delta;
    }
}
