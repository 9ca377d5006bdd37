/*
 * Lays out a notice with a message and a yes and a no button, whose actions are null at first, so
 * whoever spawns the box has to set MainText and both Clicked handlers.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

/// <summary>The box of <see cref="ConfirmPopupManager"/>.</summary>
[ViewTemplate("prefab/ConfirmPopup")]
public sealed class ConfirmPopup : View
{
    public readonly Label MainText;
    public readonly Button Ok, Cancle;

    public ConfirmPopup() => Layout(
        Popup(Heading().Localized(TextId.Notice), close: null,
            Speech(MainText = Body().Named(nameof(MainText))),
            Row(Ok = Button(Theme.Primary, null, Label().Localized(TextId.Yes)).Grow().Named(nameof(Ok)),
                Cancle = Button(Theme.Secondary, null, Label().Localized(TextId.No)).Grow().Named(nameof(Cancle)))));
}
