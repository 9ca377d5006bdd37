/*
 * Builds the idle chest's popup: the picture, a tile each for gold and crystals, and the buttons
 * for the ad and the claim. Amounts and times stay blank until InitUI fills them.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class PopupUIIdleChest
{
    private readonly Label coinText, cashText, coinTimeText, cashTimeText;
    private readonly Picture chestImage;
    /// <summary>
    /// Kept in a field, unlike the ad button, because InitUI turns it off when there is no gold.
    /// </summary>
    private readonly Button IdleChestCollectButton;

    public PopupUIIdleChest() => Layout(
        Popup(Heading().Localized(TextId.IdleChestTitle), CloseButton_Clicked,
            Showcase(chestImage = Icon(Icons.IdleChest, 420)),
            Row(AmountTile(Icons.Gold, coinText = Label(), coinTimeText = Caption()),
                AmountTile(Icons.Crystal, cashText = Label(), cashTimeText = Caption())),
            Row(Button(Theme.Secondary, AdButtonClicked, Icon(Icons.Ad, 84), Label().Localized(TextId.IdleChestAd)).Grow(),
                IdleChestCollectButton =
                    Button(Theme.Primary, CollectButton_Clicked, ButtonText().Localized(TextId.Claim)).Grow())));

    /// <summary>
    /// Sets the amount's size here so that both tiles match, and lets them grow alike to share the
    /// row.
    /// </summary>
    private static Element AmountTile(string icon, Label amount, Label time) =>
        Card(Row(
            Icon(icon, 116),
            Column(amount.FontSize(TextSize.Button), Row(Icon(Icons.Clock, 40), time).Gap(6)).Gap(0).Grow()).Gap(8)).Grow();
}
