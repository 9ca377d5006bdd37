namespace Kelvanor.Game.Widgets;

public abstract partial class View
{
    private const float PopupWidth = 960;

    /// <summary>Shades the screen, blocks all that is behind, and pops its children in.</summary>
    public static Element Modal(params IEnumerable<Element> children) =>
        Solid(Theme.Shade).Blocking().Containing(Stack(children).With(new PopIn()));

    /// <summary>A modal <see cref="Panel"/> in the middle of the screen.</summary>
    public static Element Popup(Label heading, Action? close, params IEnumerable<Element> content) => Modal(Panel(heading, close, content));

    /// <summary>A cream panel as tall as its column of content, with a title plate and, given an action, a close button.</summary>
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

    /// <summary>A red counter for the top right corner of what it is put in.</summary>
    public static Picture Badge(Label count) =>
        Picture(Theme.Badge, Stack(new Element().Width(28), count.FontSize(34))).Height(64).Padding(18, 0).At(Anchor.TopRight, 16, 16);

    /// <summary>An amount in a dark capsule behind its icon.</summary>
    public static Element CurrencyPill(string icon, Label amount) =>
        Picture(Theme.Pill, amount.FontSize(40).AlignRight(), Icon(icon, 96).At(Anchor.Left, -36)).Size(290, 68)
            .Padding(new Insets(64, 0, 26, 0)).Margin(left: 36);

    /// <summary>A tile that shows a reward and how much of it there is.</summary>
    public static Picture RewardTile(Picture icon, Label amount) =>
        Picture(Theme.CardBlue,
            Picture(Theme.Glow).Tinted(Color.White.WithAlpha(0.55f)).Margin(bottom: 24),
            icon.Size(136).At(Anchor.Top, y: -12),
            amount.FontSize(38).Size(168, 48).At(Anchor.Bottom, y: 18)).Size(186, 200);

    /// <summary>A blue window in which something precious floats in front of turning rays.</summary>
    public static Picture Showcase(Element subject, float height = 480) =>
        Picture(Theme.CardBlue, new Element { Clips = true }.Margin(12, 10, 12, 20).Containing(Sunburst(2 * height)), subject.With(new Bob()))
            .Height(height);

    /// <summary>Slowly turning rays of light, to pin behind something won.</summary>
    public static Picture Sunburst(float size) => Icon(Theme.Rays, size).Tinted(Theme.Gold).At(Anchor.Center).With(new Spin(45));
}
