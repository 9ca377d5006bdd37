namespace Kelvanor.Baker.Models.Source;

/// <summary>One line of a model source, with the lines indented below it.</summary>
/// <param name="Words">The bare words after the verb: a name or a paint, then flags.</param>
public sealed record Statement(
    string File, int Line, int FirstTier, int LastTier, string Verb, string[] Words, Dictionary<string, string> Values)
{
    public List<Statement> Children { get; } = [];

    public bool AppliesTo(int tier) => tier >= FirstTier && tier <= LastTier;

    /// <summary>Runs <paramref name="work"/> and reports a fault that it finds as one of this line.</summary>
    public void Blame(Action work) => Blame(File, Line, work);

    public static void Blame(string file, int line, Action work)
    {
        try
        {
            work();
        }
        catch (FormatException error)
        {
            throw new BakeException(file, $"Line {line}: {error.Message}", error);
        }
    }
}
