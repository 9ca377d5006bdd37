namespace Kelvanor.Engine;

/// <summary>A direction on the screen.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>A row or a column: its children one after another, from the left or from the top.</summary>
public sealed class Flow(Axis axis, float gap) : Element
{
    private readonly List<(Element Child, float Length)> slots = [];
    private Anchor packing = Anchor.Center;

    private int Along => (int)axis;

    private int Across => 1 - Along;

    public Flow Gap(float between)
    {
        gap = between;
        Invalidate();
        return this;
    }

    /// <summary>Where the children gather when they do not fill it; the centre otherwise.</summary>
    public Flow Pack(Anchor anchor)
    {
        packing = anchor;
        Invalidate();
        return this;
    }

    private protected override Vector2 MeasureContent(float room)
    {
        float length = Share(axis == Axis.Horizontal ? room : float.PositiveInfinity, room, fill: false);
        float breadth = 0;
        foreach (var (child, share) in slots)
            breadth = Math.Max(breadth, child.Measure(axis == Axis.Horizontal ? share : room)[Across]);

        return axis == Axis.Horizontal ? new Vector2(length, breadth) : new Vector2(breadth, length);
    }

    private protected override void ArrangeContent(Rect area)
    {
        float spare = area.Size[Along] - Share(area.Size[Along], area.Width, fill: true);
        float travelled = spare * (axis == Axis.Horizontal ? packing.X : 1 - packing.Y);
        foreach (var (child, length) in slots)
        {
            child.Arrange(axis == Axis.Horizontal
                ? area with { X = area.X + travelled, Width = length }
                : area with { Y = area.Max.Y - travelled - length, Height = length });
            travelled += length + gap;
        }
    }

    /// <summary>
    /// Gives every child its length and answers their sum with the gaps. Growing children split what the others leave;
    /// when there is too little, those without a size of their own give way, which makes a text shrink or wrap.
    /// </summary>
    /// <param name="fill">Whether growing children take all that is left, rather than no more than they want.</param>
    private float Share(float available, float width, bool fill)
    {
        slots.Clear();
        float rigid = -gap, yielding = 0, shares = 0, wantedByGrowing = 0;
        for (int i = 0; i < Children.Count; i++)
        {
            if (Member(i) is not { } child)
                continue;

            float wanted = child.Measure(width)[Along];
            slots.Add((child, wanted));
            rigid += gap + (IsRigid(child) ? wanted : 0);
            shares += child.Placement.Grow;
            if (child.Placement.Grow > 0)
                wantedByGrowing += wanted;
            else if (!IsRigid(child))
                yielding += wanted;
        }

        if (slots.Count == 0)
            return 0;

        float squeeze = yielding > 0 ? Math.Clamp((available - rigid) / yielding, 0, 1) : 1;
        float taken = rigid + yielding * squeeze;
        float leftOver = shares > 0 ? Math.Max(0, available - taken) : 0;
        for (int i = 0; i < slots.Count; i++)
        {
            var (child, wanted) = slots[i];
            if (child.Placement.Grow > 0)
                slots[i] = (child, float.IsFinite(leftOver) ? leftOver * child.Placement.Grow / shares : wanted);
            else if (!IsRigid(child))
                slots[i] = (child, wanted * squeeze);
        }

        return taken + (fill ? leftOver : Math.Min(leftOver, wantedByGrowing));
    }

    private bool IsRigid(Element child) =>
        child.Placement.Grow == 0 && (axis == Axis.Horizontal ? child.Placement.Width : child.Placement.Height) is not null;
}
