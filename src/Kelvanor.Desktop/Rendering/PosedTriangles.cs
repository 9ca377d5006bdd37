namespace Kelvanor.Desktop.Rendering;

/// <summary>
/// The triangle slots of a frame's posed models, three corners each, model after model as their <see cref="PosedSlot"/>s
/// say: those of their surfaces, those of their outlines, and the box in the depth sketch of each surface triangle that
/// posing kept. The arrays grow with the largest crowd met and are kept for the next.
/// </summary>
internal sealed class PosedTriangles
{
    private DepthSketch.Box[] boxes = [];

    /// <summary>The corners of the surfaces' triangles, by their numbers among the frame's corners.</summary>
    public int[] Surfaces { get; private set; } = [];

    /// <summary>The corners of the outlines' triangles.</summary>
    public int[] Outlines { get; private set; } = [];

    public void Reserve(int slots)
    {
        if (Surfaces.Length >= slots)
            return;

        int length = Math.Max(slots, Surfaces.Length * 3 / 2);
        (Surfaces, Outlines, boxes) = (new int[length], new int[length], new DepthSketch.Box[length / 3 + 1]);
    }

    /// <summary>The box of the surface triangle whose first corner is in a slot.</summary>
    public ref DepthSketch.Box BoxAt(int slot)
    {
        if (slot % 3 != 0)
            throw new ArgumentOutOfRangeException(nameof(slot), $"Slot {slot} is not the first of a triangle.");

        return ref boxes[slot / 3];
    }
}
