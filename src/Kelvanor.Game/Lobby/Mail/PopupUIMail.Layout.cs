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
                noMailNotice = Column(
                    Stack(Picture(Theme.Glow), Icon("UITexture/Character/Hootle1400", 380),
                        Icon(Icons.Mail, 170).At(Anchor.BottomRight, -30, 40))
                        .Size(520).With(new Bob()),
                    NoMailNoticeText = Body().FontSize(46).Localized(TextId.NoMail)).Gap(0)).Padding(0, 8).Height(1200)));
}
