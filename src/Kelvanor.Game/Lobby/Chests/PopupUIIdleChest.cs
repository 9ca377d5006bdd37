/*
 * Shows what the idle chest holds when InitUI is called and leaves the collecting to the home
 * controller. The figures are read once and do not rise while the popup is open. Claiming collects
 * without the bonus; the ad button collects with it, but only from the callback of a completed ad.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>What the idle chest has gathered, to be collected as it is or with an ad's bonus.</summary>
[ViewTemplate("prefab/LobbyUI/popup/IdleChestPopup")]
public sealed partial class PopupUIIdleChest : View
{
    private HomeUIController? homeUIController;

    public void InitUI(HomeUIController controller)
    {
        homeUIController = controller;
        // Read without the ad's bonus, so the amounts match what the claim button asks for.
        int gold = GameData.GetIdleChestCoin(isAdWatched: false);
        coinText.Text = $"x{Formats.Number(gold)}";
        cashText.Text = $"x{Formats.Number(GameData.GetIdleChestCash(isAdWatched: false))}";
        coinTimeText.Text = cashTimeText.Text = Formats.Duration(GameData.GetIdleChestTime());
        // Gold alone decides: at 0 the claim is off and the chest is drawn closed, whatever the
        // crystals say.
        IdleChestCollectButton.Interactable = gold > 0;
        chestImage.Show(gold > 0 ? Icons.IdleChestOpen : Icons.IdleChest);
    }

    public void CloseButton_Clicked() => homeUIController?.HideIdleChestPopup();

    public void CollectButton_Clicked() => homeUIController?.CollectIdleChest_Clicked(isAdWatched: false);

    public void AdButtonClicked() => homeUIController?.popup.ShowAd(AdOffer.IdleChest, WatchADCompleted, WatchADFailed);

    private void WatchADCompleted()
    {
        homeUIController?.popup.Tell(TextId.AdRewarded);
        homeUIController?.CollectIdleChest_Clicked(isAdWatched: true);
    }

    /// <summary>
    /// A failed ad only brings a message and collects nothing.
    /// </summary>
    private void WatchADFailed(string errorMessage) => homeUIController?.popup.TellAdFailed(errorMessage);
}
