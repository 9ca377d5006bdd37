/*
 * Checks two things that depend on the window and the frame: the bars that CameraResolution puts
 * around a camera, and the label that CheckFPS shows. A test changes the runtime's window size or
 * frame time and steps it to let the components react.
 */
using Kelvanor.Game.Services;

namespace Kelvanor.Game.Tests.Services;

public sealed class ViewAndOverlayTests : IDisposable
{
    private readonly Runtime runtime = new(new RuntimeOptions { DataFolder = "unused", Settings = BuildSettings.Parse("{}") });

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void Camera_gets_bars_on_waking_and_follows_a_resize()
    {
        runtime.WindowSize = new(1536, 2048);
        var camera = new SceneObject().With(new Camera(), new CameraResolution()).Require<Camera>();
        // The picture keeps a shape of 9:16, or 0.5625. This window is 0.75 wide for its height,
        // so the view takes 0.5625 / 0.75 = 0.75 of the width, centred.
        Assert.Equal(new Rect(0.125f, 0, 0.75f, 1), camera.Viewport);

        runtime.WindowSize = new(540, 1920);
        runtime.Step();
        Assert.Equal(new Rect(0, 0.25f, 1, 0.5f), camera.Viewport);
    }

    [Fact]
    public void Overlay_shows_the_smoothed_frame_time_only_while_enabled()
    {
        var overlay = new SceneObject().Add(new CheckFPS());
        runtime.FrameSeconds = 0.02f;
        runtime.Step();
        Assert.Empty(Shown());

        overlay.enable = true;
        runtime.Step();
        // Each step moves the average a tenth of the way to 20 ms: 0 to 2, then 2 to 3.8. The
        // first step counts although the overlay was disabled.
        Assert.Equal("3.8 ms (263 fps)", Assert.Single(Shown()).Text);
        Assert.Equal(new Rect(0, 1882, 1080, 38), Assert.Single(Shown()).ScreenRect);

        overlay.enable = false;
        runtime.Step();
        Assert.Empty(Shown());
    }

    private static IEnumerable<Label> Shown() => Scenes.Objects.OfType<Label>().Where(label => label.IsActiveInHierarchy);
}
