/*
 * Builds the arena's help window: an introductory page with the rules, and a detail page with two
 * tables of points. The constructor makes both pages at once and stores them in MainPopup and
 * DetailPopup; ShowPage later switches between them and sets the title. The tables take their rows
 * from ArenaRating through Bands, so a change to the rules reaches them without an edit here.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;
using Kelvanor.Rules;

namespace Kelvanor.Game.Lobby;

public sealed partial class ArenaHelpPopup
{
    /// <summary>
    /// The bar's length is this times the points: a stake of 10 gives a bar 160 long.
    /// </summary>
    private const float BarLengthPerPoint = 16;

    /// <summary>
    /// It has no text of its own until ShowPage sets it, because the two pages have different
    /// titles.
    /// </summary>
    private readonly Label Title;
    private readonly Element MainPopup, DetailPopup;

    /// <summary>
    /// The assignments inside the tree fill the fields while it is being built. ShowPage relies on
    /// all three, so an element moved out of the tree must still be assigned here. Init has to
    /// follow, as it chooses the first page.
    /// </summary>
    public ArenaHelpPopup() => Layout(
        Popup(Title = Heading(), HidePopup,
            MainPopup = Column(
                HelpBanner(ArenaUIController.Colosseum, TextId.ArenaHelpIntroTitle, TextId.ArenaHelpIntro,
                    Row(Duellist("Solmane3").Mirrored(), Icon(Icons.Versus, 170).With(new Pulse()), Duellist("Embrax3"))),
                Subheading(Label().Localized(TextId.ArenaHelpRulesTitle)),
                HelpTiles(
                    HelpTile(Icons.Swords, TextId.ArenaAttackTitle, TextId.ArenaHelpRule1),
                    HelpTile(Icons.Shield, TextId.ArenaDefenceTitle, TextId.ArenaHelpRule2),
                    HelpTile(Icons.Ticket, TextId.DailyPlaysTitle, TextId.ArenaHelpRule3)),
                HelpTopic(Icons.Trophy, TextId.ArenaHelpPointsTitle, TextId.ArenaHelpPoints),
                HelpTopic(Icons.Attendance, TextId.ArenaHelpSeasonTitle, TextId.ArenaHelpSeason),
                Button(Theme.Secondary, ShowDetail, Icon(Icons.Scroll, 76), Label().Localized(TextId.Details))
                    .Width(LoneButtonWidth)).Gap(8),
            DetailPopup = Column(
                PointsTable(Icons.Trophy, TextId.ArenaBasePoints, [TextId.ArenaMyScore, TextId.ArenaWin, TextId.ArenaLoss],
                    Bands(score => ArenaRating.WinPoints(score), score => ArenaRating.LossPoints(score))),
                PointsTable(Icons.Versus, TextId.ArenaScoreGap,
                    [TextId.ArenaScoreGap, TextId.ArenaWinBonus, TextId.ArenaLossPenalty],
                    Bands(ArenaRating.UpsetBonus, ArenaRating.UpsetPenalty)))));

    private static Picture Duellist(string portrait) => Icon(CharacterArt.LargePortraitOf(portrait), 244).With(new Bob(4));

    /// <summary>A number of points, followed by a bar as long as they are many.</summary>
    private static Flow Stake(string text, int points, string fill, Color ink) =>
        Row(Caption(text).FontSize(TextSize.Detail).Colored(ink).AlignRight().Width(80), Picture(fill).Size(BarLengthPerPoint * points, 28))
            .Gap(12).Pack(Anchor.Left);

    /// <summary>
    /// Makes one row for each band. Loss arrives as a positive number: it is negated for the text
    /// only, so a loss of 8 reads "-8" while its bar still gets the positive length 8 * 16 = 128.
    /// </summary>
    private static Flow PointsTable(
        string icon, string titleId, string[] headingIds, IEnumerable<(string Range, int Win, int Loss)> bands) =>
        Column(
            Row(Icon(icon, 72), Caption().FontSize(TextSize.Name).Colored(Theme.Accent).Localized(titleId)).Gap(10),
            Table(headingIds, bands.Select(band => (Element[])
            [
                Caption(band.Range),
                Stake($"+{band.Win}", band.Win, Theme.FillGreen, Theme.GainInk),
                Stake($"{-band.Loss}", band.Loss, Theme.FillRed, Theme.LossInk),
            ]))).Gap(6);
}
