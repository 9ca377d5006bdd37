/*
 * Works out when the idle chest fills, a nest hatches or the next free egg is due, and schedules a
 * local notification for that time. RenewLocalPush clears the old schedule and then runs the
 * separate renewals, which end in the private Schedule method. That method drops what is unwanted
 * or already due and stores each new id in the player's settings, where DeleteAllLocalPush finds
 * the ids to cancel. Remote push registration stands apart and touches none of this.
 */
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Services;

/// <summary>Keeps the device's scheduled notifications in step with the player's chests and free egg.</summary>
public static class PushManager
{
    public const string CHANNELID_BASICNEST = "kelvanorBasicNest";
    public const string CHANNELID_SILVERNEST = "kelvanorSilveNest";
    public const string CHANNELID_IDLECHEST = "kelvanorIdleChest";
    public const string CHANNELID_FREEEGG = "kelvanorFreeEgg";

    private const string RemotePushIcon = "pushicon";

    private static readonly NotificationChannel basicNestChannel =
        Channel(CHANNELID_BASICNEST, "Basic Nest hatched Notification");
    private static readonly NotificationChannel silverNestChannel =
        Channel(CHANNELID_SILVERNEST, "Silver Nest hatched Notification");
    private static readonly NotificationChannel idleChestChannel = Channel(CHANNELID_IDLECHEST, "Idle Chest Full Notification");
    private static readonly NotificationChannel freeEggChannel = Channel(CHANNELID_FREEEGG, "Free Egg Notification");

    public static void RenewLocalPush()
    {
        // The renewals only add, so deletion comes first; otherwise notifications for outdated
        // times would still fire beside the new ones.
        DeleteAllLocalPush();
        RenewIdleChestLocalPush();
        RenewNestLocalPushes();
        RenewFreeEggLocalPush();
    }

    public static void DeleteAllLocalPush()
    {
        // The stored ids are cancelled before the list is reset, because the list is where they
        // come from. CancelAllScheduled then also covers notifications whose ids are not in the
        // list.
        GameData.mySettingData.GetLocalPushList().ForEach(PlatformServices.Notifications.Cancel);
        GameData.mySettingData.ResetLocalPushList(isSaveToFile: false);
        PlatformServices.Notifications.CancelAllScheduled();
    }

    /// <summary>
    /// The chest counts as full MAXIDLECHESTMINUTES after the last collection, so this needs
    /// renewing whenever chestCollectTime changes.
    /// </summary>
    public static void RenewIdleChestLocalPush() => Schedule(
        idleChestChannel,
        LocalManager.GetStr(TextId.PushIdleChestFull),
        GameData.chestCollectTime.AddMinutes(GameData.MAXIDLECHESTMINUTES));

    public static void RenewNestLocalPushes()
    {
        var basic = GameData.myRewardChest.GetRewardChest(GameData.CHESTBOX_NORMAL);
        var silver = GameData.myRewardChest.GetRewardChest(GameData.CHESTBOX_SILVER);
        SetNestLocalPush(basicNestChannel, basic, LocalManager.GetStr(TextId.PushBasicNestReady));
        SetNestLocalPush(silverNestChannel, silver, LocalManager.GetStr(TextId.PushSilverNestReady));
    }

    public static void RenewFreeEggLocalPush() => Schedule(
        freeEggChannel,
        LocalManager.GetStr(TextId.PushFreeEggReady),
        GameData.myShopData.GetFreeEggTime() + UserShopData.FreeEggInterval);

    /// <summary>
    /// A null chest or a count of 0 schedules nothing. Otherwise the time is the slot's start plus
    /// the cooling time: a slot from 10:00 with four hours to go fires at 14:00.
    /// </summary>
    public static void SetNestLocalPush(NotificationChannel channel, RewardChest? chest, string contentText)
    {
        if (chest is { count: > 0 })
            Schedule(channel, contentText, chest.GetSlotTime() + chest.CoolTime);
    }

    /// <summary>Registers the device for remote messages; the callback hears of success, or of the error's message.</summary>
    public static void RegisterPush(bool pushEnabled, bool adAgreement, bool adAgreementNight, Action<bool, string?>? callback) =>
        PlatformServices.Sdk.RegisterPush(
            new PushConfiguration(pushEnabled, adAgreement, adAgreementNight, ShowInForeground: false, RemotePushIcon),
            error => callback?.Invoke(error is null, error?.Message));

    private static NotificationChannel Channel(string id, string description) =>
        new(id, Name: id, description, NotificationChannel.HighImportance);

    private static void Schedule(NotificationChannel channel, string text, DateTime fireTime)
    {
        // A time equal to now counts as past, so something that is ready already brings no
        // notification.
        if (!GameData.mySettingData.GetNotify() || fireTime <= Clock.Now)
            return;

        // The channel is registered before its id is used; repeating this on each call is
        // harmless.
        PlatformServices.Notifications.RegisterChannel(channel);
        var notification = new LocalNotification(LocalManager.GetStr(TextId.PushTitle), text, fireTime);
        GameData.mySettingData.AddLocalPushList(PlatformServices.Notifications.Schedule(notification, channel.Id));
    }
}
