namespace Kelvanor.Game.Services;

/// <summary>A rewarded-video advertising service.</summary>
public interface IRewardedAds
{
    void AddListener(IRewardedAdListener listener);

    void Initialize(string gameId, bool testMode);

    bool IsReady(string placement);

    void Show(string placement);
}

/// <summary>Hears from the advertising service, on the main thread.</summary>
public interface IRewardedAdListener
{
    void OnAdReady(string placement);

    void OnAdStarted(string placement);

    void OnAdFinished(string placement, AdResult result);
}

/// <summary>How an ad ended.</summary>
public enum AdResult
{
    Failed,
    Skipped,
    Finished,
}
