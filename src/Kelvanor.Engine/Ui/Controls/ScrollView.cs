namespace Kelvanor.Engine;

/// <summary>A window onto a longer element, moved by dragging, by its own momentum and by the wheel.</summary>
public sealed class ScrollView : Element, IPointerHandler
{
    /// <summary>The part of its speed that it keeps from one step to the next.</summary>
    private const float Glide = 0.95f;
    private const float WheelNotch = 170;
    private const float ThumbWidth = 8;
    private static readonly Color ThumbColor = new(0.08f, 0.15f, 0.29f, 0.3f);

    private Vector2? grip;
    private float speed;
    private float wheelDistance;

    public ScrollView(Axis axis, Element content)
    {
        (Axis, Content) = (axis, content);
        (Clips, CatchesPointer) = (true, true);
        content.SetParent(this);
        Add(new Ticker(Move));
    }

    public Axis Axis { get; }

    public Element Content { get; }

    /// <summary>Whether the player may scroll; code always may.</summary>
    public bool CanScroll { get; set; } = true;

    /// <summary>How far it is scrolled from the top or left. A value out of range is brought back in the next step.</summary>
    public float Offset
    {
        get => Axis == Axis.Vertical ? Content.LocalPosition.Y : -Content.LocalPosition.X;
        set
        {
            (speed, wheelDistance) = (0, 0);
            Shift(value);
        }
    }

    public float MaxOffset => Math.Max(0, (Content.Extent - Extent)[(int)Axis]);

    /// <summary>The offset as a scroll bar would give it, from 0 to 1.</summary>
    public float Progress
    {
        get => MaxOffset > 0 ? Offset / MaxOffset : 0;
        set => Offset = value * MaxOffset;
    }

    void IPointerHandler.OnPointerDown(Vector2 position) => (speed, wheelDistance) = (0, 0);

    void IPointerHandler.OnPointerUp(Vector2 position) => grip = null;

    internal void DragTo(Vector2 position)
    {
        var moved = CanScroll ? position - (grip ?? position) : default;
        float distance = Axis == Axis.Vertical ? moved.Y : -moved.X;
        grip = position;
        speed = float.Lerp(speed, distance, 0.4f);
        Shift(Offset + distance);
    }

    internal void Turn(float notches) => wheelDistance -= notches * WheelNotch;

    // It takes the room it is given, however long its content is.
    private protected override Vector2 MeasureContent(float room) => default;

    private protected override void ArrangeContent(Rect area)
    {
        var wanted = Content.Measure(Axis == Axis.Vertical ? area.Width : float.PositiveInfinity);
        Content.Arrange(Anchor.TopLeft.Place(Axis == Axis.Vertical ? new(area.Width, wanted.Y) : new(wanted.X, area.Height), area));
    }

    private protected override void PaintOver(DrawList list, in Brush brush)
    {
        if (Axis != Axis.Vertical || MaxOffset < 1)
            return;

        var track = new Insets(4, 16).Shrink(LocalRect);
        var size = new Vector2(ThumbWidth, Math.Max(60, track.Height * Extent.Y / Content.Extent.Y));
        var thumb = new Anchor(1, 1 - Math.Clamp(Progress, 0, 1)).Place(size, track);
        list.Ui.Add(Texture.White, thumb, default, brush with { Tint = brush.Tint * ThumbColor });
    }

    private void Shift(float offset) => Content.LocalPosition = Axis == Axis.Vertical ? new(0, offset, 0) : new(-offset, 0, 0);

    private void Move()
    {
        float turned = Math.Abs(wheelDistance) < 1 ? wheelDistance : wheelDistance * 0.3f;
        wheelDistance -= turned;
        float wanted = Offset + turned;
        if (grip is null)
        {
            speed = Math.Abs(speed) < 0.2f || !CanScroll ? 0 : speed * Glide;
            wanted += speed;
        }

        Shift(Math.Clamp(wanted, 0, MaxOffset));
        if (Offset != wanted)
            (speed, wheelDistance) = (0, 0);
    }
}
