/*
 * Holds the choice as an index, and a ticker keeps the caption in line with it. A click builds the
 * list on a canvas of its own; a click on a row destroys that canvas, stores the index and reports
 * it.
 */
namespace Kelvanor.Engine;

/// <summary>A button that shows one of several options and, when clicked, lists them all below itself.</summary>
public sealed class Dropdown : Button
{
    private const int ListLayer = 1000;
    private const int RowsInView = 6;

    private readonly Label caption;
    private Canvas? list;

    public Dropdown(Sprite? sprite, TextStyle style) : base(sprite, null)
    {
        caption = new Label(style);
        Clicked = Open;
        this.Containing(caption).With(new Ticker(ShowChoice, hidden: Close));
    }

    public IReadOnlyList<string> Options { get; set; } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value { get; set; }

    /// <summary>Called when the player, not code, has chosen.</summary>
    public Action? Changed { get; set; }

    /// <summary>
    /// An index outside the options, or an empty list, gives an empty caption.
    /// </summary>
    private void ShowChoice() => caption.Text = Options.ElementAtOrDefault(Value) ?? "";

    private void Open()
    {
        var rect = ScreenRect;
        var rows = Options.Select((option, index) =>
            new Button(Sprite, () => Choose(index)).Height(rect.Height).Containing(new Label(caption.Style, option)));
        // The offset runs down from the screen's top: with a height of 1000 and the button's lower
        // edge at 700, the menu starts at -300.
        var menu = new Picture(Sprite).Containing(new ScrollView(Axis.Vertical, new Flow(Axis.Vertical, gap: 0).Containing(rows)))
            .Size(rect.Width, rect.Height * Math.Min(RowsInView, Options.Count))
            .At(Anchor.TopLeft, rect.X, rect.Y - Screen.Height);
        list = new Canvas("Dropdown", ListLayer).Containing(new Button(null, Close), menu);
    }

    /// <summary>
    /// Value is set before the call, so a handler reads the new choice. Picking the same option
    /// again also calls it.
    /// </summary>
    private void Choose(int index)
    {
        Close();
        Value = index;
        Changed?.Invoke();
    }

    private void Close() => list?.Destroy();
}
