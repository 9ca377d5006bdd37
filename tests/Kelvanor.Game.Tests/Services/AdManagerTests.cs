/*
 * Tests AdManager against the ad service of HubTest, whose End closes an ad with a chosen result.
 * The constructor logs in and sets up the ads; Offer then asks for one and writes either callback
 * to heard under the offer's name, so the list tells who was answered and how.
 */
using Kelvanor.Game.Services;
using Kelvanor.Game.Tests.Support;

namespace Kelvanor.Game.Tests.Services;

public sealed class AdManagerTests : HubTest
{
    private readonly List<string> heard = [];

    public AdManagerTests()
    {
        LogIn();
        AdManager.Instance.InitAD();
    }

    [Theory]
    [InlineData(AdResult.Finished, "reward", 1)]
    [InlineData(AdResult.Skipped, "User Skip", 0)]
    [InlineData(AdResult.Failed, "AD Failed", 0)]
    public void Only_a_finished_ad_rewards_and_counts(AdResult result, string outcome, int watched)
    {
        // Repeats the call in the constructor: even so, the end of the ad must be heard and
        // counted once.
        AdManager.Instance.InitAD();
        Assert.True(AdManager.isRewardAdReady);
        Assert.True(Offer(AdOffer.IdleChest));
        Assert.False(AdManager.isRewardAdReady);

        Platform.Ads.End(result);

        Assert.Equal([$"ChestIdle: {outcome}"], heard);
        Assert.Equal(watched, Mission(SampleTables.WatchAdMission).currentProgress);
    }

    [Fact]
    public void Offer_without_an_ad_is_reported_but_shows_nothing()
    {
        Platform.Ads.HasAd = false;

        Assert.False(Offer(AdOffer.Balloon) || Platform.Ads.IsShowing);
        // The request is logged although it is refused.
        Assert.Equal(["ADReqeustADBallon"], Platform.Events);
        Assert.Empty(heard);
    }

    [Fact]
    public void End_of_an_ad_reaches_only_the_last_caller()
    {
        Offer(AdOffer.Balloon);
        // Takes the place of the balloon's callbacks, so the one End answers this offer alone.
        Offer(AdOffer.FreeGold);
        Platform.Ads.End(AdResult.Finished);

        Assert.Equal(["ShopFreeGold: reward"], heard);
    }

    private bool Offer(string offer) =>
        AdManager.Instance.ShowVideoAD(() => heard.Add($"{offer}: reward"), reason => heard.Add($"{offer}: {reason}"), offer);
}
