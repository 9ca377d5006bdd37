namespace Kelvanor.Engine;

/// <summary>How an element asks to be placed. <see cref="ElementExtensions"/> says what each part means.</summary>
public record struct Placement(
    float? Width, float? Height, Insets Margin, Insets Padding, Anchor Anchor, Vector2? Pin, float Grow, bool Hugs);

// Layout is worked out when something is drawn or picked, and only along the branches that changed.
public partial class Element
{
    private Rect place;
    private bool needsArranging = true;
    private (float Room, Vector2 Size)? measured;

    public Placement Placement
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Invalidate();
        }
    } = new() { Anchor = Anchor.Center };

    /// <summary>The size that layout gave it, before any scaling.</summary>
    public Vector2 Extent
    {
        get
        {
            EnsureLayout();
            return place.Size;
        }
    }

    internal Rect Place => place;

    /// <summary>The size it would like, margin included, when that much width is to be had.</summary>
    internal Vector2 Measure(float room)
    {
        if (measured is { } known && known.Room == room)
            return known.Size;

        var (width, height, margin, padding) = (Placement.Width, Placement.Height, Placement.Margin, Placement.Padding);
        var content = width is null || height is null
            ? MeasureContent((width ?? room - margin.Total.X) - padding.Total.X) + padding.Total
            : default;
        var size = new Vector2(width ?? content.X, height ?? content.Y) + margin.Total;
        measured = (room, size);
        return size;
    }

    /// <summary>Takes its place in a slot of its parent: all of it along an axis on which it has no size of its own.</summary>
    internal void Arrange(Rect slot)
    {
        var room = Placement.Margin.Shrink(slot);
        bool isPinned = Placement.Pin is not null;
        var natural = isPinned || Placement.Hugs ? Measure(slot.Width) - Placement.Margin.Total : room.Size;
        if (!isPinned)
            natural.X = Math.Min(natural.X, room.Width);

        var rect = Placement.Anchor.Place(new Vector2(Placement.Width ?? natural.X, Placement.Height ?? natural.Y), room);
        needsArranging |= rect.Size != place.Size;
        place = Rect.Around(rect.Center + (Placement.Pin ?? Vector2.Zero), rect.Size);
        if (!needsArranging)
            return;

        needsArranging = false;
        ArrangeContent(ContentRect);
        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Element { Active: true, Placement.Pin: not null } pinned)
                pinned.Arrange(LocalRect);
        }
    }

    internal void EnsureLayout()
    {
        if (Parent is Element parent)
            parent.EnsureLayout();
        else if (needsArranging)
            Arrange(Screen.Bounds);

        // Its parent passes over a hidden element, which can still be asked for its size.
        if (needsArranging && Parent is Element host)
            Arrange(host.ContentRect);
    }

    protected override void OnChildrenChanged() => Invalidate();

    private protected void Invalidate()
    {
        for (var element = this; element is not null; element = element.Active ? element.Parent as Element : null)
            (element.needsArranging, element.measured) = (true, null);
    }

    /// <summary>The child at that index if it takes part in this element's layout: if it is shown and not pinned.</summary>
    private protected Element? Member(int index) =>
        Children[index] is Element { Active: true, Placement.Pin: null } child ? child : null;

    private protected virtual Vector2 MeasureContent(float room)
    {
        var size = Vector2.Zero;
        for (int i = 0; i < Children.Count; i++)
            size = Vector2.Max(size, Member(i)?.Measure(room) ?? default);

        return size;
    }

    private protected virtual void ArrangeContent(Rect area)
    {
        for (int i = 0; i < Children.Count; i++)
            Member(i)?.Arrange(area);
    }
}
