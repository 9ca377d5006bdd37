namespace Kelvanor.Game.Data;

/// <summary>The words that a nickname must not contain.</summary>
/// <remarks>
/// The list is content (content/json/forbiddenWords.txt), baked with every casing that it refuses spelt out, since an entry
/// is looked for letter for letter. Beside it stand the ordinary words and names that hold an entry, such as Scunthorpe:
/// an entry that lies wholly inside one of them, found in any letter case, does not count there. Both are read once a game,
/// on first use.
/// </remarks>
public static class FobiddenWord
{
    private const string ListPath = "json/forbiddenWords";

    private static WordTable? table;

    /// <summary>An unreadable list refuses nothing, which its tests would show.</summary>
    private static WordTable Table => table ??= JsonParser.LoadJsonFileResourceAES<WordTable>(ListPath) ?? new WordTable();

    public static bool IsFobidden(string target)
    {
        var (words, exceptions) = (Table.words, Table.exceptions);
        List<Range>? excused = null;
        foreach (string word in words)
        {
            for (int at = target.IndexOf(word, StringComparison.Ordinal); at >= 0;
                at = target.IndexOf(word, at + 1, StringComparison.Ordinal))
            {
                excused ??= Occurrences(target, exceptions);
                if (!excused.Exists(place => place.Start.Value <= at && at + word.Length <= place.End.Value))
                    return true;
            }
        }

        return false;
    }

    internal static void Reset() => table = null;

    /// <summary>Where each exception stands in the text, in any letter case.</summary>
    private static List<Range> Occurrences(string text, string[] exceptions)
    {
        List<Range> places = [];
        foreach (string exception in exceptions)
        {
            for (int at = text.IndexOf(exception, StringComparison.OrdinalIgnoreCase); at >= 0;
                at = text.IndexOf(exception, at + 1, StringComparison.OrdinalIgnoreCase))
                places.Add(at..(at + exception.Length));
        }

        return places;
    }

    private sealed class WordTable
    {
        public string[] words = [];
        public string[] exceptions = [];
    }
}
