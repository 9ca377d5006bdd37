/*
 * Builds the login screen's element tree once, in the constructor, and keeps the elements that the
 * other methods change later. Both titles and the English account button are put in place here,
 * and OnSceneLoaded then picks the ones that suit the language. The login buttons lead to
 * GamebaseLogin, whose progress Update copies from barPercent into loadingBar. The server buttons
 * lead to SelectServer, which rewrites serverURL.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class Lobby
{
    private const string AccountButtonEnglish = "UITexture/Lobby/Login_Btn_Google_En";
    private const string AccountButtonKorean = "UITexture/Lobby/Login_Btn_Google_Kr";

    public readonly Button guestButton, googleButton;
    public readonly PopupSimple popup;

    /// <summary>
    /// Start hides TestUIs after choosing the LiveSSL server, while loadingBarUI comes and goes
    /// with ShowLoadingBar and HideLoadingBar.
    /// </summary>
    private readonly Element gameTitleEN, gameTitleKR, loadingBarUI, TestUIs;
    private readonly Label loadingText, versionText, serverURL;
    private readonly Slider loadingBar;

    public Lobby() => Layout(
        new Canvas(CanvasName).Containing(
            Backdrop("UITexture/Lobby/Login_Sky"),
            Stack(Sunburst(1200).Tinted(Color.White.WithAlpha(0.5f)),
                    gameTitleEN = Picture("UITexture/Lobby/Title_En"),
                    gameTitleKR = Picture("UITexture/Lobby/Title_Kr"))
                .Size(940, 420).At(Anchor.Top, y: -190).With(new Bob(seconds: 4)),
            Hatchling("Embrax3", 470, x: 250, y: 640, phase: 0.1f),
            Hatchling("Hootle3", 380, x: -270, y: 690, phase: 0.6f, isMirrored: true),
            Hatchling("Gillip2", 290, x: -350, y: 500, phase: 0.3f, isMirrored: true),
            Hatchling("Pipnut2", 280, x: 350, y: 500, phase: 0.8f),
            Hatchling("Fennik3", 450, x: -10, y: 490, phase: 0),
            Column(
                    guestButton = Button(Theme.Primary, GamebaseGuestLogin,
                        Icon(Icons.Play, 84), Heading().Localized(TextId.GuestLogin)).Height(164),
                    googleButton = Button(AccountButtonEnglish, GamebaseGoogleLogin,
                        Caption().FontSize(TextSize.Field).Localized(TextId.AccountLogin)).Padding(new Insets(130, 8, 40, 22)))
                .Width(720).At(Anchor.Bottom, y: 150),
            loadingBarUI = Stack(loadingBar = ProgressBar(Theme.FillYellow, loadingText = Label().FontSize(TextSize.Caption)).Size(904, 60))
                .At(Anchor.Bottom, y: 70),
            versionText = Label().FontSize(TextSize.Fine).At(Anchor.BottomRight, -24, 16),
            TestUIs = Column(
                    serverURL = Label().FontSize(TextSize.Fine),
                    Row(ServerButton("Dev", SetServerTypeDev), ServerButton("DevSSL", SetServerTypeDevSSL),
                        ServerButton("Local", SetServerTypeLocal), ServerButton("Live", SetServerTypeLive),
                        ServerButton("LiveSSL", SetServerTypeLiveSSL)))
                .At(Anchor.Top, y: -20),
            popup = new PopupSimple()));

    /// <summary>One of the creatures that greet the player, standing on its shadow.</summary>
    private static Element Hatchling(string portrait, float size, float x, float y, float phase, bool isMirrored = false)
    {
        // The shadow is measured from the creature's size: at 470 it is a circle of 282, placed
        // 188 below the centre. The scale of 0.3 set below flattens it to about 85 high.
        var shadow = Icon(Theme.Circle, size * 0.6f).Tinted(Theme.Navy.WithAlpha(0.18f)).At(Anchor.Center, y: -size * 0.4f);
        // Only the creature bobs, so its shadow stays put on the ground. Different phases keep the
        // group from moving in step.
        var creature = Picture(CharacterArt.LargePortraitOf(portrait)).With(new Bob(height: 6, seconds: 1.8f, phase));
        (shadow.LocalScale, creature.LocalScale) = (new(1, 0.3f, 1), new(isMirrored ? -1 : 1, 1, 1));
        // Both pictures share one square box, so x and y move creature and shadow together.
        return Stack(shadow, creature).Size(size).At(Anchor.Bottom, x, y);
    }

    private static Button ServerButton(string name, Action select) => Button(Theme.Secondary, select, Label(name).FontSize(TextSize.Fine));
}
