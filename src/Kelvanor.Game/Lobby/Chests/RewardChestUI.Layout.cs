/*
 * Builds the slot with its full and its empty look in the same place, so that SetUI only has to
 * switch between them. Slot keeps no state and takes any picture, name and gauge, so other views
 * can use the same card.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class RewardChestUI
{
    private readonly Label chestName, numberOfChest, leftTime, emptyText;
    private readonly Picture chestImage;
    /// <summary>
    /// SetUI shows backImageInactive only when the other images and boxes of a waiting nest are
    /// off. The light follows the timer instead and is switched by UpdateTime.
    /// </summary>
    private readonly Element backImageActive, backImageInactive, chestNumberBox, progressBar, readyLight;
    private readonly Slider progressFront;

    /// <summary>
    /// The Pulse has to stay on chestImage, because UpdateTime fetches it from there with Require.
    /// </summary>
    public RewardChestUI() => Layout(
        Slot(ReceiveButtonOnclick,
                Stack(
                    backImageActive = Stack(
                        readyLight = Sunburst(300).At(Anchor.Center, y: 30),
                        chestImage = Picture(Icons.NestEmpty).With(new Pulse(amount: 0.06f))),
                    backImageInactive = Picture(Icons.NestEmpty)),
                chestName = Caption(),
                Stack(
                    progressBar = Stack(progressFront = Gauge(Theme.FillGreen, leftTime = Caption()).Align(Anchor.Bottom)),
                    emptyText = Caption().Colored(Theme.FadedInk).Localized(TextId.EmptySlot)).Height(72))
            .Containing(chestNumberBox = Badge(numberOfChest = Label()).At(Anchor.TopRight, 6, 14)));

    /// <summary>A card with a picture standing on its upper edge, a name and a gauge.</summary>
    public static Button Slot(Action clicked, Element picture, Label name, Element gauge) =>
        Pressable(clicked,
            Card(Column(name.FontSize(TextSize.Detail).Colored(Theme.Accent), gauge).Gap(0).Pack(Anchor.Bottom)),
            picture.Size(210).At(Anchor.Top, y: 78)).Size(332, 268);
}
