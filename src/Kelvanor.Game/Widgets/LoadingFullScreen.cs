namespace Kelvanor.Game.Widgets;

/// <summary>Covers the screen while the game is busy.</summary>
[ViewTemplate("prefab/LoadingFullScreen")]
public sealed class LoadingFullScreen : View
{
    private const float DegreesPerSecond = 45;

    public readonly Picture circleImage;
    public bool isShow;

    public LoadingFullScreen() => Layout(
        Modal(Column(
            Icon(Icons.EggCracked, 300).With(new Bob()),
            circleImage = Icon(Theme.Spinner, 128).With(new Spin(-DegreesPerSecond)))));

    public void ShowLoading() => Visible = isShow = true;

    public void HideLoading() => Visible = isShow = false;
}
