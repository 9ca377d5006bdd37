namespace Kelvanor.Game.Services;

/// <summary>The device's service for notifications that are scheduled ahead of time.</summary>
public interface ILocalNotifications
{
    /// <summary>Registering a channel a second time changes nothing.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <returns>The id by which the notification can be cancelled.</returns>
    int Schedule(LocalNotification notification, string channelId);

    void Cancel(int id);

    void CancelAllScheduled();
}

/// <summary>A kind of notification that the device lets the player manage by itself.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance)
{
    public const int HighImportance = 4;
}

/// <summary>A message to show at a time of the local clock.</summary>
public sealed record LocalNotification(string Title, string Text, DateTime FireTime);
