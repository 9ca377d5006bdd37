/*
 * Builds a modal window with a bobbing picture above a turning spinner, and switches the whole of
 * it on and off. Calls are not counted, so one HideLoading ends any number of ShowLoading calls.
 */
namespace Kelvanor.Game.Widgets;

/// <summary>Covers the screen while the game is busy.</summary>
[ViewTemplate("prefab/LoadingFullScreen")]
public sealed class LoadingFullScreen : View
{
    private const float DegreesPerSecond = 45;

    public readonly Picture circleImage;
    public bool isShow;

    public LoadingFullScreen() => Layout(
        Modal(Window(raysSize: 640, Column(
            Icon(Icons.EggCracked, 260).With(new Bob()),
            circleImage = Icon(Theme.Spinner, 112).With(new Spin(-DegreesPerSecond))).Gap(8)).Size(460, 480)));

    public void ShowLoading() => Visible = isShow = true;

    public void HideLoading() => Visible = isShow = false;
}
