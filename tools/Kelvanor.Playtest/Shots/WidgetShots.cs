/*
 * Builds a gallery of widgets on a canvas of its own, with no lobby or login, and then lays
 * message boxes and the loading screen over it. One PopupSimple is reused for all three messages,
 * each call replacing the last, and the gallery stays behind them throughout. ShotsCommand.Run
 * plays the series with a fresh Pilot per language, so localized labels are pictured in both.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;
using static Kelvanor.Game.Widgets.View;

namespace Kelvanor.Playtest.Shots;

/// <summary>The message box and the pieces that every screen is made of.</summary>
public sealed class WidgetShots : IShotSeries
{
    public IEnumerable<string> Play(Pilot pilot)
    {
        var canvas = new Canvas("Gallery", layer: 50).Containing(Gallery());
        // The click gives the field the focus, so that the typed text lands in it.
        pilot.Click(pilot.Find<InputField>());
        // Latin and Hangul together, so that either language's picture shows both scripts.
        pilot.Type("Kelvanor 켈바노르");
        yield return "widgets";

        var box = Spawn<PopupSimple>(canvas);
        box.ShowMessageBoxOKButton(LocalManager.GetStr(TextId.NoUnitPlaced));
        pilot.Settle();
        yield return "message-box";

        box.ShowMessageBoxYesNoTwoButton(LocalManager.GetStr(TextId.MergeAllConfirm), null);
        pilot.Settle();
        yield return "message-box-question";

        // The reward box is given only an item's index and a count, so the item data is loaded
        // first; the earlier messages bring their own text.
        GameData.InitData();
        box.ShowMessageBoxItemSimple(new RewardItem(GameData.ITEMINDEX_COIN, 12_500));
        pilot.Settle();
        yield return "message-box-reward";

        // Hidden first, so that the reward box isn't left on the screen with the loading display.
        box.HideMessageBox();
        Spawn<LoadingFullScreen>(canvas).ShowLoading();
        pilot.Settle();
        yield return "busy";
    }

    /// <summary>
    /// Handlers here are null or empty, since the widgets are only looked at. The pieces whose
    /// state matters are built and set up first, then placed in the tree below.
    /// </summary>
    private static Element Gallery()
    {
        var music = new CommonUISwitch(Icons.Music);
        music.InitUI(true, LocalManager.GetStr(TextId.Music), null);
        var chosenTab = Tab(() => { }, Label().Localized(TextId.ArmyTab));
        chosenTab.SelectTab(true);
        var bar = ProgressBar(Theme.FillGreen, Label("420 / 1000").FontSize(TextSize.Fine));
        // Set by hand to match the label, 420 / 1000 = 0.42; the label is fixed text, so change
        // both together.
        bar.Value = 0.42f;
        var disabled = Button(Theme.Primary, null, Label().Localized(TextId.Ok)).Grow();
        // Stands beside an enabled button of the same theme in the row below, so that the two
        // looks can be compared.
        disabled.Interactable = false;

        return Backdrop(Theme.Backdrop,
            Picture(Theme.BarFlat, Row(CurrencyPill(Icons.Crystal, Label("320")), CurrencyPill(Icons.Gold, Label("12,450"))))
                .Height(150).Align(Anchor.Top),
            Panel(Heading().Localized(TextId.Notice), close: () => { },
                Column(
                    Row(chosenTab, Tab(() => { }, Label().Localized(TextId.ShopTab)),
                        Tab(() => { }, Label().Localized(TextId.ChallengeTab))).Gap(8),
                    Well(Row(
                        RewardTile(Picture(Icons.Gold), Label("X2,500")),
                        RewardTile(Picture(Icons.Crystal), Label("X40")),
                        RewardTile(Picture(Icons.Egg), Label("X1")),
                        IconButton(Theme.Secondary, Icons.Mail, null, 150).Containing(Badge(Label("2")))))).Gap(0),
                Ribbon(Label().Localized(TextId.DailyDeals)),
                Body($"{LocalManager.GetStr(TextId.MergeTutorialHelp)} <color=#EA8B05>12,500</color>"),
                music,
                Field(),
                bar,
                Row(Button(Theme.Primary, null, Icon(Icons.Crystal, 64), Label("100")).Grow(), disabled),
                Row(Button(Theme.Secondary, null, Label().Localized(TextId.MergeAll)).Grow(),
                    Button(Theme.Danger, null, Icon(Icons.Sell, 72), Label().Localized(TextId.No)).Grow(),
                    HelpButton(() => { }))));
    }
}
