using Kelvanor.Game.Data;
using Kelvanor.Game.Services;

namespace Kelvanor.Platform.Ads;

/// <summary>The rewarded ads of the desktop: a card of our own, to watch or to skip.</summary>
internal sealed class HouseAds : IRewardedAds
{
    private const string Placement = "rewardedVideo";
    private const int StarTier = 3;

    private readonly List<IRewardedAdListener> listeners = [];
    private bool isInitialized;
    private bool isReady;
    private int shown;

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
        Overlay.OpenCard(new AdCard(NextStar(), End), canBeDismissed: false);
    }

    // The creatures take turns, which leaves the game's dice alone.
    private CharacterData? NextStar() =>
        Array.FindAll(GameData.characterData.characters, row => row.tier == StarTier) is { Length: > 0 } stars
            ? stars[shown++ % stars.Length]
            : null;

    private void End(AdResult result)
    {
        BecomeReady();
        Report(Placement, result);
    }

    private void BecomeReady()
    {
        isReady = true;
        listeners.ForEach(listener => listener.OnAdReady(Placement));
    }

    private void Report(string placement, AdResult result) =>
        listeners.ForEach(listener => listener.OnAdFinished(placement, result));
}
