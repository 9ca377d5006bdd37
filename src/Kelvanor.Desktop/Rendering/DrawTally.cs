namespace Kelvanor.Desktop.Rendering;

/// <summary>Counts every draw call that reaches the driver, so that a frame's cost can be told by more than its time.</summary>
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
