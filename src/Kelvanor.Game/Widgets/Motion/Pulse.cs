namespace Kelvanor.Game.Widgets;

/// <summary>Lets its element swell and shrink, to say "press me".</summary>
public sealed class Pulse(float amount = 0.04f, float seconds = 1.2f) : Component
{
    protected override void Update() => Owner.Scaled(1 + amount * MathF.Sin(Time.Elapsed / seconds * MathF.Tau));

    protected override void OnDisable() => Owner.Scaled(1);
}
