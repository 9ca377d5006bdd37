/*
 * Offers crystals for watching a video ad, through a balloon on the home tab. AwaitAd shows the
 * balloon once an ad is ready, a press asks the player, and on yes ShowAdballonAD plays the ad,
 * whose callbacks pay the reward or report the failure.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>What has become of the ad balloon since the lobby was entered.</summary>
public enum AdBallonShow
{
    NotShow,
    Showing,
    AlreadyWatched,
}

public sealed partial class HomeUIController
{
    private const int BalloonReward = GameData.PRICE_ADBALLON_REWARD_CASH;

    private AdBallonShow adBallonStatus;

    public void OnAdballonClick() =>
        popup.ShowMessageBoxYesNoTwoButton(LocalManager.Format(TextId.AdBalloonOffer, BalloonReward), ShowAdballonAD);

    /// <summary>
    /// Looks once a second and ends after the balloon has been shown, or at once if the reward was
    /// already taken.
    /// </summary>
    private IEnumerator<Wait> AwaitAd()
    {
        while (adBallonStatus == AdBallonShow.NotShow && !GameData.isAdBallonWatched)
        {
            if (AdManager.isRewardAdReady)
                (adUICanvas.Active, adBallonStatus) = (true, AdBallonShow.Showing);

            yield return Wait.Seconds(1);
        }
    }

    /// <summary>
    /// Hides the balloon before the ad starts, whatever its outcome; isAdBallonWatched waits for
    /// WatchADCompleted.
    /// </summary>
    private void ShowAdballonAD()
    {
        (adUICanvas.Active, adBallonStatus) = (false, AdBallonShow.AlreadyWatched);
        AdManager.Instance.ShowVideoAD(WatchADCompleted, WatchADFailed, AdOffer.Balloon);
    }

    private void WatchADCompleted()
    {
        popup.Tell(TextId.AdRewarded);
        GameData.EarnCash(BalloonReward);
        GameData.UpdateEarnCurrency(0, BalloonReward);
        GameData.isAdBallonWatched = true;
        mainController.IsNeedUpdateTopUI = true;
    }

    private void WatchADFailed(string errorMessage) => popup.TellAdFailed(errorMessage);
}
