namespace Kelvanor.Game.Widgets;

public abstract partial class View
{
    private const float PopupWidth = 960;

    protected static string Owl => CharacterArt.LargePortraitOf("Hootle2");

    /// <summary>Shades the screen, blocks all that is behind, and pops its children in.</summary>
    public static Element Modal(params IEnumerable<Element> children) =>
        Solid(Theme.Shade).Blocking().Containing(Stack(children).With(new PopIn()));

    /// <summary>A modal <see cref="Panel"/> in the middle of the screen.</summary>
    public static Element Popup(Label heading, Action? close, params IEnumerable<Element> content) =>
        Modal(Panel(heading, close, content));

    /// <summary>
    /// A cream panel as tall as its column of content, with a title plate and, given an action, a close button.
    /// </summary>
    public static Picture Panel(Label heading, Action? close, params IEnumerable<Element> content) =>
        Picture(Theme.Panel,
                Column(content).Gap(28),
                Picture(Theme.PanelHeader, heading).Size(660, 136).Padding(new Insets(40, 8, 40, 22)).At(Anchor.Top, y: 58))
            .Containing(close is null ? [] : [CloseButton(close).At(Anchor.TopRight, 20, 34)])
            .Width(PopupWidth).Padding(new Insets(48, 108, 48, 60)).At(Anchor.Center).Blocking();

    /// <summary>A banner that heads a section.</summary>
    public static Picture Ribbon(Label heading, string sprite = Theme.Ribbon) =>
        Picture(sprite, heading).Size(720, 120).Padding(new Insets(100, 4, 100, 28));

    /// <summary>A bar whose value runs from 0 to 1, with anything that should lie over it.</summary>
    public static Slider ProgressBar(string fill, params IEnumerable<Element> over) =>
        new Slider(Load(Theme.Track), Load(fill), inset: 6).Height(48).Containing(over);

    /// <summary>A slim bar with its reading above it, where the fill cannot get in its way.</summary>
    public static Slider Gauge(string fill, Label reading) =>
        ProgressBar(fill, reading.Height(42).At(Anchor.Top, y: 44)).Height(32);

    /// <summary>A red counter for the top right corner of what it is put in.</summary>
    public static Picture Badge(Label count) =>
        Picture(Theme.Badge, Stack(new Element().Width(28), count.FontSize(TextSize.Note))).Height(64).Padding(18, 0)
            .At(Anchor.TopRight, 16, 16);

    /// <summary>An amount in a dark capsule behind its icon.</summary>
    public static Element CurrencyPill(string icon, Label amount) =>
        Picture(Theme.Pill, amount.FontSize(TextSize.Body).AlignRight(), Icon(icon, 96).At(Anchor.Left, -36)).Size(290, 68)
            .Padding(new Insets(64, 0, 26, 0)).Margin(left: 36);

    /// <summary>A tile that shows a reward and how much of it there is.</summary>
    public static Picture RewardTile(Picture icon, Label amount) => RewardTile(icon, AmountPlate(amount));

    public static Picture RewardTile(Picture icon, Picture amountPlate) =>
        Picture(Theme.CardBlue,
            Picture(Theme.Glow).Tinted(Color.White.WithAlpha(0.55f)).Margin(bottom: 44),
            icon.Size(128).At(Anchor.Top, y: -8),
            amountPlate.At(Anchor.Bottom, y: 20)).Size(186, 200);

    /// <summary>The dark band under a reward that bears its amount.</summary>
    public static Picture AmountPlate(Label amount) => Picture(Theme.Pill, amount.FontSize(TextSize.Detail)).Size(162, 46).Padding(4, 0);

    /// <summary>A blue window with turning rays behind its children.</summary>
    public static Picture Window(float raysSize, params IEnumerable<Element> children) =>
        Picture(Theme.CardBlue,
                new Element { Clips = true }.Margin(12, 10, 12, 20)
                    .Containing(Sunburst(raysSize).Tinted(Color.White.WithAlpha(0.55f))))
            .Containing(children);

    /// <summary>A <see cref="Window"/> in which something precious floats.</summary>
    public static Picture Showcase(Element subject, float height = 480) =>
        Window(2 * height, subject.With(new Bob())).Height(height);

    /// <summary>The game's owl, saying something in a bubble that grows with it.</summary>
    public static Picture Speech(Label words)
    {
        var tail = Picture(Theme.BubbleTail).Size(56, 44).At(Anchor.Left, -29);
        tail.LocalRotation = Rotations.Euler(0, 0, -90);
        return Window(raysSize: 1100, Row(
                Icon(Owl, 280).Mirrored().Margin(left: -24, right: -24).With(new Bob(6)),
                Picture(Theme.Bubble, new Element().Height(170), words.FontSize(TextSize.Body).Padding(new Insets(28, 26, 28, 34)), tail)
                    .Grow())
            .Gap(16).Padding(new Insets(20, 24, 24, 30)));
    }

    /// <summary>Slowly turning rays of light, to pin behind something won.</summary>
    public static Picture Sunburst(float size) => Icon(Theme.Rays, size).Tinted(Theme.Gold).At(Anchor.Center).With(new Spin(45));
}
