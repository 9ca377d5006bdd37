/*
 * Keeps two chains of elements, each from the innermost outwards: those under the pointer now and
 * those under it when the press began. Route expects one call per step and renews the hovered
 * chain first, since wheel, press and release all read it. A press stays a possible click until a
 * drag hands it to a ScrollView, which then keeps it until release.
 */
namespace Kelvanor.Engine;

/// <summary>Turns the pointer's state into the events of the elements under it, and into scrolling.</summary>
internal sealed class PointerRouter
{
    /// <summary>How far a press may wander before it becomes a scroll.</summary>
    private const float DragThreshold = 24;

    // Each is an element followed by its ancestors.
    private readonly List<Element> pressed = [];
    private List<Element> hovered = [];
    private List<Element> previous = [];

    private Vector2 pressPosition;
    private ScrollView? scrolling;

    public Element? Target { get; private set; }

    /// <summary>Held down on that element, and still in a position to become its click.</summary>
    public bool IsPressing(Element element) => scrolling is null && pressed.Contains(element) && hovered.Contains(element);

    public void Route(InputQueue input, Element? target)
    {
        var position = input.PointerPosition;
        Hover(target, position);
        // The innermost view that can scroll takes the wheel, so an inner one that cannot leaves
        // it to the view around it.
        if (input.Wheel != 0)
            hovered.OfType<ScrollView>().FirstOrDefault(view => view.CanScroll)?.Turn(input.Wheel);

        if (input.PointerPressed)
            Press(position);
        else if (input.PointerHeld)
            Drag(position);
        else if (input.PointerReleased)
            Release(position);
    }

    private static void Tell(Element element, Vector2 position, Action<IPointerHandler, Vector2> message)
    {
        // Checked for each message, because an earlier handler may have changed the element.
        if (element is IPointerHandler self && element.Exists())
            message(self, position);

        for (int i = 0; i < element.Components.Count; i++)
        {
            if (element.Components[i] is IPointerHandler handler and Component { IsRunning: true })
                message(handler, position);
        }
    }

    private void Hover(Element? target, Vector2 position)
    {
        Target = target;
        (previous, hovered) = (hovered, previous);
        hovered.Clear();
        for (var element = target; element is not null; element = element.Parent as Element)
            hovered.Add(element);

        foreach (var element in previous)
        {
            if (!hovered.Contains(element))
                Tell(element, position, static (handler, at) => handler.OnPointerExit(at));
        }

        foreach (var element in hovered)
        {
            if (!previous.Contains(element))
                Tell(element, position, static (handler, at) => handler.OnPointerEnter(at));
        }
    }

    private void Press(Vector2 position)
    {
        pressPosition = position;
        pressed.AddRange(hovered);
        foreach (var element in pressed)
            Tell(element, position, static (handler, at) => handler.OnPointerDown(at));
    }

    private void Drag(Vector2 position)
    {
        var travel = Vector2.Abs(position - pressPosition);
        for (int i = 0; scrolling is null && i < pressed.Count; i++)
        {
            // Only travel along the view's own axis counts: a move of (10, 30) starts a vertical
            // view but not a horizontal one around the same press.
            if (pressed[i] is ScrollView { CanScroll: true } view && travel[(int)view.Axis] > DragThreshold)
                scrolling = view;
        }

        scrolling?.DragTo(position);
    }

    private void Release(Vector2 position)
    {
        // The chain is copied and the press state cleared before any handler runs, so handlers
        // already find the press over. Whether it scrolled must be read before that.
        Element[] chain = [.. pressed];
        bool mayClick = scrolling is null;
        pressed.Clear();
        scrolling = null;
        foreach (var element in chain)
            Tell(element, position, static (handler, at) => handler.OnPointerUp(at));

        for (int i = 0; mayClick && i < chain.Length; i++)
        {
            if (hovered.Contains(chain[i]))
                Tell(chain[i], position, static (handler, at) => handler.OnPointerClick(at));

            // A button ends the climb even if the pointer has left it, so a press on a button
            // released elsewhere in its row does not click the row.
            mayClick = chain[i] is not Button;
        }
    }
}
