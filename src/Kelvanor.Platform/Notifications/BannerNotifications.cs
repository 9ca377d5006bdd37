using Kelvanor.Game.Services;

namespace Kelvanor.Platform.Notifications;

/// <summary>Keeps scheduled notifications and shows each as a banner in the window when it is due, one after another.</summary>
internal sealed class BannerNotifications : Component, ILocalNotifications
{
    private readonly HashSet<string> channels = [];
    private readonly List<(int Id, LocalNotification Notification)> scheduled = [];
    private NotificationBanner? banner;
    private int lastId;

    public void RegisterChannel(NotificationChannel channel) => channels.Add(channel.Id);

    /// <summary>As on a phone, a notification on a channel that nobody registered is never shown.</summary>
    public int Schedule(LocalNotification notification, string channelId)
    {
        lastId++;
        int dueBefore = scheduled.Count(entry => entry.Notification.FireTime <= notification.FireTime);
        if (channels.Contains(channelId))
            scheduled.Insert(dueBefore, (lastId, notification));
        return lastId;
    }

    public void Cancel(int id) => scheduled.RemoveAll(entry => entry.Id == id);

    public void CancelAllScheduled() => scheduled.Clear();

    protected override void Update()
    {
        if (scheduled is not [var next, ..] || banner.Exists() || next.Notification.FireTime > Clock.Now)
            return;

        scheduled.RemoveAt(0);
        banner = Overlay.OpenBanner(new NotificationBanner(next.Notification));
    }
}
