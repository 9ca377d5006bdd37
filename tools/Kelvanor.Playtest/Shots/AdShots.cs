using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;
using Kelvanor.Platform.Ads;

namespace Kelvanor.Playtest.Shots;

/// <summary>The balloon that waits for an ad to load, its offer, and an ad that the player skipped.</summary>
public sealed class AdShots : IShotSeries
{
    public IEnumerable<string> Play(Pilot pilot)
    {
        pilot.EnterLobby();
        pilot.AwaitAd();
        pilot.Wait(1.5f);
        yield return "ad-balloon";

        pilot.ClickIcon(Icons.AdBalloon);
        yield return "ad-balloon-offer";

        pilot.ClickText(TextId.Yes);
        pilot.ClickText(TextId.AdSkip);
        yield return "ad-skipped";
    }
}

/// <summary>What an offer says while no ad is ready, as it is for a player who has turned ads off.</summary>
public sealed class NoAdShots : IShotSeries
{
    public Func<BuildSettings, BuildSettings> Configure =>
        settings => settings.With(HouseAds.ModeSetting, $"{AdMode.NeverReady}");

    public IEnumerable<string> Play(Pilot pilot)
    {
        pilot.EnterLobby();
        pilot.ClickText(TextId.IdleChest);
        pilot.ClickText(TextId.IdleChestAd);
        yield return "ad-not-ready";
    }
}

/// <summary>An ad that fails, in the shop and after a won battle.</summary>
public sealed class FailingAdShots : IShotSeries
{
    public Func<BuildSettings, BuildSettings> Configure => settings => settings.With(HouseAds.ModeSetting, $"{AdMode.Fail}");

    public IEnumerable<string> Play(Pilot pilot)
    {
        pilot.EnterLobby();
        pilot.ClickIcon(Icons.Shop);
        pilot.AwaitAd();
        pilot.ClickText(TextId.FreeGoldWatchAd);
        yield return "ad-failed";

        pilot.ClickText(TextId.Ok);
        pilot.Recruit(Journeys.EveryFamily(tier: 3));
        pilot.JumpToStage(1, 1);
        pilot.AutoPlace();
        pilot.PressPlay();
        pilot.Click(pilot.AwaitResult().ADButton);
        yield return "ad-result-failed";
    }
}
