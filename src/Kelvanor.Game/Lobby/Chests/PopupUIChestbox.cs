/*
 * Follows one nest until it is opened. InitUI stores the nest, the home controller and the
 * callback; from then on Update calls UpdateTime, which reads the time left and sets texts,
 * picture, bar and buttons from it. PaidOpen and FreeOpen meet in Open, which checks for room in
 * the army and leaves the opening itself to the callback. A watched ad shortens the nest's own
 * timer, and the next update shows it.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>A nest close up: wait for it, pay or watch an ad to hurry it, and hatch it.</summary>
[ViewTemplate("prefab/LobbyUI/popup/ChestboxPopup")]
public sealed partial class PopupUIChestbox : View
{
    /// <summary>
    /// Three hours off the timer for each ad.
    /// </summary>
    private const int MinutesPerAd = 180;

    private RewardChest? chestData;
    private HomeUIController? homeUIController;
    private Action<RewardChest, bool>? callback;

    /// <param name="_callback">Asked to open the chest; its flag is true when the timer has run out.</param>
    public void InitUI(RewardChest? _chest, HomeUIController _homeController, Action<RewardChest, bool> _callback)
    {
        (homeUIController, callback) = (_homeController, _callback);
        // The controller is stored before this check, so the popup can be closed even when there
        // is no nest to show.
        if (_chest is not { count: > 0 })
            return;

        chestData = _chest;
        chestName.Text = RewardChestUI.NameOf(_chest.pkgCode);
        basicChest.Active = _chest.pkgCode == GameData.CHESTBOX_NORMAL;
        epicChest.Active = _chest.pkgCode == GameData.CHESTBOX_SILVER;
        UpdateTime();
    }

    public void UpdateTime()
    {
        // Checked on each update, because the count can drop to 0 while the popup is still open.
        if (chestData is not { count: > 0 })
            return;

        // Read once, so that the buttons, the countdown and the bar all agree on the same moment.
        var left = chestData.GetLeftCoolTime();
        bool isReady = left <= TimeSpan.Zero;
        (paidOpenButtons.Active, freeOpenButtons.Active) = (!isReady, isReady);
        remainTime.Text = $"{LocalManager.GetStr(TextId.NestTimeLeft)} {(isReady ? "00:00:00" : Formats.Countdown(left))}";
        openNowPrice.Text = Formats.Price(chestData.GetPaidOpenCashPrice());
        (basicChest.Active ? basicChest : epicChest).Show(RewardChestUI.PictureOf(chestData.pkgCode, isReady));
        // The bar fills as time passes: with 2 of 8 hours left it stands at 1 - 2 / 8 = 0.75.
        progressBar.Value = (float)(1 - left / chestData.CoolTime);
    }

    public void PaidOpen() => Open(isFreeOpen: false);

    public void FreeOpen()
    {
        // Checks the time itself instead of relying on which buttons show. Without a nest the
        // comparison with null is false, and nothing opens.
        if (chestData?.GetLeftCoolTime() <= TimeSpan.Zero)
            Open(isFreeOpen: true);
    }

    public void WatchADs() => homeUIController?.popup.ShowAd(AdOffer.RewardChest, WatchADCompleted, WatchADFailed);

    public void ClosePopup() => homeUIController?.HideAllPopup(isInitHomeUI: false);

    protected override void Update() => UpdateTime();

    private void Open(bool isFreeOpen)
    {
        // Comparing with true makes a missing controller count as no room.
        if (chestData is not null && homeUIController?.popup.CheckArmyRoom() == true)
            callback?.Invoke(chestData, isFreeOpen);
    }

    private void WatchADCompleted()
    {
        homeUIController?.popup.Tell(TextId.AdRewarded);
        // The timer is shortened first, so that the save and the renewed notifications come after
        // the change.
        chestData?.DeductCoolTime(MinutesPerAd);
        GameData.SaveMyRewardDataLocal();
        PushManager.RenewLocalPush();
    }

    private void WatchADFailed(string errorMessage) => homeUIController?.popup.TellAdFailed(errorMessage);
}
