/*
 * Builds both faces of the box once, under a shared title: messageBox for a text with buttons, and
 * itemGet for a reward. The methods in the rest of the class only fill these elements and switch
 * them on or off, and the button handlers there run the stored callbacks. The popup as a whole is
 * hidden until one of them shows it.
 */
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Widgets;

public sealed partial class PopupSimple
{
    public readonly Label txtTitle, txtMessage, txtItemMessage;

    private readonly Label txtButtonOne, txtButtonLeft, txtButtonRight, txtItemButtonOne;
    /// <summary>
    /// oneButton and twoButtons lie inside messageBox, so they matter only while it is the active
    /// face.
    /// </summary>
    private readonly Element messageBox, oneButton, twoButtons, itemGet;
    private readonly StageRewardUIUnit itemUI;

    public PopupSimple() => Layout(
        Popup(txtTitle = Heading(), close: null,
            messageBox = Column(
                Speech(txtMessage = Body()),
                oneButton = Button(Theme.Primary, ButtonClilcked_One, txtButtonOne = ButtonText()).Width(LoneButtonWidth),
                twoButtons = Row(
                    Button(Theme.Primary, ButtonClilcked_TwoLeft, txtButtonLeft = ButtonText()).Grow(),
                    Button(Theme.Secondary, ButtonClilcked_TwoRight, txtButtonRight = ButtonText()).Grow()).Gap(28)).Gap(36),
            itemGet = Column(
                Showcase(Stack(itemUI = new StageRewardUIUnit()).Scaled(2.1f)).Showing(Theme.CardPurple),
                txtItemMessage = Body().FontSize(TextSize.Lead),
                Button(Theme.Primary, ButtonClilcked_One, txtItemButtonOne = ButtonText().Localized(TextId.Ok))
                    .Width(LoneButtonWidth)).Gap(32))
            .Hidden());
}
