/*
 * Builds the arena tab's elements and connects them to the controller's methods. The panel holds
 * the leaderboard (ArenaMain), the choice of an opponent (ArenaPopup) and a blocking shade with
 * the unlock progress (ArenaLock). The first two take turns: CloseArenaPlayPopup and
 * InitandShowArenaPopup switch them, while UpdateLock alone decides on the shade. Texts and lists
 * that depend on game data stay empty here until InitUI and the server's replies fill them.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class ArenaUIController
{
    /// <summary>
    /// Public because the help window shows the same banner.
    /// </summary>
    public const string Colosseum = "UITexture/Lobby/Arena_Banner";

    /// <summary>
    /// InitUI hands one of these heights to the board according to the open tab. The last season's
    /// list is 818 - 732 = 86 shorter.
    /// </summary>
    private const float WeekListHeight = 818;
    private const float LastSeasonListHeight = 732;

    public readonly RankBoard board;

    /// <summary>
    /// PopupUserListParent is emptied and refilled each time the opponents are shown, so nothing
    /// lasting should be placed in it.
    /// </summary>
    private readonly Element ArenaMain, ArenaPopup, ArenaLock, PopupUserListParent;
    private readonly CategoryTab categoryWeekly, categoryWeeklyReward;
    private readonly SeasonCountdown WeeklyRankTime;
    private readonly Label midTitleText, arenaPopupPlayCount, lockProgressText;
    private readonly Slider lockProgress;
    /// <summary>
    /// Both popups are made once and reused. Field initializers run before the constructor's body,
    /// so they exist when it attaches them.
    /// </summary>
    private readonly PopupUIUserInfo userInfoPopup = new();
    private readonly PopupSimple popup = new();

    /// <summary>
    /// The frame's popupUICanvas and messageLayer must already exist, since the popups are attached
    /// there rather than inside this tab's own panel.
    /// </summary>
    public ArenaUIController(MainLobbyUIController frame)
    {
        userInfoPopup.Root.SetParent(frame.popupUICanvas);
        popup.Root.SetParent(frame.messageLayer);
        // The banner's offset is 10 less the top bar's height, which lifts it by that height from
        // where the panel would otherwise start it. The play button is given a function, not a
        // value, so that it can see isFetchingOpponents change after the layout is built.
        Layout(MainLobbyUIController.TabPanel(
            Picture(Colosseum).Size(1100, 396).At(Anchor.Top, y: 10 - MainLobbyUIController.TopBarHeight),
            ArenaMain = Column(
                    Sign(midTitleText = Label().FontSize(TextSize.Body), WeeklyRankTime = new SeasonCountdown()).Grow(),
                    board = new RankBoard(
                        [
                            categoryWeekly = new CategoryTab(TextId.ArenaWeeklyTab, ChangeCategoryWeek),
                            categoryWeeklyReward = new CategoryTab(TextId.ArenaLastSeasonTab, ChangeCategoryWeekReward),
                        ],
                        new RankBoard.HeadingIds(TextId.ArenaRank, TextId.ArenaName, TextId.ArenaLastRank, TextId.ArenaReward),
                        OnRewardReceiveClick, GameData.pvpRankRewardClaim),
                    MainButton(ShowArenaPlayPopup, Icons.Versus, TextId.ArenaPlay).Awaits(() => isFetchingOpponents),
                    HelpButton(ShowArenaHelpPopup).At(Anchor.TopRight, -24, -24))
                .Gap(10).Padding(new Insets(0, 10, 0, 26)),
            ArenaPopup = Column(
                    Sign(Label().FontSize(TextSize.Body).Localized(TextId.ChooseOpponent)).Height(230),
                    Scroll(PopupUserListParent = Column().Gap(10).Padding(30, 6)).Grow(),
                    Picture(Theme.Pill, Row(Icon(Icons.Ticket, 72), arenaPopupPlayCount = Label().FontSize(TextSize.Detail)).Gap(12))
                        .Hug().Height(64).Padding(30, 0),
                    MainButton(StartBattle, Icons.Swords, TextId.ArenaBattle),
                    CloseButton(CloseArenaPlayPopup).At(Anchor.TopRight, -20, -20))
                .Gap(12).Padding(new Insets(0, 10, 0, 26)),
            ArenaLock = Solid(Theme.Shade).Blocking().Containing(
                Panel(Heading().Localized(TextId.Arena), close: null,
                    Showcase(Icon(Icons.Arena, 320).Containing(Icon(Icons.Lock, 170).At(Anchor.Center, 120, -70)), height: 400),
                    Body().FontSize(TextSize.Lead).Localized(TextId.ArenaLocked),
                    Body().Colored(Theme.Accent).Localized(TextId.ArenaUnlockHint),
                    lockProgress = ProgressBar(Theme.FillGreen, lockProgressText = Label().FontSize(TextSize.Caption)).Size(640, 56),
                    MainButton(ShowHomeMenu, Icons.Home, TextId.HomeTab).Width(LoneButtonWidth)).Width(840))));
    }

    /// <summary>The title, over a plate that keeps its lines legible against the crowd.</summary>
    private static Element Sign(params IEnumerable<Element> lines) =>
        Stack(Picture(Theme.Bar, Column(lines).Gap(4), Ribbon(Heading().Localized(TextId.Arena)).Width(720).At(Anchor.Top, y: 62))
            .Hug().Width(600).Padding(new Insets(24, 50, 24, 32)).Margin(top: 62));

    /// <summary>
    /// The width of 620 suits the two large pages; the lock's card sets LoneButtonWidth on the
    /// result instead.
    /// </summary>
    private static Button MainButton(Action clicked, string icon, string textId) =>
        Button(Theme.Primary, clicked, Icon(icon, 88), ButtonText().Localized(textId)).Width(620);
}
