using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class Lobby
{
    private const string AccountButtonEnglish = "UITexture/Lobby/Login_Btn_Google_En";
    private const string AccountButtonKorean = "UITexture/Lobby/Login_Btn_Google_Kr";

    public readonly Button guestButton, googleButton;
    public readonly PopupSimple popup;

    private readonly Element gameTitleEN, gameTitleKR, loadingBarUI, TestUIs;
    private readonly Label loadingText, versionText, serverURL;
    private readonly Slider loadingBar;

    public Lobby() => Layout(
        new Canvas("Canvas").Containing(
            Backdrop("UITexture/Lobby/Login_Sky"),
            Stack(Sunburst(1200).Tinted(Color.White.WithAlpha(0.5f)),
                    gameTitleEN = Picture("UITexture/Lobby/Title_En"),
                    gameTitleKR = Picture("UITexture/Lobby/Title_Kr"))
                .Size(940, 420).At(Anchor.Top, y: -190).With(new Bob(seconds: 4)),
            Column(
                    guestButton = Button(Theme.Primary, GamebaseGuestLogin, Icon(Icons.Play, 84), Heading().Localized(TextId.GuestLogin))
                        .Height(164),
                    googleButton = Button(AccountButtonEnglish, GamebaseGoogleLogin, Label().Localized(TextId.AccountLogin))
                        .Padding(new Insets(130, 8, 40, 22)))
                .Width(720).At(Anchor.Bottom, y: 150),
            loadingBarUI = Stack(loadingBar = ProgressBar(Theme.FillYellow, loadingText = Label().FontSize(32)).Size(904, 60))
                .At(Anchor.Bottom, y: 70),
            versionText = Label().FontSize(30).At(Anchor.BottomRight, -24, 16),
            TestUIs = Column(
                    serverURL = Label().FontSize(30),
                    Row(ServerButton("Dev", SetServerTypeDev), ServerButton("DevSSL", SetServerTypeDevSSL),
                        ServerButton("Local", SetServerTypeLocal), ServerButton("Live", SetServerTypeLive),
                        ServerButton("LiveSSL", SetServerTypeLiveSSL)))
                .At(Anchor.Top, y: -20),
            popup = new PopupSimple()));

    private static Button ServerButton(string name, Action select) => Button(Theme.Secondary, select, Label(name).FontSize(30));
}
