/*
 * Builds the home tab: side buttons in the two top corners, the stage button and the chest row at
 * the bottom, and the ad balloon near the centre. The constructor keeps the frame, hangs the
 * message box and the currency sale on the frame's layers, and then lays out the tab itself. The
 * fields filled along the way are what the rest of the class updates later.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class HomeUIController
{
    /// <summary>The message box of the home tab and of its popups.</summary>
    public readonly PopupSimple popup = new();

    /// <summary>
    /// Made once with the tab and set up again by ShowPopupCurrencySale at each use, whereas the
    /// popups that go through Open are spawned when first needed.
    /// </summary>
    private readonly PopupUICurrencySales popupCurrency = new();
    /// <summary>
    /// The balloon's adUICanvas is a sibling of homeUIDefault, not a child, so the two are switched
    /// on and off independently.
    /// </summary>
    private readonly Element homeUIDefault, homeMailNumber, mailHint, adUICanvas, nextStagePlate;
    private readonly Label homeUIEventButtonName, homeUIRankButtonName, homeUIMissionButtonName;
    private readonly Label homeUIIdleChestName, homeUIIdleChestText, homeMailNumberText, nextStageText;
    private readonly Slider homeUIIdleChestFrontBar;
    /// <summary>
    /// Both slots get their chest code and press handler later, from InitChestUI.
    /// </summary>
    private readonly RewardChestUI homeUIBasicChest, homeUIEpicChest;

    public HomeUIController(MainLobbyUIController frame)
    {
        mainController = frame;
        // These two hang on the frame's layers, not under this tab, so they appear in front of the
        // bars and do not vanish with the panel when the tab changes. The layers already exist
        // here, because the frame's field initializers run before its constructor creates this
        // tab.
        popup.Root.SetParent(frame.messageLayer);
        popupCurrency.Root.SetParent(frame.popupUICanvas);
        Layout(Stack(
            homeUIDefault = Stack(
                Column(
                    SideButton(Icons.Missions, ShowMission, homeUIMissionButtonName = Label().Localized(TextId.Missions)),
                    SideButton(Icons.Attendance, ShowAttendance, homeUIEventButtonName = Label().Localized(TextId.Attendance)),
                    SideButton(Icons.Ranking, ShowRank, homeUIRankButtonName = Label().Localized(TextId.Ranking)))
                    .At(Anchor.TopLeft, 24, -36),
                Column(
                    SideButton(Icons.Mail, ShowMailPopup_Clicked, Label().Localized(TextId.Mailbox))
                        .Containing(
                            homeMailNumber = Badge(homeMailNumberText = Label()).With(new Pulse(amount: 0.14f, seconds: 0.9f)),
                            mailHint = MailHint(ShowMailPopup_Clicked)),
                    SideButton(Icons.Settings, ShowSettingPopup_Clicked, Label().Localized(TextId.Settings)))
                    .At(Anchor.TopRight, -24, -36),
                Column(
                    nextStagePlate = Picture(Theme.Pill, Row(Icon(Icons.Flag, 56), nextStageText = Label().FontSize(TextSize.Detail)).Gap(10))
                        .Height(68).Padding(30, 0).Hug(),
                    Button(Theme.Primary, ShowStagePopup_Clicked,
                        Icon(Icons.Swords, 124), Heading().FontSize(TextSize.Call).Localized(TextId.PlayStage))
                        .Size(580, 190).Margin(bottom: 58),
                    Row(homeUIBasicChest = new RewardChestUI(),
                        RewardChestUI.Slot(ShowIdleChestPopup_Clicked, Picture(Icons.IdleChest),
                            homeUIIdleChestName = Caption().Localized(TextId.IdleChest),
                            homeUIIdleChestFrontBar = Gauge(Theme.FillYellow, homeUIIdleChestText = Caption()).Margin(top: 40)),
                        homeUIEpicChest = new RewardChestUI())).Gap(14).At(Anchor.Bottom, y: 44)),
            adUICanvas = Pressable(OnAdballonClick, Picture(Icons.AdBalloon)).Size(176)
                .At(Anchor.Center, -11, 150).With(new LobbyAdMove()))
            .Padding(new Insets(0, MainLobbyUIController.TopBarHeight, 0, MainLobbyUIController.TabBarHeight)));
    }

    /// <summary>
    /// Reads through mainController, so it works only after the constructor's first assignment.
    /// Open spawns the home popups on this layer.
    /// </summary>
    private Element popupUICanvas => mainController.popupUICanvas;

    // It stands beside the mailbox button, outside its bounds, so it answers a press itself.
    private static Element MailHint(Action clicked) =>
        Pressable(clicked,
                Card(Row(Icon(Icons.Gift, 96), Caption().FontSize(TextSize.Small).Localized(TextId.UnitsInMail), Icon(Icons.Next, 64)).Gap(10)))
            .Size(560, 156).At(Anchor.Left, -572).With(new Bob(8, 0.9f)).Hidden();

    /// <summary>
    /// The caller makes the name label and passes it in, which lets it keep the label in a field.
    /// The label's width of 160 stays within the button's 172.
    /// </summary>
    private static Button SideButton(string icon, Action clicked, Label name) =>
        Button(Theme.Secondary, clicked).Size(172, 172).Containing(
            Icon(icon, 124).At(Anchor.Top, y: -4),
            name.FontSize(TextSize.Fine).Size(160, 44).At(Anchor.Bottom, y: 12));
}
