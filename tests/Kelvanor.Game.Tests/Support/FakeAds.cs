/*
 * Lets a test decide when an ad is available and how it ends: Show leaves it running until End
 * reports the result to the listeners and, while HasAd is set, announces the next one.
 */
using Kelvanor.Game.Services;

namespace Kelvanor.Game.Tests.Support;

/// <summary>An ad service whose ads run until a test ends them.</summary>
public sealed class FakeAds : IRewardedAds
{
    private readonly List<IRewardedAdListener> listeners = [];

    public bool HasAd { get; set; } = true;

    public bool IsShowing { get; private set; }

    public void AddListener(IRewardedAdListener listener) => listeners.Add(listener);

    public void Initialize(string gameId, bool testMode) => AnnounceAd();

    public bool IsReady(string placement) => HasAd;

    public void Show(string placement)
    {
        IsShowing = true;
        listeners.ForEach(listener => listener.OnAdStarted(placement));
    }

    public void End(AdResult result)
    {
        Assert.True(IsShowing, "No ad is being shown.");
        // Cleared before the listeners are told, so one that shows another ad at once leaves this
        // true again.
        IsShowing = false;
        listeners.ForEach(listener => listener.OnAdFinished(AdManager.Placement, result));
        AnnounceAd();
    }

    private void AnnounceAd()
    {
        if (HasAd)
            listeners.ForEach(listener => listener.OnAdReady(AdManager.Placement));
    }
}
