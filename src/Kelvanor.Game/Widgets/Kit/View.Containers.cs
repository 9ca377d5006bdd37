namespace Kelvanor.Game.Widgets;

public abstract partial class View
{
    /// <summary>Children over one another, later ones in front.</summary>
    public static Element Stack(params IEnumerable<Element> children) => new Element().Containing(children);

    public static Flow Row(params IEnumerable<Element> children) => new Flow(Axis.Horizontal, Theme.Gap).Containing(children);

    public static Flow Column(params IEnumerable<Element> children) => new Flow(Axis.Vertical, Theme.Gap).Containing(children);

    public static Grid Grid(int columns, float cellWidth, float cellHeight, float gap = Theme.Gap) =>
        new(columns, new Vector2(cellWidth, cellHeight), new Vector2(gap));

    /// <summary>Takes up what a row or column has left.</summary>
    public static Element Spacer() => new Element().Grow();

    /// <summary>Scrolls <paramref name="content"/> up and down. It needs a height, or to grow.</summary>
    public static ScrollView Scroll(Element content) => new(Axis.Vertical, content);

    /// <summary>Any sprite, with children laid over it.</summary>
    public static Picture Picture(string? sprite, params IEnumerable<Element> children) =>
        new Picture(Load(sprite)).Containing(children);

    public static Picture Icon(string? sprite, float size) => Picture(sprite).Size(size);

    /// <summary>A picture that fills its room without being distorted; what does not fit is cut off.</summary>
    public static Picture Cropped(string? sprite) => new(Load(sprite)) { Covers = true };

    public static Picture Solid(Color color) => new(Sprite.Solid) { Color = color };

    /// <summary>The white sheet out of which a scene fades when it begins.</summary>
    public static Picture Curtain() => Solid(Color.White).With(new FadeIn(), new FadeOut());

    /// <summary>A cream tile round its children.</summary>
    public static Picture Card(params IEnumerable<Element> children) =>
        Picture(Theme.Card, children).Padding(new Insets(24, 20, 24, 28));

    /// <summary>A darker hollow in a panel, for a list or for what the panel is about.</summary>
    public static Picture Well(params IEnumerable<Element> children) => Picture(Theme.Well, children).Padding(Theme.Gap);

    /// <summary>The opaque background of a whole screen.</summary>
    public static Picture Backdrop(string sprite, params IEnumerable<Element> children) =>
        new Picture(Load(sprite)) { Covers = true, HidesWorld = true }.Blocking().Containing(children);

    // A mistyped path would otherwise be an invisible hole in a screen.
    private static Sprite? Load(string? path) =>
        path is null ? null : Resources.Load<Sprite>(path) ?? throw new ArgumentException($"There is no sprite \"{path}\".");
}
