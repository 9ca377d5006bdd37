using Kelvanor.Game.Data;

namespace Kelvanor.Game.Widgets;

public sealed partial class PopupSimple
{
    public readonly Label txtTitle, txtMessage, txtItemMessage;

    private readonly Label txtButtonOne, txtButtonLeft, txtButtonRight, txtItemButtonOne;
    private readonly Element messageBox, oneButton, twoButtons, itemGet;
    private readonly StageRewardUIUnit itemUI;

    public PopupSimple() => Layout(
        Popup(txtTitle = Heading(), close: null,
            messageBox = Column(
                Well(new Element().Height(200), txtMessage = Body().FontSize(44).Padding(20)),
                oneButton = Button(Theme.Primary, ButtonClilcked_One, txtButtonOne = Heading().FontSize(52)).Width(420),
                twoButtons = Row(
                    Button(Theme.Primary, ButtonClilcked_TwoLeft, txtButtonLeft = Heading().FontSize(52)).Grow(),
                    Button(Theme.Secondary, ButtonClilcked_TwoRight, txtButtonRight = Heading().FontSize(52)).Grow()).Gap(28)).Gap(36),
            itemGet = Column(
                Stack(Sunburst(560), Stack(itemUI = new StageRewardUIUnit()).Scaled(1.75f)).Height(380),
                txtItemMessage = Body().FontSize(44),
                Button(Theme.Primary, ButtonClilcked_One, txtItemButtonOne = Heading().FontSize(52).Localized(TextId.Ok)).Width(420)).Gap(32))
            .Hidden());
}
