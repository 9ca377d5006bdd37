/*
 * Splits score text into words, bars and steps, and turns words into numbers and pitches.
 * ScoreReader calls it for each line, and Section uses it for the note names within a step. Bad
 * words raise a FormatException, to which ScoreReader adds the line.
 */
using System.Text.RegularExpressions;

namespace Kelvanor.Baker.Sounds;

/// <summary>Reads the words that scores are written in.</summary>
internal static partial class Notation
{
    public const string Hold = "-";
    public const string Rest = ".";

    /// <summary>
    /// A letter's index is its distance from C in semitones; the spaces stand where the sharps
    /// fall, so E is at 4 and F at 5.
    /// </summary>
    private const string Semitones = "C D EF G A B";

    // Any other count is far more likely a slip than a quintuplet.
    private static readonly int[] StepsInBar = [1, 2, 3, 4, 6, 8, 12, 16, 24, 32];

    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    public static double Number(string word) =>
        double.TryParse(word, out double number) ? number : throw new FormatException($"'{word}' is not a number.");

    public static int Pitch(string word)
    {
        if (!PitchName().IsMatch(word))
            throw new FormatException($"'{word}' is not a note.");

        int accidental = word[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // A4 gives 12 * 5 + 9 = 69, and Bb3 gives 12 * 4 + 11 - 1 = 58.
        return 12 * (word[^1] - '0' + 1) + Semitones.IndexOf(word[0]) + accidental;
    }

    public static string[][] Bars(string text) =>
        [.. text.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(Steps)];

    private static string[] Steps(string bar)
    {
        string[] steps = Words(bar);
        return StepsInBar.Contains(steps.Length)
            ? steps
            : throw new FormatException($"The bar '{bar}' cannot be divided into {steps.Length} steps.");
    }

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex PitchName();
}
