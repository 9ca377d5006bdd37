namespace Kelvanor.Baker;

/// <summary>A source that cannot be baked, and why.</summary>
public sealed class BakeException(string file, string reason, Exception? cause = null) : Exception(reason, cause)
{
    public string File => file;

    /// <summary>Runs <paramref name="work"/> and reports its failure as a fault of <paramref name="file"/>.</summary>
    public static T Blame<T>(string file, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (error is not BakeException)
        {
            throw new BakeException(file, error.Message, error);
        }
    }

    /// <inheritdoc cref="Blame{T}"/>
    public static void Blame(string file, Action work) => Blame(file, () =>
    {
        work();
        return true;
    });
}
