/*
 * Lays out one mail as a row: picture with a count plate, title and text, then the buttons. Both
 * buttons are built, and SetMailUIUnit leaves one active: claim with an attachment, delete
 * without. Both wait on IsOnItsWay, since claiming and deleting send the same request for this
 * mail.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class MailUIUnit
{
    private readonly Label msgTitle, msgContent, deleteText, receiveText, itemCountText;
    private readonly Button deleteButton, receiveButton;
    private readonly Picture itemImage, itemCountCanvas;

    public MailUIUnit() => Layout(
        Card(Row(
            RewardTile(itemImage = Picture(LetterIcon), itemCountCanvas = AmountPlate(itemCountText = Label())),
            Column(
                msgTitle = Caption().Colored(Theme.Accent).AlignLeft(),
                msgContent = Body().AlignLeft()).Gap(6).Grow(),
            receiveButton = Button(Theme.Primary, ReceiveMail, receiveText = Label().FontSize(TextSize.Body).Localized(TextId.Claim))
                .Size(196, 116).Awaits(IsOnItsWay),
            deleteButton = Button(Theme.Danger, DeleteMail, deleteText = Label().FontSize(TextSize.Body).Localized(TextId.DeleteMail))
                .Size(196, 116).Awaits(IsOnItsWay)).Gap(16)).Padding(new Insets(16, 14, 22, 18)));
}
