using Kelvanor.Game.Data;

namespace Kelvanor.Game.Services;

/// <summary>The one door to rewarded ads: it shows them and tells the last caller how they ended.</summary>
public sealed class AdManager : IRewardedAdListener
{
    public const string Placement = "rewardedVideo";

    private static AdManager? instance;

    private bool isInitialize;
    private Action? successCallback;
    private Action<string>? failureCallback;

    private AdManager() { }

    public static AdManager Instance => instance ??= new AdManager();

    /// <summary>The service has reported an ad ready, and none has started since.</summary>
    public static bool isRewardAdReady { get; private set; }

    /// <summary>Returns the manager to the state in which a process starts.</summary>
    public static void Reset() => (instance, isRewardAdReady) = (null, false);

    public void InitAD()
    {
        if (isInitialize)
            return;

        PlatformServices.Ads.AddListener(this);
        isInitialize = true;
        PlatformServices.Ads.Initialize(App.Settings["Ads:GameId"], testMode: false);
    }

    /// <param name="callEvent">One of <see cref="AdOffer"/>.</param>
    /// <returns>False when no ad is ready; neither callback runs then.</returns>
    public bool ShowVideoAD(Action? _successCallback, Action<string>? _failureCallback, string callEvent)
    {
        (successCallback, failureCallback) = (_successCallback, _failureCallback);
        GameAnalytic.SendAdRequest(callEvent);
        if (!PlatformServices.Ads.IsReady(Placement))
            return false;

        PlatformServices.Ads.Show(Placement);
        return true;
    }

    /// <summary>Replaces the callbacks without showing anything.</summary>
    public void RequestVideoAD(Action? _successCallback, Action<string>? _failureCallback, bool _isShowDirect) =>
        (successCallback, failureCallback) = (_successCallback, _failureCallback);

    void IRewardedAdListener.OnAdReady(string placement) => isRewardAdReady = true;

    void IRewardedAdListener.OnAdStarted(string placement) => isRewardAdReady = false;

    void IRewardedAdListener.OnAdFinished(string placement, AdResult result)
    {
        if (result == AdResult.Finished)
        {
            GameData.myMissions.UpdateMissionProgress(MissionType.MissionWatchAD, 1, null, null, isSaveFile: true);
            successCallback?.Invoke();
        }
        else
        {
            failureCallback?.Invoke(result == AdResult.Skipped ? "User Skip" : "AD Failed");
        }
    }
}
