/*
 * Keeps canvases ordered by Layer, so that drawing runs forwards through the list and picking
 * backwards, and the canvas drawn last is asked first. RoutePointer feeds what Pick finds to the
 * router.
 */
namespace Kelvanor.Engine;

/// <summary>The canvases of the running game, from back to front.</summary>
internal sealed class UiSystem
{
    private readonly List<Canvas> canvases = [];

    public PointerRouter Pointer { get; } = new();

    public void Add(Canvas canvas)
    {
        canvases.RemoveAll(other => other.IsDestroyed);
        // Goes after its equals: layer 0 joins layers 0, 0, 5 at index 2. When none is lower or
        // equal, -1 + 1 puts it first.
        canvases.Insert(canvases.FindLastIndex(other => other.Layer <= canvas.Layer) + 1, canvas);
    }

    /// <summary>
    /// An absent pointer is still routed, with no target, so that hovered elements hear it leave.
    /// </summary>
    public void RoutePointer(InputQueue input) =>
        Pointer.Route(input, input.IsPointerPresent ? Pick(input.PointerPosition) : null);

    public Element? Pick(Vector2 point)
    {
        for (int i = canvases.Count - 1; i >= 0 && Screen.Bounds.Contains(point); i--)
        {
            if (!canvases[i].IsActiveInHierarchy)
                continue;

            // Picking reads the places that layout assigns, so layout comes first.
            canvases[i].EnsureLayout();
            if (canvases[i].Pick(point) is { } hit)
                return hit;
        }

        return null;
    }

    public void Draw(DrawList list)
    {
        foreach (var canvas in canvases)
        {
            if (!canvas.IsActiveInHierarchy)
                continue;

            canvas.EnsureLayout();
            canvas.Draw(list, new Brush(Matrix3x2.Identity, Screen.Bounds, Color.White, Grey: 0));
        }
    }
}
