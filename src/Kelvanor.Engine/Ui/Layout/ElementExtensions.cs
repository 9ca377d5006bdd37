namespace Kelvanor.Engine;

/// <summary>
/// Says where an element goes. Left alone, it fills the room its parent gives it; a parent that has no size of its own
/// is as large as its children need.
/// </summary>
public static class ElementExtensions
{
    extension<T>(T element) where T : Element
    {
        public T Size(float width, float height) => element.Placed(element.Placement with { Width = width, Height = height });

        public T Size(float side) => element.Size(side, side);

        public T Width(float width) => element.Placed(element.Placement with { Width = width });

        public T Height(float height) => element.Placed(element.Placement with { Height = height });

        /// <summary>Is only as large as its content, even where there is more room.</summary>
        public T Hug() => element.Placed(element.Placement with { Hugs = true });

        /// <summary>Takes a share of the length left over in a row or column.</summary>
        public T Grow(float share = 1) => element.Placed(element.Placement with { Grow = share });

        /// <summary>Where it sits when it is smaller than its room; the centre otherwise.</summary>
        public T Align(Anchor anchor) => element.Placed(element.Placement with { Anchor = anchor });

        /// <summary>
        /// Pins its anchor point to the same point of its parent, moved right by <paramref name="x"/> and up by
        /// <paramref name="y"/>. A pinned element takes up no room and is as large as its content unless it has a size.
        /// </summary>
        public T At(Anchor anchor, float x = 0, float y = 0) =>
            element.Placed(element.Placement with { Anchor = anchor, Pin = new Vector2(x, y) });

        public T Margin(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
            element.Placed(element.Placement with { Margin = new Insets(left, top, right, bottom) });

        public T Padding(Insets padding) => element.Placed(element.Placement with { Padding = padding });

        public T Padding(float horizontal, float vertical) => element.Padding(new Insets(horizontal, vertical));

        /// <summary>Stops the pointer, so that nothing behind it can be pressed.</summary>
        public T Blocking()
        {
            element.CatchesPointer = true;
            return element;
        }

        private T Placed(Placement placement)
        {
            element.Placement = placement;
            return element;
        }
    }
}
