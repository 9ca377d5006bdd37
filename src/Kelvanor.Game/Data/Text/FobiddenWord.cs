namespace Kelvanor.Game.Data;

/// <summary>The words that a nickname must not contain.</summary>
/// <remarks>
/// The list is content (content/json/forbiddenWords.txt), baked with every casing that it refuses spelt out, since an entry
/// is looked for letter for letter. It is read once a game, on first use.
/// </remarks>
public static class FobiddenWord
{
    private const string ListPath = "json/forbiddenWords";

    private static string[]? words;

    /// <summary>The entries, in the order of the list. An unreadable list refuses nothing, which its tests would show.</summary>
    private static string[] List => words ??= JsonParser.LoadJsonFileResourceAES<WordTable>(ListPath)?.words ?? [];

    public static bool IsFobidden(string target)
    {
        foreach (string word in List)
        {
            if (target.Contains(word, StringComparison.Ordinal))
                return true;
        }

        return false;
    }

    internal static void Reset() => words = null;

    private sealed class WordTable
    {
        public string[] words = [];
    }
}
