/*
 * Drives the game through a Pilot and checks what the platform lays over it: ads, scheduled
 * notifications, image notices and customer service. Each test that needs the game makes its own
 * Pilot, lets time pass by waiting or by moving the pilot's clock, and presses what is on the
 * screen as a player would. Callbacks write to the one list, outcomes, so an assertion on it shows
 * which callback ran, how often and in what order.
 */
using System.Text.Json.Nodes;
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using Kelvanor.Platform.Ads;
using Kelvanor.Platform.Notifications;
using Kelvanor.Platform.Pages;
using Kelvanor.Playtest;

namespace Kelvanor.Game.Tests.Online;

public sealed class PlatformCardTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the list starts empty in
    /// each.
    /// </summary>
    private readonly List<string> outcomes = [];

    [Fact]
    public void An_ad_loads_for_a_few_seconds_pays_after_five_and_a_skipped_one_does_not()
    {
        using var pilot = new Pilot();
        // ShowAd runs only because the first operand is false, so this checks both that no ad is
        // ready and that asking for one is refused. The refusal must be silent too, or the check
        // for empty outcomes below would fail.
        Assert.False(AdManager.isRewardAdReady || ShowAd());
        pilot.AwaitAd();
        Assert.InRange(Time.Elapsed, HouseAds.LoadSeconds - 0.1f, HouseAds.LoadSeconds + 0.1f);

        Assert.True(ShowAd());
        // The waits of 4.9 s and 0.2 s bracket the ad's end: nothing is paid at 4.9 s, and it is
        // by 5.1 s.
        pilot.Wait(4.9f);
        Assert.Empty(outcomes);
        Assert.False(AdManager.isRewardAdReady || PlatformServices.Ads.IsReady(AdManager.Placement));
        pilot.Wait(0.2f);
        Assert.Equal(["paid"], outcomes);

        // The next ad loads only once this one is over.
        pilot.Wait(HouseAds.LoadSeconds - 0.2f);
        // Loading is counted from the ad's end at 5 s. The waits so far come to LoadSeconds + 4.9
        // s, 0.1 s too early, and the next 0.2 s goes just past it.
        Assert.False(AdManager.isRewardAdReady || ShowAd());
        pilot.Wait(0.2f);
        Assert.True(AdManager.isRewardAdReady && ShowAd());
        pilot.ClickText(TextId.AdSkip);
        // Longer than a whole ad, so a skipped one that still paid at its usual end would be seen
        // in the list.
        pilot.Wait(6);
        Assert.Equal(["paid", "User Skip"], outcomes);
        Assert.Empty(pilot.Shown<AdCard>());

        // This goes past AdManager, yet the failure arrives through the callback that the last
        // ShowAd handed over.
        PlatformServices.Ads.Show("no such placement");
        Assert.Equal("AD Failed", outcomes[^1]);
    }

    [Theory]
    [InlineData(AdMode.NeverReady)]
    [InlineData(AdMode.Fail)]
    public void Settings_can_keep_ads_away_or_make_each_one_fail(AdMode mode)
    {
        using var pilot = new Pilot(new PilotOptions { Configure = settings => settings.With(HouseAds.ModeSetting, $"{mode}") });
        pilot.Wait(30);
        // With NeverReady the first operand is false and ShowAd is not called, so outcomes stays
        // empty. With Fail the ad loads and starts, and its failure is heard by the next step.
        Assert.Equal(mode == AdMode.Fail, AdManager.isRewardAdReady && ShowAd());

        pilot.Step();
        Assert.Equal(mode == AdMode.Fail ? ["AD Failed"] : [], outcomes);
        Assert.Empty(pilot.Shown<AdCard>());
        Assert.False(AdManager.isRewardAdReady, "A failed ad left the balloon thinking that the next one was ready.");
        pilot.Wait(HouseAds.LoadSeconds);
        Assert.Equal(mode == AdMode.Fail, PlatformServices.Ads.IsReady(AdManager.Placement));
        Assert.Equal(mode == AdMode.Fail, AdManager.isRewardAdReady);
    }

    /// <summary>
    /// Names count in any case, as "fail" shows. Numbers do not, although .NET's own enum parsing
    /// would accept them; they fall back to Show like any unknown word.
    /// </summary>
    [Theory]
    [InlineData("", AdMode.Show)]
    [InlineData("show", AdMode.Show)]
    [InlineData("NeverReady", AdMode.NeverReady)]
    [InlineData("fail", AdMode.Fail)]
    [InlineData("2", AdMode.Show)]
    [InlineData("7", AdMode.Show)]
    [InlineData("none", AdMode.Show)]
    public void Setting_that_is_not_understood_leaves_ads_as_they_are(string setting, AdMode mode) =>
        Assert.Equal(mode, HouseAds.ModeOf(setting));

    /// <summary>
    /// Returns at once whether an ad has started; how it ended comes later, as "paid" or as the
    /// reason.
    /// </summary>
    private bool ShowAd() => AdManager.Instance.ShowVideoAD(() => outcomes.Add("paid"), outcomes.Add, "Test");

    [Fact]
    public void The_back_key_does_not_reach_the_lobby_behind_a_card()
    {
        using var pilot = new Pilot();
        pilot.EnterLobby();
        string question = LocalManager.GetStr(TextId.QuitConfirm);

        pilot.AwaitAd();
        ShowAd();
        pilot.PressKey(Key.Back);
        // Lets the ad run to its end: "paid" below proves that the back key neither closed nor
        // skipped it.
        pilot.Wait(6);
        PlatformServices.Sdk.OpenContact(Assert.Null);
        pilot.PressKey(Key.Back);

        Assert.Equal(["paid"], outcomes);
        Assert.Empty(pilot.Shown<SupportCard>());
        Assert.DoesNotContain(question, pilot.Texts);
        // With no card left the same key does bring up the question, so its absence above was not
        // just a dead key.
        pilot.PressKey(Key.Back);
        Assert.Contains(question, pilot.Texts);
    }

    [Fact]
    public void Notifications_appear_when_due_one_after_another_unless_cancelled()
    {
        using var pilot = new Pilot();
        var service = PlatformServices.Notifications;
        service.RegisterChannel(new NotificationChannel("nests", "", "", NotificationChannel.HighImportance));
        Schedule("swept away", minutes: 1);
        // Must come before the other calls to Schedule, since it clears whatever is waiting.
        service.CancelAllScheduled();
        // Scheduled in the opposite order to their due times, so that the expected order can only
        // come from the times.
        Schedule("second", minutes: 30);
        Schedule("first", minutes: 20);
        Schedule("tomorrow", minutes: 24 * 60);
        service.Cancel(Schedule("cancelled", minutes: 10));
        pilot.Wait(1);
        Assert.Empty(pilot.Shown<NotificationBanner>());

        // Makes the notices of 20 and 30 minutes due at the same moment, but not the one of 24
        // hours.
        pilot.Clock.Advance(TimeSpan.FromHours(1));
        for (int second = 0; second < 20; second++)
        {
            pilot.Wait(1);
            // A banner that stays for several seconds is added once for each, hence the Distinct
            // below, which keeps the order of first sight.
            outcomes.AddRange(pilot.Shown<NotificationBanner>()
                .Select(banner => banner.Root.SelfAndDescendants().OfType<Label>().Last().Text));
        }

        Assert.Equal(["first", "second"], outcomes.Distinct());
        Assert.Empty(pilot.Shown<NotificationBanner>());

        int Schedule(string text, int minutes) =>
            service.Schedule(new LocalNotification("Title", text, Clock.Now.AddMinutes(minutes)), "nests");
    }

    [Fact]
    public void The_image_notices_of_the_settings_are_shown_in_turn()
    {
        var notices = new JsonArray("UITexture/Lobby/Arena_Banner", "UITexture/Lobby/Login_Sky");
        using var pilot = new Pilot(new PilotOptions { Configure = settings => settings.With("Platform:ImageNotices", notices) });

        PlatformServices.Sdk.ShowImageNotices(new(0, 0, 0, 128, 5000), error => outcomes.Add(error?.Message ?? "closed"));
        pilot.ClickText(TextId.Close, pilot.Find<ImageNotice>());
        // Closing the first notice only leads to the second; the callback waits until the last is
        // closed.
        Assert.Empty(outcomes);
        pilot.ClickText(TextId.Close, pilot.Find<ImageNotice>());

        Assert.Equal(["closed"], outcomes);
        Assert.Empty(pilot.Shown<ImageNotice>());
    }

    [Theory]
    [InlineData("")]
    [InlineData("https://help.example/")]
    public void Customer_service_is_the_page_of_the_settings_or_else_a_card(string url)
    {
        using var pilot = new Pilot(new PilotOptions { Configure = settings => settings.With("Platform:ContactUrl", url) });
        PlatformServices.Sdk.SetGameUserData(new GameUserData(1, "4711", "", ""));

        PlatformServices.Sdk.OpenContact(Assert.Null);
        pilot.Settle();

        // The opened pages are joined, so a page opened twice would fail as well.
        Assert.Equal(url, string.Concat(pilot.OpenedUrls));
        Assert.Equal(url == "", pilot.Texts.Contains("4711") && pilot.Texts.Contains(pilot.DataFolder));
    }
}
