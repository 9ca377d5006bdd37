namespace Kelvanor.Baker;

/// <summary>Turns one kind of readable source into packaged resources.</summary>
public interface IBakeStep
{
    /// <summary>
    /// Every file and folder, relative to the repository, on which the result depends: the sources and the code
    /// that bakes them. The step runs again only when one of them changes.
    /// </summary>
    IEnumerable<string> Inputs { get; }

    void Bake(BakeContext context);
}
