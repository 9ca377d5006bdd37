namespace Kelvanor.Baker.Tables;

/// <summary>
/// Reads the words that a nickname must not contain, and the ordinary words inside which they do not count. The game looks
/// for each entry letter for letter, with no case folding, so the list it gets holds every casing that it refuses;
/// docs/content.md describes the files.
/// </summary>
public static class WordList
{
    private const char Comment = '#';
    private const char Quote = '"';

    /// <summary>
    /// The longest nickname. A word no longer than it, in small letters, is refused in every casing, so that "sHiT" fares
    /// no better than "shit"; a longer one can only stand in other texts, where its usual casings do.
    /// </summary>
    private const int LongestName = 8;

    /// <summary>Every entry of the text in every casing that it stands for, in the order of the lines.</summary>
    /// <param name="exceptions">
    /// The ordinary words inside which an entry does not count. A longer entry that holds a shorter one is still needed
    /// when the shorter one hides in such a word: 개새끼 refuses 개새끼곰, where 새끼 stands inside 새끼곰.
    /// </param>
    /// <exception cref="FormatException">A line that is malformed, or that refuses no name which the others let pass.</exception>
    public static string[] Read(string text, IReadOnlyCollection<string>? exceptions = null)
    {
        exceptions ??= [];
        var entries = Numbered(text);
        if (entries.Count == 0)
            throw new FormatException("The list holds no entry.");

        var forms = entries.SelectMany(entry => Casings(entry.Entry).Select(form => (entry.Line, Form: form))).ToArray();
        List<string> words = [];
        foreach (var (line, entry) in entries)
        {
            var mine = forms.Where(form => form.Line == line)
                .Select(form => (form.Form, Cover: Cover(form.Form, line, forms, exceptions)))
                .ToArray();
            var needed = mine.Where(form => form.Cover is null).Select(form => form.Form).ToArray();
            if (needed.Length == 0 && mine.First().Cover is var (coverLine, cover))
                throw new FormatException($"Line {line}: \"{entry}\" refuses nothing new: every name it refuses holds "
                    + $"\"{cover}\" of line {coverLine}.");

            words.AddRange(needed);
            if (needed.Contains(entry) && IsPlainWord(entry))
                words.AddRange(EveryCasing(entry).Except(needed));
        }

        return [.. words];
    }

    /// <summary>
    /// The ordinary words and names inside which an entry of the list does not count, in the order of the lines. The game
    /// looks for them in any letter case.
    /// </summary>
    /// <param name="words">The list as <see cref="Read"/> gives it.</param>
    /// <exception cref="FormatException">
    /// A line that is malformed, that holds no entry and so excuses nothing, that is an entry itself and so would let it
    /// pass everywhere, or that is there twice.
    /// </exception>
    public static string[] ReadExceptions(string text, IReadOnlyCollection<string> words)
    {
        List<string> exceptions = [];
        foreach (var (line, exception) in Numbered(text))
        {
            string? same = exceptions.Find(other => other.Equals(exception, StringComparison.OrdinalIgnoreCase));
            string? word = words.FirstOrDefault(word => word.Equals(exception, StringComparison.OrdinalIgnoreCase));
            string? why = (same, word) switch
            {
                ({ }, _) => $"\"{exception}\" is there twice.",
                (_, { }) => $"\"{exception}\" is the entry \"{word}\" itself, which it would let pass everywhere.",
                _ when !words.Any(word => exception.Contains(word, StringComparison.OrdinalIgnoreCase)) =>
                    $"\"{exception}\" holds no entry of the list, so it lets nothing pass.",
                _ => null,
            };
            if (why is not null)
                throw new FormatException($"Line {line}: {why}");

            exceptions.Add(exception);
        }

        return [.. exceptions];
    }

    /// <summary>
    /// An entry in small letters stands also for its capitals: in capitals, with a capital first letter and with a capital
    /// at the start of each word; one of several words also for the words run together, each with a capital, as names
    /// are often written. One with a capital letter stands for itself alone.
    /// </summary>
    public static string[] Casings(string entry)
    {
        if (entry != entry.ToLowerInvariant())
            return [entry];

        string[] words = entry.Split(' ');
        List<string> forms = [entry, entry.ToUpperInvariant(), Capitalised(entry), string.Join(' ', words.Select(Capitalised))];

        // Not for letters spaced out as a disguise, since "s h i t" run together would refuse Yoshito, nor for words that
        // have no capitals, such as Hangul.
        string joined = string.Concat(words.Select(Capitalised));
        if (words.Length > 1 && words.All(word => word.Length > 1) && joined != joined.ToLowerInvariant())
            forms.Add(joined);

        return [.. forms.Distinct()];
    }

    /// <summary>Every way of writing the word with small letters and capitals, the word itself first.</summary>
    public static IEnumerable<string> EveryCasing(string word)
    {
        int[] letters = [.. word.Index().Where(at => char.ToUpperInvariant(at.Item) != at.Item).Select(at => at.Index)];
        for (int mask = 0; mask < 1 << letters.Length; mask++)
        {
            char[] form = word.ToCharArray();
            foreach (var (bit, at) in letters.Index())
            {
                if ((mask & (1 << bit)) != 0)
                    form[at] = char.ToUpperInvariant(form[at]);
            }

            yield return new string(form);
        }
    }

    /// <summary>One word in small letters, no longer than a nickname.</summary>
    private static bool IsPlainWord(string entry) =>
        entry.Length <= LongestName && !entry.Contains(' ') && entry == entry.ToLowerInvariant();

    /// <summary>The entries of the text as they are written, in the order of the lines.</summary>
    /// <exception cref="FormatException">A line that is malformed.</exception>
    public static string[] Entries(string text) => [.. Numbered(text).Select(entry => entry.Entry)];

    private static List<(int Line, string Entry)> Numbered(string text)
    {
        List<(int Line, string Entry)> entries = [];
        foreach (var (index, line) in text.Split('\n').Select(line => line.TrimEnd('\r')).Index())
        {
            try
            {
                if (line.Trim().Length > 0 && line[0] != Comment)
                    entries.Add((index + 1, Entry(line)));
            }
            catch (FormatException error)
            {
                throw new FormatException($"Line {index + 1}: {error.Message}", error);
            }
        }

        return entries;
    }

    private static string Entry(string line)
    {
        string entry = line[0] == Quote
            ? line.Length >= 2 && line[^1] == Quote ? line[1..^1] : throw new FormatException("The closing quote is missing.")
            : line == line.Trim()
                ? line
                : throw new FormatException("An entry that begins or ends with a space is written between double quotes.");

        return entry switch
        {
            "" => throw new FormatException("An empty entry would refuse every name."),
            _ when entry.Any(char.IsControl) => throw new FormatException("An entry holds no tab or other control character."),
            _ when entry.Trim().Length == 0 => throw new FormatException("An entry of spaces would refuse every name with a space."),
            [char single] when char.IsAsciiLetterOrDigit(single) =>
                throw new FormatException("A single letter or digit would refuse nearly every name."),
            _ => entry,
        };
    }

    /// <summary>The first letter that has a capital, made one.</summary>
    private static string Capitalised(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char capital = char.ToUpperInvariant(text[i]);
            if (capital != text[i])
                return string.Concat(text.AsSpan(0, i), [capital], text.AsSpan(i + 1));
        }

        return text;
    }

    /// <summary>
    /// A form of another line that occurs in <paramref name="form"/>, which makes it useless: the game looks for any entry
    /// anywhere. Of two equal forms the later one goes. A shorter form that an exception holds covers nothing, since the
    /// exception may excuse it where it would not excuse the longer one.
    /// </summary>
    private static (int Line, string Form)? Cover(
        string form, int line, (int Line, string Form)[] forms, IReadOnlyCollection<string> exceptions)
    {
        foreach (var other in forms)
        {
            bool isShorter = other.Form.Length < form.Length;
            if (other.Line != line && (isShorter || (other.Line < line && other.Form == form))
                && form.Contains(other.Form, StringComparison.Ordinal)
                && !(isShorter && exceptions.Any(exception => exception.Contains(other.Form, StringComparison.OrdinalIgnoreCase))))
                return other;
        }

        return null;
    }
}
