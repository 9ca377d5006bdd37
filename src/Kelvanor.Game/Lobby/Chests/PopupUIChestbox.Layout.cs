/*
 * Builds the close-up of a nest and keeps the parts that InitUI and UpdateTime change. Two
 * pictures lie in the same place, one for each kind of nest, and two rows of buttons take turns
 * below the progress bar.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class PopupUIChestbox
{
    /// <summary>
    /// Shared by the buttons of both rows, so that the popup keeps its height when one row replaces
    /// the other.
    /// </summary>
    private const float ButtonHeight = 170;

    private readonly Label chestName, remainTime, openNowPrice;
    /// <summary>
    /// The epic picture starts hidden. UpdateTime draws into the basic one if that is active and
    /// into the epic one otherwise.
    /// </summary>
    private readonly Picture basicChest, epicChest;
    private readonly Slider progressBar;
    /// <summary>
    /// UpdateTime gives these opposite states: ad and payment while time is left, closing and free
    /// opening once it has run out.
    /// </summary>
    private readonly Element paidOpenButtons, freeOpenButtons;

    public PopupUIChestbox() => Layout(
        Popup(chestName = Heading(), ClosePopup,
            Showcase(Stack(basicChest = Picture(Icons.NestEmpty), epicChest = Picture(Icons.NestEmpty).Hidden()).Size(420)),
            progressBar = ProgressBar(Theme.FillGreen,
                remainTime = Label().FontSize(TextSize.Body), Icon(Icons.Clock, 100).At(Anchor.Left, -20, 4))
                .Height(72).Margin(left: 20),
            paidOpenButtons = Row(
                Button(Theme.Secondary, WatchADs, Icon(Icons.Ad, 96),
                    Column(
                        Label().Localized(TextId.NestWatchAd),
                        Label().FontSize(TextSize.Caption).Colored(Theme.Gold).Localized(TextId.NestAdEffect)).Gap(0))
                    .Height(ButtonHeight).Grow(),
                Button(Theme.Primary, PaidOpen,
                    Column(
                        Label().Localized(TextId.NestOpenNow),
                        Row(Icon(Icons.Crystal, 56), openNowPrice = Label()).Gap(8)).Gap(0))
                    .Height(ButtonHeight).Grow()),
            freeOpenButtons = Row(
                Button(Theme.Secondary, ClosePopup, Label().Localized(TextId.Close)).Height(ButtonHeight).Grow(),
                Button(Theme.Primary, FreeOpen, Icon(Icons.EggCracked, 110), Heading().Localized(TextId.NestOpen))
                    .Height(ButtonHeight).Grow(1.6f))));
}
