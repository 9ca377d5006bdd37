namespace Kelvanor.Game.Widgets;

public abstract partial class View
{
    private const float TableLineHeight = 54;

    /// <summary>The picture that opens a help page, with what the page is about written across its foot.</summary>
    public static Picture HelpBanner(string picture, string titleId, string paragraphId, params IEnumerable<Element> actors) =>
        Picture(Theme.Bar, Column(
            new Picture(Load(picture)) { Covers = true, Clips = true }.Containing(actors).Height(250),
            Label().FontSize(TextSize.Name).Colored(Theme.Gold).Localized(titleId).Margin(top: 8),
            Label().FontSize(TextSize.Caption).Wrapping().Localized(paragraphId)).Gap(0)).Padding(new Insets(14, 14, 14, 30));

    /// <summary>One subject of a help page: an icon beside a title and a paragraph for each text id.</summary>
    public static Picture HelpTopic(string icon, string titleId, params IEnumerable<string> paragraphIds) =>
        Card(Row(
            Showcase(Icon(icon, 116), height: 156).Width(150),
            Column(Caption().FontSize(TextSize.Body).Colored(Theme.Accent).AlignLeft().Localized(titleId))
                .Containing(paragraphIds.Select(id => Body().FontSize(TextSize.Caption).AlignLeft().Localized(id))).Gap(2).Grow()));

    /// <summary>One short rule under its icon, for a row of <see cref="HelpTiles"/>.</summary>
    public static Picture HelpTile(string icon, string titleId, string ruleId) =>
        Card(Column(
            Picture(Theme.CardBlue, Picture(Theme.Glow), Icon(icon, 112).Margin(bottom: 8)).Height(136),
            Caption().FontSize(TextSize.Note).Colored(Theme.Accent).Localized(titleId),
            Body().FontSize(TextSize.HelpText).Localized(ruleId).Grow()).Gap(0)).Padding(new Insets(14, 14, 14, 24)).Grow();

    public static Flow HelpTiles(params IEnumerable<Element> tiles) => Row(tiles).Gap(10);

    /// <summary>A small banner that heads a part of a panel.</summary>
    public static Picture Subheading(Label title) =>
        Ribbon(title.FontSize(TextSize.Small), Theme.RibbonBlue).Size(560, 96).Padding(new Insets(84, 2, 84, 22));

    /// <summary>Equal columns under a line of headings, which are text ids.</summary>
    public static Picture Table(IEnumerable<string> headingIds, params IEnumerable<IEnumerable<Element>> lines) =>
        Well(Column(TableLine(headingIds.Select(id => Label().FontSize(TextSize.Caption).Localized(id)), Theme.Ink))
            .Containing(lines.Select((cells, index) => TableLine(cells, Color.White.WithAlpha(index % 2 * 0.45f))))
            .Gap(0)).Padding(12);

    private static Picture TableLine(IEnumerable<Element> cells, Color color) =>
        Picture(Theme.Round, Row(cells.Select(cell => cell.Grow())).Gap(8)).Tinted(color).Height(TableLineHeight).Padding(16, 0);
}
