namespace Kelvanor.Desktop.Rendering;

/// <summary>
/// The driver's copies of engine objects: made when first drawn, released when they have gone unused for a while.
/// </summary>
internal sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> create)
    where TSource : class
    where TCopy : IDisposable
{
    private const int FramesBetweenSweeps = 240;

    private Dictionary<TSource, TCopy> recent = new(ReferenceEqualityComparer.Instance);
    private Dictionary<TSource, TCopy> stale = new(ReferenceEqualityComparer.Instance);
    private int frames;

    public TCopy this[TSource source]
    {
        get
        {
            if (!recent.TryGetValue(source, out var copy))
                recent[source] = copy = stale.Remove(source, out var revived) ? revived : create(source);
            return copy;
        }
    }

    public void EndFrame()
    {
        if (++frames % FramesBetweenSweeps != 0)
            return;
        foreach (var copy in stale.Values)
            copy.Dispose();
        stale.Clear();
        (recent, stale) = (stale, recent);
    }
}
