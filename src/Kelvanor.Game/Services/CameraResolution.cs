namespace Kelvanor.Game.Services;

/// <summary>Keeps its camera's viewport at 9:16 on any screen, and follows the window when that is resized.</summary>
public sealed class CameraResolution : Component
{
    protected override void Awake() => Fit();

    protected override void Update() => Fit();

    private void Fit() => Owner.Require<Camera>().Viewport = Screen.ViewportIn(Screen.WindowSize);
}
