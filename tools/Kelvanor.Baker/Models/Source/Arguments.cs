using System.Globalization;
using System.Text.RegularExpressions;
using Kelvanor.Baker.Models.Shapes;

namespace Kelvanor.Baker.Models.Source;

/// <summary>The words and values of a statement, worked out for one tier and one copy.</summary>
public sealed partial class Arguments(Statement statement, Variation variation)
{
    private readonly HashSet<string> read = [];
    private int draws;

    public Variation Variation { get; set; } = variation;

    public int Seed => Variation.Seed * 977 + statement.Line;

    /// <summary>The first bare word, which names or paints the thing.</summary>
    public string Subject(string meaning)
    {
        string word = statement.Words.FirstOrDefault() ?? throw new FormatException($"\"{statement.Verb}\" needs {meaning}.");
        read.Add(word);
        return Resolve(word);
    }

    public bool Flag(string name)
    {
        read.Add(name);
        return statement.Words.Contains(name);
    }

    public string? Text(string key)
    {
        read.Add(key);
        return statement.Values.TryGetValue(key, out string? text) ? Resolve(text) : null;
    }

    public float Number(string key, float fallback = 0) => Text(key) is { } text ? Evaluate(text) : fallback;

    public int Count(string key, int fallback = 0) => (int)MathF.Round(Number(key, fallback));

    public float[]? Numbers(string key) => Text(key) is { } text ? List(text) : null;

    /// <summary>Three numbers, or one that stands for all three.</summary>
    public Vector3 Vector(string key, float fallback = 0) => Numbers(key) switch
    {
        null => new Vector3(fallback),
        [float all] => new Vector3(all),
        [float x, float y, float z] => new Vector3(x, y, z),
        _ => throw new FormatException($"\"{key}\" takes one number or three."),
    };

    /// <summary>Two numbers, or one that stands for both.</summary>
    public Vector2? Pair(string key) => Numbers(key) switch
    {
        null => null,
        [float both] => new Vector2(both),
        [float x, float y] => new Vector2(x, y),
        _ => throw new FormatException($"\"{key}\" takes one number or two."),
    };

    /// <summary>Points separated by semicolons; one without a third number lies at z = 0.</summary>
    public Vector3[]? Points(string key) => Text(key)?.Split(';').Select(point => List(point) switch
    {
        [float x, float y] => new Vector3(x, y, 0),
        [float x, float y, float z] => new Vector3(x, y, z),
        _ => throw new FormatException($"Each point of \"{key}\" has two numbers or three."),
    }).ToArray();

    /// <summary>The subject as a paint; paints separated by commas take turns from copy to copy.</summary>
    public Paint Paint()
    {
        string[] turns = Subject("a colour").Split(',');
        string text = turns[Variation.Copy % turns.Length];
        return new Paint([.. text.Split('>', '/').Select(ColorOf)], Banded: text.Contains('/'));
    }

    /// <summary>A misspelt word would otherwise be ignored in silence.</summary>
    public void RejectUnread()
    {
        if (statement.Words.Concat(statement.Values.Keys).FirstOrDefault(word => !read.Contains(word)) is { } unknown)
            throw new FormatException($"\"{statement.Verb}\" does not take \"{unknown}\".");
    }

    /// <summary>Adds the values of some keys to the target's names. A value that is a name stands for what it names.</summary>
    public Variation Bind(IEnumerable<string> keys, Variation target)
    {
        var names = target.Names;
        foreach (string key in keys)
        {
            string text = Text(key) ?? "";
            names = names.SetItem(key, Variation.Names.GetValueOrDefault(text) ?? names.GetValueOrDefault(text, text));
        }

        return target with { Names = names };
    }

    private string Resolve(string text)
    {
        string[] byTier = text.Split('|');
        string chosen = byTier[Math.Min(Variation.Tier, byTier.Length) - 1];
        return chosen.Contains('$') ? Reference().Replace(chosen, match => Named(match.Groups[1].Value)) : chosen;
    }

    private string Named(string name) =>
        Variation.Names.GetValueOrDefault(name) ?? throw new FormatException($"Nothing is named \"{name}\".");

    private Color ColorOf(string word) => Color.Parse(word.StartsWith('#') ? word : Named(word));

    private float[] List(string text) => [.. text.Split(',').Select(Evaluate)];

    /// <summary>
    /// A number, or one between two others: by chance (?), from copy to copy (>), there and back over the copies (^) or
    /// from tier to tier (~).
    /// </summary>
    private float Evaluate(string text)
    {
        if (float.TryParse(text, CultureInfo.InvariantCulture, out float number))
            return number;

        foreach (char sign in "?>^~")
        {
            if (text.Split(sign) is not [string from, string to])
                continue;

            return float.Lerp(Evaluate(from), Evaluate(to), sign switch
            {
                '?' => Noise.Fraction(Seed, draws++),
                '>' => Variation.Progress,
                '^' => MathF.Sin(Variation.Progress * MathF.PI),
                _ => Variation.Growth,
            });
        }

        throw new FormatException($"\"{text}\" is not a number.");
    }

    [GeneratedRegex(@"\$(\w+)")]
    private static partial Regex Reference();
}
