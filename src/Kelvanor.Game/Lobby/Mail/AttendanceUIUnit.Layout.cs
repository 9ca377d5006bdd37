using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class AttendanceUIUnit
{
    private const int RewardSlots = 4;

    private readonly Button button;
    private readonly Picture receivedGroup, availableGroup;
    private readonly Element rewardGroup, claimMark;
    private readonly Label availableDayText, receivedDayText;

    public AttendanceUIUnit() => Layout(
        button = new Button(null, ButtonClicked) { GreysOut = false, Interactable = false }
            .With(new Pulse(0.025f) { Enabled = false }).Containing(
            availableGroup = Picture(Theme.CardBlue, DayPlate(availableDayText = Label())),
            receivedGroup = Picture(Theme.CardGold, DayPlate(receivedDayText = Label())).Hidden(),
            rewardGroup = Row().Gap(0).Margin(16, 74, 16, 30),
            claimMark = Icon(Icons.Hand, 120).At(Anchor.Right, 14, -30).With(new Bob(seconds: 0.9f)).Hidden()));

    private static Picture DayPlate(Label day) => Picture(Theme.Pill, day.FontSize(36)).Size(190, 54).At(Anchor.Top, y: -20);

    private static Element RewardSlot(AttendanceReward reward, bool isReceived)
    {
        var item = GameData.itemData.GetItem(reward.item_code);
        var rewardImage = new Picture(GameData.LoadItemImage(item)) { Opacity = isReceived ? 0.5f : 1 }
            .Size(148).At(Anchor.Top, y: 4);
        var rewardAmount = Label(Formats.Price(reward.item_count)).Size(200, 52).At(Anchor.Bottom, y: -6);
        var receivedMarkImage = Icon(Icons.Check, 130).At(Anchor.Center, y: 16);
        var itemName = Label(item is null ? "" : LocalManager.GetStr(item.stringIndex)).FontSize(32).Height(44);
        receivedMarkImage.Active = isReceived;
        return Column(Stack(Icon(Theme.Glow, 240).At(Anchor.Center), rewardImage, rewardAmount, receivedMarkImage).Height(178), itemName)
            .Gap(2).Grow();
    }
}
