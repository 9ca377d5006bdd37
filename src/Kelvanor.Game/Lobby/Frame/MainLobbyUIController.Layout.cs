using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class MainLobbyUIController
{
    public const float TopBarHeight = 150;
    public const float TabBarHeight = 190;

    /// <summary>In front of the bars: the layer that popups are put on.</summary>
    public readonly Element popupUICanvas = Stack();

    /// <summary>In front of the popups: the layer of the message boxes.</summary>
    public readonly Element messageLayer = Stack();

    public readonly PopupSimple popup;

    public readonly ShopUIController CenterUIStore;

    public readonly Element CenterUIArmy;
    public readonly HomeUIController CenterUIHome;

    public readonly ChallengeUIController CenterUIChallenge;

    public readonly ArenaUIController CenterUIArena;

    private readonly ArmyUIController armyController;
    private readonly Element TopUI, BottomUI, MoveScene;
    private readonly Label textCoin, textCash;
    private readonly BottomUIButton btnStore, btnArmy, btnHome, btnChallenge, btnArena;

    public MainLobbyUIController() => Layout(
        Stack(
            CenterUIStore = new ShopUIController(this),

            CenterUIArmy = TabPanel(armyController = new ArmyUIController { popupUICanvas = popupUICanvas }),

            // Home starts first: it has to see that the last stage was lost before the frame forgets it.
            CenterUIHome = new HomeUIController(this) { Order = -1 },

            CenterUIChallenge = new ChallengeUIController(),

            CenterUIArena = new ArenaUIController(this),

            TopUI = Picture(Theme.BarFlat,
                    Row(CurrencyPill(Icons.Crystal, textCash = Label()),
                        Pressable(OfferGold,
                            CurrencyPill(Icons.Gold, textCoin = Label()).Width(340).Margin(left: 36, right: 44)
                                .Padding(new Insets(64, 0, 48, 0)),
                            Icon(Icons.Add, 84).At(Anchor.Right))).Gap(28).Pack(Anchor.Right),
                    Picture("UITexture/Lobby/AppIcon").Size(112).At(Anchor.Left, 24, -4))
                .Height(TopBarHeight + 8).Margin(top: -8).Padding(new Insets(0, 8, 24, 4)).Align(Anchor.Top).Blocking(),
            BottomUI = Picture(Theme.BarFlat,
                    Row(btnStore = new BottomUIButton(Icons.Shop, ChangeMenuStore),
                        btnArmy = new BottomUIButton(Icons.Army, ChangeMenuArmy),
                        btnHome = new BottomUIButton(Icons.Home, ChangeMenuHome),
                        btnChallenge = new BottomUIButton(Icons.Challenge, ChangeMenuChallenge),
                        btnArena = new BottomUIButton(Icons.Arena, ChangeMenuMission)).Gap(0))
                .Height(TabBarHeight + 8).Margin(bottom: -8).Padding(new Insets(6, 0, 6, 8)).Align(Anchor.Bottom).Blocking(),
            new BusyCover(() => IsPriceOutstanding),
            popupUICanvas,
            messageLayer.Containing(popup = new PopupSimple()),
            MoveScene = Curtain().Hidden()).Named(nameof(MainLobbyUIController)));

    /// <summary>
    /// The root of a tab's panel: an opaque background with its children between the two bars. It starts hidden.
    /// </summary>
    public static Element TabPanel(params IEnumerable<Element> children) =>
        Backdrop(Theme.Backdrop, children).Padding(new Insets(0, TopBarHeight, 0, TabBarHeight)).Hidden();
}
