/*
 * Keeps a table of ad offers, each with a way to reach it, a press that asks for the ad and a
 * snapshot of what the ad would change. Cases crosses the table with the bad endings, and the
 * theory compares the snapshot from before the press with one taken well after it. Snapshots are
 * compared by value, so Reward must return numbers or tuples, not a live object that changes along
 * with the game. The balloon needs its own branches, because it shows itself only when an ad is
 * ready.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using Kelvanor.Game.Widgets;
using Kelvanor.Platform.Ads;
using Kelvanor.Playtest;
using static Kelvanor.Playtest.Journeys;

namespace Kelvanor.Game.Tests.Online;

/// <summary>Every offer of an ad, met with an ad that is not ready, skipped or failed: none of them pays.</summary>
public sealed class UnwatchedAdTests
{
    /// <summary>
    /// NotReady and Failed are brought about by the ad mode in the settings, Skipped by an ordinary
    /// ad and a press on its skip button.
    /// </summary>
    public enum Ending
    {
        NotReady,
        Skipped,
        Failed,
    }

    /// <summary>
    /// The keys name the test cases, so an entry added here meets all the endings without further
    /// code. The balloon has nothing to open, as it comes to the lobby by itself.
    /// </summary>
    private static readonly Dictionary<string, Offer> Offers = new()
    {
        ["balloon"] = new(
            Open: _ => { },
            Press: pilot =>
            {
                pilot.ClickIcon(Icons.AdBalloon);
                pilot.ClickText(TextId.Yes);
            },
            Reward: _ => GameData.cash),
        ["nest"] = new(
            Open: pilot =>
            {
                // The nest is offered only for a chest that the player owns, so one is earned and
                // the home's chests are set up again before the click.
                GameData.EarnItem(GameData.CHESTBOX_NORMAL, 1, null);
                pilot.Home.InitChestUI();
                pilot.ClickText(TextId.BasicNest);
            },
            Press: pilot => pilot.ClickText(TextId.NestWatchAd),
            Reward: _ => GameData.myRewardChest.GetRewardChest(GameData.CHESTBOX_NORMAL)?.slotTimeLong),
        ["idle chest"] = new(
            Open: pilot => pilot.ClickText(TextId.IdleChest),
            Press: pilot => pilot.ClickText(TextId.IdleChestAd),
            Reward: _ => (GameData.coin, GameData.cash, GameData.GetIdleChestCollectedTime())),
        ["free gold"] = new(
            Open: pilot => pilot.ClickIcon(Icons.Shop),
            Press: pilot => pilot.ClickText(TextId.FreeGoldWatchAd),
            Reward: _ => (GameData.mailCount, GameData.myShopData.GetFreeGold().currentPurchaseCount)),
        ["battle result"] = new(
            Open: pilot =>
            {
                // This offer sits on the result of a battle, so one is fought first. Its snapshot
                // includes the scene and the visible result, so the player must also still be
                // there afterwards.
                pilot.Recruit(EveryFamily(tier: 3));
                pilot.JumpToStage(1, 1);
                pilot.AutoPlace();
                pilot.PressPlay();
                pilot.AwaitResult();
            },
            Press: pilot => pilot.Click(pilot.BattleScreen.IngameResult.ADButton),
            Reward: pilot => (GameData.coin, Scenes.Current, pilot.BattleScreen.IngameResult.Visible)),
    };

    public static TheoryData<string, Ending> Cases()
    {
        // Five offers with three endings give 15 cases. They carry the offer's name, since Offer
        // is private and this public method could not expose it.
        var cases = new TheoryData<string, Ending>();
        foreach (string offer in Offers.Keys)
        {
            foreach (var ending in Enum.GetValues<Ending>())
                cases.Add(offer, ending);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Offer_pays_nothing_for_an_ad_that_was_not_watched_and_says_why(string offer, Ending ending)
    {
        var mode = ending switch { Ending.NotReady => AdMode.NeverReady, Ending.Failed => AdMode.Fail, _ => AdMode.Show };
        using var pilot = new Pilot(new PilotOptions { Configure = settings => settings.With(HouseAds.ModeSetting, $"{mode}") });
        pilot.EnterLobby();
        Offers[offer].Open(pilot);
        // Waiting for an ad that never loads would not end well, so NotReady just lets ten seconds
        // pass.
        if (ending == Ending.NotReady)
            pilot.Wait(10);
        else
            pilot.AwaitAd();

        // Taken after Open, so that what opening the offer earned or spent does not count as a
        // change.
        object? before = Offers[offer].Reward(pilot);
        if (offer == "balloon" && ending == Ending.NotReady)
        {
            // The balloon waits for an ad, and without one it never comes.
            Assert.Empty(Balloons(pilot));
            return;
        }

        // Holds at once for the other offers; the balloon gets up to 1.5 s to appear once its ad
        // is ready.
        pilot.WaitUntil(() => offer != "balloon" || Balloons(pilot).Any(), seconds: 1.5f);
        Offers[offer].Press(pilot);
        if (ending == Ending.Skipped)
            pilot.ClickText(TextId.AdSkip);
        pilot.Settle();

        // Used only if an ad was ready. A skipped one, for example, gives the AdFailed text and,
        // on a new line, "(Error:User Skip)"; without an ad the message is a different one and has
        // no reason.
        string reason = ending == Ending.Skipped ? "User Skip" : "AD Failed";
        string told = ending == Ending.NotReady
            ? LocalManager.GetStr(TextId.AdNotReady)
            : $"{LocalManager.GetStr(TextId.AdFailed)}\n(Error:{reason})";
        Assert.Contains(told, pilot.Texts);
        pilot.ClickText(TextId.Ok);
        // Long enough for the next ad to load, so a late payment or a returning balloon would show
        // by now.
        pilot.Wait(HouseAds.LoadSeconds + 1);
        Assert.Equal(before, Offers[offer].Reward(pilot));
        Assert.True(offer != "balloon" || !Balloons(pilot).Any(), "The balloon came back after it was pressed.");
    }

    [Fact]
    public void Balloon_pressed_while_the_next_ad_loads_shows_nothing_and_stays_gone()
    {
        using var pilot = new Pilot();
        pilot.EnterLobby();
        pilot.AwaitAd();
        pilot.WaitUntil(() => Balloons(pilot).Any(), seconds: 1.5f);
        long crystals = GameData.cash;

        // Another offer takes the ad that the balloon was shown for.
        Assert.True(AdManager.Instance.ShowVideoAD(null, null, AdOffer.IdleChest));
        // The ad ends by itself after five seconds, within the limit of six.
        pilot.WaitUntil(() => !pilot.Shown<AdCard>().Any(), seconds: 6);
        // The next ad is still loading, yet the balloon is still there to be clicked: this is the
        // gap that the test is about.
        Assert.False(PlatformServices.Ads.IsReady(AdManager.Placement));
        pilot.ClickIcon(Icons.AdBalloon);
        pilot.ClickText(TextId.Yes);
        pilot.Settle();

        Assert.Empty(pilot.Shown<AdCard>());
        Assert.DoesNotContain(LocalManager.GetStr(TextId.AdNotReady), pilot.Texts);
        // Now an ad is ready again, which would normally bring the balloon, but once pressed it
        // must stay away.
        pilot.Wait(HouseAds.LoadSeconds + 1);
        Assert.True(PlatformServices.Ads.IsReady(AdManager.Placement));
        Assert.Empty(Balloons(pilot));
        Assert.Equal(crystals, GameData.cash);
    }

    /// <summary>
    /// Equals is called on the constant, so a picture without a sprite compares with null and is
    /// left out.
    /// </summary>
    private static IEnumerable<Picture> Balloons(Pilot pilot) =>
        pilot.Shown<Picture>().Where(picture => Icons.AdBalloon.Equals(picture.Sprite?.Path, StringComparison.OrdinalIgnoreCase));

    /// <param name="Reward">What a watched ad would change.</param>
    private sealed record Offer(Action<Pilot> Open, Action<Pilot> Press, Func<Pilot, object?> Reward);
}
