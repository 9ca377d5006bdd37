using Kelvanor.Game.Services;

namespace Kelvanor.Platform.Ads;

/// <summary>The rewarded ads of the desktop: a card of our own, to watch or to skip.</summary>
internal sealed class HouseAds : Component, IRewardedAds
{
    private const string Placement = "rewardedVideo";
    private const float AdSeconds = 5;

    private readonly List<IRewardedAdListener> listeners = [];
    private bool isInitialized;
    private bool isReady;

    public void AddListener(IRewardedAdListener listener) => listeners.Add(listener);

    public void Initialize(string gameId, bool testMode)
    {
        if (!isInitialized)
            BecomeReady();
        isInitialized = true;
    }

    public bool IsReady(string placement) => isReady && placement == Placement;

    public void Show(string placement)
    {
        if (!IsReady(placement))
        {
            Report(placement, AdResult.Failed);
            return;
        }

        isReady = false;
        listeners.ForEach(listener => listener.OnAdStarted(placement));
        StartRoutine(Play());
    }

    private IEnumerator<Wait> Play()
    {
        yield return Wait.Seconds(AdSeconds);
        BecomeReady();
        Report(Placement, AdResult.Finished);
    }

    private void BecomeReady()
    {
        isReady = true;
        listeners.ForEach(listener => listener.OnAdReady(Placement));
    }

    private void Report(string placement, AdResult result) => listeners.ForEach(listener => listener.OnAdFinished(placement, result));
}
