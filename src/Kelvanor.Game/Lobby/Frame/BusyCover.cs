using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>
/// Takes every press while a wait lasts, but comes into view only once it drags on: a quick answer causes no flicker.
/// </summary>
public sealed class BusyCover : View
{
    private const float UnseenSeconds = 0.3f;
    private const float FadeSeconds = 0.2f;

    private readonly LoadingFullScreen loading = new();
    private readonly Func<bool> isWaiting;
    private float waited;

    public BusyCover(Func<bool> isWaiting)
    {
        this.isWaiting = isWaiting;
        Layout(Stack(loading.Root.Hidden()));
    }

    protected override void LateUpdate()
    {
        if (isWaiting())
            loading.ShowLoading();
        else
            loading.HideLoading();

        waited = loading.isShow ? waited + Time.Delta : 0;
        Root.Opacity = Math.Clamp((waited - UnseenSeconds) / FadeSeconds, 0, 1);
    }
}
