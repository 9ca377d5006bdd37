namespace Kelvanor.Engine;

/// <summary>
/// A rectangle of the screen. A plain one lays its children over one another, later ones in front. Its own coordinates
/// have their origin at its centre, about which it is also scaled and turned.
/// </summary>
public partial class Element(string name = "") : SceneObject(name)
{
    /// <summary>Whether the pointer stops here rather than reaching what lies behind.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Keeps the pointer from this element and all below it, whatever they would catch.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>Cuts off, for both eye and pointer, whatever of its children lies outside.</summary>
    public bool Clips { get; set; }

    /// <summary>Fades this element and all below it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>The upright rectangle that it covers on the screen.</summary>
    public Rect ScreenRect
    {
        get
        {
            EnsureLayout();
            return ToScreen(LocalRect, LocalToScreen);
        }
    }

    /// <summary>The screen point of its centre. Setting it changes <see cref="SceneObject.LocalPosition"/>.</summary>
    public Vector2 ScreenPosition
    {
        get => ScreenRect.Center;
        set
        {
            EnsureLayout();
            if (Matrix3x2.Invert(ParentToScreen, out var screenToParent))
                LocalPosition = new Vector3(Vector2.Transform(value, screenToParent) - place.Center, 0);
        }
    }

    internal Rect LocalRect => Rect.Around(Vector2.Zero, place.Size);

    /// <summary>What its padding leaves of <see cref="LocalRect"/>.</summary>
    internal Rect ContentRect => Placement.Padding.Shrink(LocalRect);

    internal Matrix3x2 LocalToScreen => LocalToParent * ParentToScreen;

    private Matrix3x2 ParentToScreen => (Parent as Element)?.LocalToScreen ?? Matrix3x2.Identity;

    private Matrix3x2 LocalToParent
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y);
            if (!LocalRotation.IsIdentity)
                matrix *= Matrix3x2.CreateRotation(2 * MathF.Atan2(LocalRotation.Z, LocalRotation.W));

            matrix.Translation = place.Center + new Vector2(LocalPosition.X, LocalPosition.Y);
            return matrix;
        }
    }

    private static Rect ToScreen(Rect rect, in Matrix3x2 transform)
    {
        var size = Vector2.Abs(new Vector2(transform.M11, transform.M12)) * rect.Width
            + Vector2.Abs(new Vector2(transform.M21, transform.M22)) * rect.Height;
        return Rect.Around(Vector2.Transform(rect.Center, transform), size);
    }

    /// <summary>The frontmost element of this branch that catches a point given in the parent's coordinates.</summary>
    internal Element? Pick(Vector2 point)
    {
        if (!Active || IgnoresPointer || !Matrix3x2.Invert(LocalToParent, out var parentToLocal))
            return null;

        point = Vector2.Transform(point, parentToLocal);
        bool isInside = LocalRect.Contains(point);
        if (Clips && !isInside)
            return null;

        for (int i = Children.Count - 1; i >= 0; i--)
        {
            if ((Children[i] as Element)?.Pick(point) is { } hit)
                return hit;
        }

        return isInside && CatchesPointer ? this : null;
    }

    internal void Draw(DrawList list, Brush brush)
    {
        // Badges and shadows stick out of the rows of a list a little.
        const float Overhang = 96;

        if (!Active || Opacity <= 0)
            return;

        brush = Restyle(brush.Within(LocalToParent).Faded(Opacity));
        var bounds = ToScreen(LocalRect, brush.Transform);
        if (!bounds.IsEmpty && !bounds.Inflate(Overhang).Overlaps(brush.Clip))
            return;

        if (bounds.Overlaps(brush.Clip))
            Paint(list, brush);

        var inner = Clips ? brush with { Clip = brush.Clip.Intersect(bounds) } : brush;
        for (int i = 0; i < Children.Count; i++)
            (Children[i] as Element)?.Draw(list, inner);

        PaintOver(list, brush);
    }

    /// <summary>Changes how this element and all below it are drawn.</summary>
    private protected virtual Brush Restyle(Brush brush) => brush;

    private protected virtual void Paint(DrawList list, in Brush brush) { }

    private protected virtual void PaintOver(DrawList list, in Brush brush) { }
}
