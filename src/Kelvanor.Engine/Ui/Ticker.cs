namespace Kelvanor.Engine;

/// <summary>Gives a control a late frame step for as long as it is shown.</summary>
internal sealed class Ticker(Action step, Action? hidden = null) : Component
{
    protected override void LateUpdate() => step();

    protected override void OnDisable() => hidden?.Invoke();
}
