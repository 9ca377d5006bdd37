namespace Kelvanor.Game.Widgets;

/// <summary>Lets its element float gently up and down.</summary>
/// <param name="phase">From 0 to 1; different phases keep neighbours out of step.</param>
public sealed class Bob(float height = 10, float seconds = 2.4f, float phase = 0) : Component
{
    protected override void Update() =>
        Owner.LocalPosition = Owner.LocalPosition with { Y = height * MathF.Sin((Time.Elapsed / seconds + phase) * MathF.Tau) };
}
