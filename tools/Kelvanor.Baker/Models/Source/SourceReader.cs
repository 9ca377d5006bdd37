/*
 * Turns the lines of a source into a tree of statements, in file order. Read cuts off comments,
 * hangs each parsed statement under the nearest less indented one still open, and splices in
 * shared sources by calling itself with the same set of used names. Parse splits a line into tier
 * range, verb, bare words and key=value pairs.
 */
using System.Text.RegularExpressions;

namespace Kelvanor.Baker.Models.Source;

/// <summary>Reads a model source into statements nested by their indentation.</summary>
public static partial class SourceReader
{
    public const string Extension = ".parts";

    /// <param name="library">The folder in which <c>use NAME</c> finds NAME.parts.</param>
    public static List<Statement> Read(string file, string library) => Read(file, library, []);

    private static List<Statement> Read(string file, string library, HashSet<string> used)
    {
        List<Statement> top = [];
        Stack<(int Indent, Statement Statement)> open = [];
        foreach (var (index, line) in File.ReadLines(file).Index())
        {
            string[] words = line.Split("//")[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
                continue;

            Statement.Blame(file, index + 1, () =>
            {
                if (words is ["use", string name])
                {
                    string path = Path.Combine(library, name + Extension);
                    if (!File.Exists(path))
                        throw new FormatException($"There is no shared source \"{name}\".");

                    // The name is added before its file is read, so sources that use each other
                    // cannot recurse forever, and a repeated use adds nothing.
                    if (used.Add(name))
                        top.AddRange(Read(path, library, used));
                    return;
                }

                int indent = line.Length - line.TrimStart().Length;
                // Closes siblings and deeper lines: after indents 0, 2 and 4, a line at 2 pops two
                // entries and lands under 0.
                while (open.TryPeek(out var outer) && outer.Indent >= indent)
                    open.Pop();

                var statement = Parse(file, index + 1, words);
                (open.TryPeek(out var parent) ? parent.Statement.Children : top).Add(statement);
                open.Push((indent, statement));
            });
        }

        return top;
    }

    private static Statement Parse(string file, int line, string[] words)
    {
        var (first, last) = (1, int.MaxValue);
        if (TierRange().Match(words[0]) is { Success: true, Groups: var range })
        {
            first = int.Parse(range["first"].Value);
            // [2] covers tier 2 alone, [2-4] covers 2 to 4, and [2+] has no upper end.
            last = range["open"].Success ? last : range["last"].Success ? int.Parse(range["last"].Value) : first;
            // A range alone on its line still needs a verb, so it becomes a group.
            words = words.Length > 1 ? words[1..] : ["group"];
        }

        Dictionary<string, string> values = [];
        // Splits at the first = only, so a value may contain others.
        foreach (string[] pair in words.Skip(1).Select(word => word.Split('=', 2)).Where(pair => pair.Length == 2))
        {
            if (!values.TryAdd(pair[0], pair[1]))
                throw new FormatException($"\"{pair[0]}\" is given twice.");
        }

        return new Statement(file, line, first, last, words[0], [.. words.Skip(1).Where(word => !word.Contains('='))], values);
    }

    [GeneratedRegex(@"^\[(?<first>\d)(?:(?<open>\+)|-(?<last>\d))?\]$")]
    private static partial Regex TierRange();
}
