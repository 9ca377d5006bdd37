/*
 * Checks that the scheduled notifications follow the chest and free egg timers, the notify switch
 * and the ids kept in the settings. The constructor logs in, starts the free egg timer and earns
 * two chests, which with the idle chest makes four running timers. Tests then move the fake clock
 * with Pass, act on the game and read what FakePlatform still holds. Times are counted from
 * Monday, the moment at which every test begins.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using Kelvanor.Game.Tests.Support;
using static Kelvanor.Game.Data.GameData;

namespace Kelvanor.Game.Tests.Services;

public sealed class PushManagerTests : HubTest
{
    public PushManagerTests()
    {
        LogIn();
        myShopData.SetFreeEggTime(Clock.Now);
        EarnItem(CHESTBOX_NORMAL, 1, null);
        EarnItem(CHESTBOX_SILVER, 1, null);
    }

    [Fact]
    public void Every_running_timer_has_one_notification_whose_id_is_saved()
    {
        // Ids count upwards, so ordering by them also checks the order of scheduling. The texts
        // are those of SampleTables, a language followed by a text id.
        Assert.Equal(
            [
                ("kelvanorIdleChest", new LocalNotification("en20121", "en20122", Monday.AddDays(3))),
                ("kelvanorBasicNest", new LocalNotification("en20121", "en20123", Monday.AddHours(1))),
                ("kelvanorSilveNest", new LocalNotification("en20121", "en20124", Monday.AddHours(6))),
                ("kelvanorFreeEgg", new LocalNotification("en20121", "en20191", Monday.AddDays(1))),
            ],
            Platform.Scheduled.OrderBy(entry => entry.Key).Select(entry => entry.Value));
        // The saved setting is one quoted string of ascending ids, such as "3,4" for ids 3 and 4.
        Assert.Contains($"\"{string.Join(',', Platform.Scheduled.Keys.Order())}\"", SavedText(LocalFilePath.mySetting));
    }

    [Fact]
    public void Finished_timers_and_opened_chests_announce_nothing()
    {
        // The longest wait, that of the idle chest, ends exactly now. FakePlatform keeps a
        // notification past its time until it is cancelled, so the empty schedule below shows that
        // the game cancelled them.
        Pass(TimeSpan.FromDays(3));
        OpenChest(myRewardChest.GetRewardChest(CHESTBOX_NORMAL), out _);

        Assert.Empty(Platform.Scheduled);
    }

    [Fact]
    public void Opening_one_of_two_nests_announces_the_next_an_hour_later()
    {
        EarnItem(CHESTBOX_NORMAL, 1, null);
        Pass(TimeSpan.FromMinutes(61));

        OpenChest(myRewardChest.GetRewardChest(CHESTBOX_NORMAL), out _);

        // The second nest starts its hour when the first is opened, at minute 61, and so is due at
        // minute 121.
        Assert.Equal(
            new LocalNotification("en20121", "en20123", Monday.AddMinutes(121)),
            Assert.Single(Platform.Scheduled.Values, entry => entry.Channel == PushManager.CHANNELID_BASICNEST).Notification);
    }

    [Fact]
    public void Ids_that_were_wiped_from_the_settings_do_not_come_back_with_the_next_one()
    {
        // Writes the setting directly, so ids remembered anywhere else would reappear beside 99.
        mySettingData.SetValue(UserSetting.SETTING_PUSHLIST, "");

        mySettingData.AddLocalPushList(99);

        Assert.Equal([99], mySettingData.GetLocalPushList());
    }

    [Fact]
    public void Switch_in_the_settings_cancels_and_restores_the_schedule()
    {
        mySettingData.SetNotify(false);
        // Renewing a timer while notifications are off must not schedule anything.
        PushManager.RenewFreeEggLocalPush();

        Assert.Empty(Platform.Scheduled);
        Assert.Equal(
            """{"userSettingDatas":[{"settingName":"BGM","settingValue":"1"},{"settingName":"EFFECT","settingValue":"1"},"""
            + """{"settingName":"NOTIFY","settingValue":"0"},{"settingName":"LANGUAGE","settingValue":"en"},"""
            + """{"settingName":"LOCALPUSH","settingValue":""}]}""",
            SavedText(LocalFilePath.mySetting));

        mySettingData.SetNotify(true);

        Assert.Equal(4, Platform.Scheduled.Count);
        // The first registration was made before this test touched the switch; each flip of the
        // switch then adds one.
        Assert.Equal([true, false, true], Platform.Sdk.PushRegistrations.Select(registration => registration.PushEnabled));
    }
}
