namespace Kelvanor.Game.Widgets;

public abstract partial class View
{
    private const float TableLineHeight = 54;

    /// <summary>One subject of a help page: an icon beside a title and a paragraph for each text id.</summary>
    public static Picture HelpTopic(string icon, string titleId, params IEnumerable<string> paragraphIds) =>
        Card(Row(
            Icon(icon, 116),
            Column(Caption().FontSize(42).Colored(Theme.Accent).AlignLeft().Localized(titleId))
                .Containing(paragraphIds.Select(id => Body().FontSize(34).AlignLeft().Localized(id))).Gap(6).Grow()));

    /// <summary>Equal columns under a line of headings, which are text ids.</summary>
    public static Picture Table(IEnumerable<string> headingIds, params IEnumerable<IEnumerable<Element>> lines) =>
        Well(Column(TableLine(headingIds.Select(id => Label().FontSize(32).Localized(id)), Theme.Ink))
            .Containing(lines.Select((cells, index) => TableLine(cells, Color.White.WithAlpha(index % 2 * 0.45f)))).Gap(0)).Padding(12);

    private static Picture TableLine(IEnumerable<Element> cells, Color color) =>
        Picture(Theme.Round, Row(cells.Select(cell => cell.Grow())).Gap(8)).Tinted(color).Height(TableLineHeight).Padding(16, 0);
}
