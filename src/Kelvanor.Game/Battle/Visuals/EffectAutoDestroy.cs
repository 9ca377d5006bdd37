namespace Kelvanor.Game.Battle;

/// <summary>Counts an effect while it plays and removes it afterwards.</summary>
public sealed class EffectAutoDestroy(EffectManager manager) : Component
{
    private ParticleSystem? particle;

    protected override void Start()
    {
        particle = Owner.Require<ParticleSystem>();
        manager.EffectCount++;
    }

    protected override void Update()
    {
        if (particle is { IsAlive: false })
            Owner.Destroy();
    }

    // Here rather than in the frame step, so that an effect that ends with its scene is counted off as well.
    protected override void OnDestroy()
    {
        if (particle is not null)
            manager.EffectCount--;
    }
}
