/*
 * Shows one notification as a card whose height follows from the time elapsed. Update advances
 * that time, places the card through Slide and closes it at the end. BannerNotifications opens the
 * next one only when this one no longer exists.
 */
using Kelvanor.Game.Services;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Platform.Notifications;

/// <summary>
/// Slides in from the top, stays a moment and leaves. The pointer passes through it, so it never spoils a move.
/// </summary>
public sealed class NotificationBanner : View
{
    private const float Seconds = 5;
    private const float SlideSeconds = 0.3f;
    private const float SlideDistance = 280;

    private float elapsed;

    public NotificationBanner(LocalNotification notification)
    {
        Layout(Card(
                Row(Icon("UITexture/Lobby/AppIcon", 132),
                    Column(
                        Caption(notification.Title).Colored(Theme.Accent).AlignLeft(),
                        Body(notification.Text).AlignLeft()).Gap(4).Grow(),
                    Icon(Icons.Bell, 88).With(new Pulse(0.08f, 0.6f))).Gap(24))
            .Width(1020).At(Anchor.Top, y: -24));
        Root.IgnoresPointer = true;
        // Places the card at its hidden offset from the start, before any Update has run.
        Slide();
    }

    protected override void Update()
    {
        elapsed += Time.Delta;
        Slide();
        if (elapsed >= Seconds)
            Overlay.Close(this);
    }

    private void Slide()
    {
        // Time to the nearer end sets the offset, so leaving mirrors arriving: at 0.15 or 4.85
        // seconds hidden is 0.5 and, squared, gives 70 of the 280 units.
        float hidden = 1 - Math.Clamp(Math.Min(elapsed, Seconds - elapsed) / SlideSeconds, 0, 1);
        Root.LocalPosition = new Vector3(0, SlideDistance * hidden * hidden, 0);
    }
}
