/*
 * Builds the card for one calendar day: two alternative backgrounds, each with its own day label,
 * under a row of rewards and a claim mark. The card starts out unpressable, and InitUI later picks
 * the background, enables the button and fills rewardGroup with what RewardSlot returns. AsFinale
 * decorates the card that closes the calendar.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class AttendanceUIUnit
{
    /// <summary>
    /// InitUI takes at most this many rewards, in their given order; a day with two gets two slots.
    /// </summary>
    private const int RewardSlots = 4;

    private readonly Button button;
    private readonly Picture receivedGroup, availableGroup;
    private readonly Element rewardGroup, claimMark;
    private readonly Label availableDayText, receivedDayText;

    public AttendanceUIUnit() => Layout(
        button = new Button(null, ButtonClicked) { GreysOut = false, Interactable = false }
            .With(new Pulse(0.025f) { Enabled = false }).Awaits(IsClaimed).Containing(
            availableGroup = Picture(Theme.CardBlue, DayPlate(availableDayText = Label())),
            receivedGroup = Picture(Theme.CardGold, DayPlate(receivedDayText = Label())).Hidden(),
            rewardGroup = Row().Gap(0).Margin(16, 72, 16, 24),
            claimMark = Icon(Icons.Hand, 120).At(Anchor.Right, 14, -10).With(new Bob(seconds: 0.9f)).Hidden()));

    /// <summary>Makes the day stand out as the grand prize of the week.</summary>
    public Element AsFinale()
    {
        // InitUI repaints only receivedGroup, so this purple outlasts each redraw. It shows while
        // the day is neither claimable nor received.
        availableGroup.Show(Theme.CardPurple);
        return Root.Containing(
            Icon(Icons.Gift, 130).At(Anchor.TopLeft, -18, 26).With(new Bob(5)),
            Icon(Icons.Crown, 120).At(Anchor.TopRight, 14, 26).With(new Bob(5, phase: 0.5f)));
    }

    private static Picture DayPlate(Label day) =>
        Ribbon(day.FontSize(TextSize.Note)).Size(270, 78).Padding(new Insets(56, 2, 56, 18)).At(Anchor.Top, y: 2);

    /// <summary>
    /// A received reward is drawn at half opacity with a check mark over it. An item code that
    /// finds no item leaves the name empty.
    /// </summary>
    private static Element RewardSlot(AttendanceReward reward, bool isReceived)
    {
        var item = GameData.itemData.GetItem(reward.item_code);
        var rewardImage = new Picture(GameData.LoadItemImage(item)) { Opacity = isReceived ? 0.5f : 1 }.Size(144);
        var rewardAmount = AmountPlate(Label(Formats.Price(reward.item_count)).Colored(Theme.Gold));
        var receivedMarkImage = Icon(Icons.Check, 110).At(Anchor.Center, 44, -8);
        var itemName = (isReceived ? Caption() : Label()).FontSize(TextSize.Caption).Height(44);
        itemName.Text = item is null ? "" : LocalManager.GetStr(item.stringIndex);
        receivedMarkImage.Active = isReceived;
        var picture = Stack(Icon(Theme.Glow, 220).At(Anchor.Center), rewardImage, receivedMarkImage).Height(144);
        return Column(picture, rewardAmount, itemName).Gap(0).Grow();
    }
}
