namespace Kelvanor.Engine;

/// <summary>
/// Takes the host's events, in screen points, and deals them out over the steps. A step ends its share at each press,
/// release or key stroke, so none is lost however many arrive in one frame.
/// </summary>
public sealed class InputQueue
{
    private static readonly Vector2 Nowhere = new(-10_000);

    private readonly Queue<PendingEvent> events = new();
    private readonly List<Touch> touches = [];
    private long? pointerFinger;
    private bool fingerLifted;
    private int keysHeld;

    /// <summary>Whether events are still waiting for their step.</summary>
    public bool HasBacklog => events.Count > 0;

    /// <summary>The screen area of the field being typed into, if any; the host turns text input on for it.</summary>
    public Rect? TextInputArea { get; internal set; }

    internal Vector2 PointerPosition { get; private set; } = Nowhere;

    internal bool PointerPressed { get; private set; }

    internal bool PointerHeld { get; private set; }

    internal bool PointerReleased { get; private set; }

    /// <summary>False once the finger that was the pointer has lifted: unlike a mouse, it is then over nothing.</summary>
    internal bool IsPointerPresent { get; private set; } = true;

    internal IReadOnlyList<Touch> Touches => touches;

    internal float Wheel { get; private set; }

    internal bool AnyKeyHeld => keysHeld > 0;

    internal Key? Stroke { get; private set; }

    internal bool IsRepeat { get; private set; }

    internal string TypedText { get; private set; } = "";

    /// <summary>The syllable that the input method is still putting together.</summary>
    internal string Composition { get; private set; } = "";

    public void MovePointer(Vector2 position) => Post(() => MoveTo(position));

    public void PressPointer() => events.Enqueue(new(() => SetHeld(true)));

    public void ReleasePointer() => events.Enqueue(new(() => SetHeld(false), IsRelease: true));

    public void TurnWheel(float notches) => Post(() => Wheel += notches);

    public void PressFinger(long id, Vector2 position) => events.Enqueue(new(() => Land(new Touch(id, position))));

    public void MoveFinger(long id, Vector2 position) => Post(() =>
    {
        if (touches.FindIndex(touch => touch.Id == id) is >= 0 and int index)
            touches[index] = new Touch(id, position);

        if (id == pointerFinger)
            MoveTo(position);
    });

    public void ReleaseFinger(long id) => events.Enqueue(new(() => Lift(id), IsRelease: true));

    public void PressKey(Key key, bool isRepeat = false) => events.Enqueue(new(() => Strike(key, isRepeat)));

    /// <summary>Any one of the held keys went up.</summary>
    public void ReleaseKey() => Post(() => keysHeld = Math.Max(0, keysHeld - 1));

    /// <summary>Typed or pasted text. It ends the composition.</summary>
    public void Type(string text) => Post(() => (TypedText, Composition) = (TypedText + text, ""));

    public void Compose(string text) => Post(() => Composition = text);

    internal void DropStroke() => Stroke = null;

    internal void EndTextInput() => (TextInputArea, Composition) = (null, "");

    internal void Advance()
    {
        (PointerPressed, PointerReleased, Wheel, Stroke, TypedText) = (false, false, 0, null, "");
        if (fingerLifted)
            (fingerLifted, IsPointerPresent) = (false, false);

        var start = PointerPosition;
        while (events.TryPeek(out var next))
        {
            // A drag has to be seen at its last position before it is dropped there.
            if (next.IsRelease && PointerPosition != start)
                return;

            if (!events.Dequeue().Apply())
                return;
        }
    }

    private void Post(Action change)
    {
        events.Enqueue(new(Apply));

        bool Apply()
        {
            change();
            return true;
        }
    }

    private void MoveTo(Vector2 position) => (PointerPosition, IsPointerPresent) = (position, true);

    private bool SetHeld(bool held)
    {
        if (held == PointerHeld)
            return true;

        (PointerHeld, PointerPressed, PointerReleased) = (held, held, !held);
        return false;
    }

    private bool Land(Touch touch)
    {
        touches.Add(touch);
        if (touches.Count > 1 || PointerHeld)
            return true;

        pointerFinger = touch.Id;
        MoveTo(touch.Position);
        return SetHeld(true);
    }

    private bool Lift(long id)
    {
        touches.RemoveAll(touch => touch.Id == id);
        if (id != pointerFinger)
            return true;

        (pointerFinger, fingerLifted) = (null, true);
        return SetHeld(false);
    }

    private bool Strike(Key key, bool isRepeat)
    {
        (Stroke, IsRepeat) = (key, isRepeat);
        keysHeld += isRepeat ? 0 : 1;
        return false;
    }

    /// <param name="Apply">Answers whether the same step may take further events.</param>
    private readonly record struct PendingEvent(Func<bool> Apply, bool IsRelease = false);
}
