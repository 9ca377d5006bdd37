/*
 * Stands in for the platform by handing the game FakeSdk, FakeAds and itself, as both
 * notifications and attribution. Install must run before the game uses these services; tests then
 * read Scheduled and Events.
 */
using Kelvanor.Game.Services;

namespace Kelvanor.Game.Tests.Support;

/// <summary>A whole platform that records what the game asks of it.</summary>
public sealed class FakePlatform : ILocalNotifications, IAttribution
{
    public const string ServerUrl = "https://embedded.test/";

    private readonly Dictionary<int, (string Channel, LocalNotification Notification)> scheduled = [];
    private readonly HashSet<string> channels = [];
    private int lastId;

    public FakeSdk Sdk { get; } = new();

    public FakeAds Ads { get; } = new();

    public List<string> Events { get; } = [];

    public IReadOnlyDictionary<int, (string Channel, LocalNotification Notification)> Scheduled => scheduled;

    public void Install(string? embeddedServerUrl = ServerUrl) =>
        PlatformServices.Install(new(Sdk, Ads, this, this, embeddedServerUrl));

    void ILocalNotifications.RegisterChannel(NotificationChannel channel) => channels.Add(channel.Id);

    int ILocalNotifications.Schedule(LocalNotification notification, string channelId)
    {
        // A channel has to be registered before anything is scheduled on it, or the test fails
        // here.
        Assert.Contains(channelId, channels);
        // Ids start at 1 and are not reused after a cancellation, so a higher id means a later
        // schedule.
        scheduled[++lastId] = (channelId, notification);
        return lastId;
    }

    /// <summary>
    /// Cancelling an unknown id does nothing.
    /// </summary>
    void ILocalNotifications.Cancel(int id) => scheduled.Remove(id);

    void ILocalNotifications.CancelAllScheduled() => scheduled.Clear();

    void IAttribution.Initialize() { }

    void IAttribution.SendEvent(string name) => Events.Add(name);
}
