namespace Kelvanor.Desktop.Rendering;

/// <summary>Counts every draw call that reaches the driver, so that the cost of a frame can be told by more than its time.</summary>
internal sealed class DrawTally
{
    private int draws;
    private int triangles;

    public FrameCounts Counts => new(draws, triangles);

    public void Add(int triangleCount)
    {
        draws++;
        triangles += triangleCount;
    }

    public void Clear() => (draws, triangles) = (0, 0);
}
