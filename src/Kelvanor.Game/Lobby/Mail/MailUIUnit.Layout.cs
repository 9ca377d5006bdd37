using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class MailUIUnit
{
    private readonly Label msgTitle, msgContent, deleteText, receiveText, itemCountText;
    private readonly Button deleteButton, receiveButton;
    private readonly Picture itemImage;

    public MailUIUnit() => Layout(
        Card(Row(
            RewardTile(itemImage = Picture(LetterIcon), itemCountText = Label()).Size(176, 176),
            Column(
                msgTitle = Caption().Colored(Theme.Accent).AlignLeft(),
                msgContent = Body().AlignLeft().Plain()).Gap(6).Grow(),
            receiveButton = Button(Theme.Primary, ReceiveMail, receiveText = Label().FontSize(40).Localized(TextId.Claim))
                .Size(196, 116),
            deleteButton = Button(Theme.Danger, DeleteMail, deleteText = Label().FontSize(40).Localized(TextId.DeleteMail))
                .Size(196, 116)).Gap(16)));
}
