/*
 * Builds the widgets of the mailbox popup in its constructor: a titled popup that closes through
 * HideMailPopup, and in it one well with both a scrolling column and a notice for an empty box.
 * UpdateMailList spawns the mail rows into mailPopupBackground and switches noMailNotice on when
 * it has drawn none.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class PopupUIMail
{
    private readonly Label mailTitle, NoMailNoticeText;
    private readonly Element mailPopupBackground, noMailNotice;

    public PopupUIMail() => Layout(
        Popup(mailTitle = Heading().Localized(TextId.Mailbox), HideMailPopup,
            Well(
                Scroll(mailPopupBackground = Column().Gap(8).Padding(16, 10)),
                noMailNotice = Window(raysSize: 1500, Column(
                    Picture(Theme.Bubble,
                        NoMailNoticeText = Body().FontSize(TextSize.Field).Localized(TextId.NoMail).Padding(new Insets(48, 36, 48, 44)),
                        Picture(Theme.BubbleTail).Size(56, 44).At(Anchor.Bottom, y: -22)).Hug(),
                    Stack(
                        Picture(Theme.Podium).Size(700, 148).At(Anchor.Bottom),
                        Icon(Owl, 500).At(Anchor.Bottom, -40, 40).With(new Bob(6)),
                        Icon(Icons.Mail, 190).At(Anchor.Bottom, 200, 40)).Height(580))).Margin(top: -8, bottom: -12))
                .Padding(0, 8).Height(1200)));
}
