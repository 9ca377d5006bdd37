namespace Kelvanor.Engine;

/// <summary>A window onto a longer element, moved by dragging, by its own momentum and by the wheel.</summary>
public sealed class ScrollView : Element, IPointerHandler
{
    /// <summary>The part of its speed that it keeps from one step to the next.</summary>
    private const float Glide = 0.95f;

    /// <summary>The speed, in screen points a step, below which it comes to rest.</summary>
    private const float SlowestGlide = 0.2f;

    /// <summary>The weight of a drag's latest step in the speed with which it is let go.</summary>
    private const float DragResponse = 0.4f;

    /// <summary>The part of what the wheel still asks for that one step covers.</summary>
    private const float WheelResponse = 0.3f;

    private const float WheelNotch = 170;
    private const float ThumbWidth = 8;
    private const float ShortestThumb = 60;
    private static readonly Insets TrackMargin = new(4, 16);
    private static readonly Color ThumbColor = new(0.08f, 0.15f, 0.29f, 0.3f);

    private bool isRearranged = true;
    private bool isScrolled;
    private bool isFirstLook = true;
    private Vector2? grip;
    private float speed;
    private float wheelDistance;

    public ScrollView(Axis axis, Element content)
    {
        (Axis, Content) = (axis, content);
        (Clips, CatchesPointer) = (true, true);
        content.SetParent(this);
        Add(new Ticker(Move, hidden: () => isFirstLook = true));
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
            Halt();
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

    void IPointerHandler.OnPointerDown(Vector2 position) => Halt();

    void IPointerHandler.OnPointerUp(Vector2 position) => grip = null;

    internal void DragTo(Vector2 position)
    {
        var moved = CanScroll ? position - (grip ?? position) : default;
        float distance = Axis == Axis.Vertical ? moved.Y : -moved.X;
        grip = position;
        speed = float.Lerp(speed, distance, DragResponse);
        Shift(Offset + distance);
    }

    internal void Turn(float notches) => wheelDistance -= notches * WheelNotch;

    // It takes the room it is given, however long its content is.
    private protected override Vector2 MeasureContent(float room) => default;

    private protected override void ArrangeContent(Rect area)
    {
        var size = Axis == Axis.Vertical
            ? new Vector2(area.Width, Content.Measure(area.Width).Y)
            : new Vector2(Content.Measure(float.PositiveInfinity).X, area.Height);
        Content.Arrange(Anchor.TopLeft.Place(size, area));
        isRearranged = true;
    }

    private protected override void PaintOver(DrawList list, in Brush brush)
    {
        if (Axis != Axis.Vertical || MaxOffset < 1)
            return;

        var track = TrackMargin.Shrink(LocalRect);
        var size = new Vector2(ThumbWidth, Math.Max(ShortestThumb, track.Height * Extent.Y / Content.Extent.Y));
        var thumb = new Anchor(1, 1 - Math.Clamp(Progress, 0, 1)).Place(size, track);
        list.Ui.Fill(thumb, ThumbColor, brush);
    }

    private void Halt() => (speed, wheelDistance) = (0, 0);

    private void Shift(float offset)
    {
        var position = Axis == Axis.Vertical ? new Vector3(0, offset, 0) : new Vector3(-offset, 0, 0);
        isScrolled |= position != Content.LocalPosition;
        Content.LocalPosition = position;
    }

    /// <summary>
    /// Makes the button that the list has just moved or shown under the pointer wait a moment before it takes a tap. What
    /// the list holds as it comes into view is where the player first sees it, and takes taps at once. Scrolling moves every
    /// button alike, so only a new arrangement needs to be compared button by button, in the content's own coordinates.
    /// </summary>
    private void SettleButtons()
    {
        EnsureLayout();
        if (!isRearranged && !isScrolled)
            return;

        var pointer = Runtime.Current.Input.PointerPosition;
        var underPointer = isFirstLook || !ScreenRect.Contains(pointer) ? null : Button.At(pointer);
        bool movedUnderPointer = isScrolled && underPointer is not null && Holds(underPointer);
        if (isRearranged && Matrix3x2.Invert(Content.LocalToScreen, out var screenToContent))
            movedUnderPointer |= Place(Content, screenToContent, underPointer);

        if (movedUnderPointer)
            underPointer!.Settle();

        (isRearranged, isScrolled, isFirstLook) = (false, false, false);

        // Whether the button under the pointer is among those moved. A list inside the list places its own buttons.
        static bool Place(SceneObject item, in Matrix3x2 screenToContent, Button? underPointer)
        {
            if (!item.Active || item is ScrollView)
                return false;

            bool moved = item is Button button
                && button.StandInList(Vector2.Transform(button.LocalToScreen.Translation, screenToContent))
                && button == underPointer;
            for (int i = 0; i < item.Children.Count; i++)
                moved |= Place(item.Children[i], screenToContent, underPointer);

            return moved;
        }
    }

    /// <summary>Whether the element belongs to this list's content, and not to a list inside it.</summary>
    private bool Holds(Element element)
    {
        for (var parent = element.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent == this)
                return true;
            if (parent is ScrollView)
                return false;
        }

        return false;
    }

    private void Move()
    {
        float turned = Math.Abs(wheelDistance) < 1 ? wheelDistance : wheelDistance * WheelResponse;
        wheelDistance -= turned;
        float wanted = Offset + turned;
        if (grip is null)
        {
            speed = Math.Abs(speed) < SlowestGlide || !CanScroll ? 0 : speed * Glide;
            wanted += speed;
        }

        Shift(Math.Clamp(wanted, 0, MaxOffset));
        if (Offset != wanted)
            Halt();

        SettleButtons();
    }
}
