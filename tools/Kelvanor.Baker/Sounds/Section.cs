/*
 * Collects the bars of each part and, when played, turns a track's words into notes. Steps lays
 * the words out in time, repeating short parts; Play finds where each note ends and which chord is
 * in force, and Pitches resolves the symbols against that chord. Times stay in bars here, and
 * ScoreReader converts them.
 */
namespace Kelvanor.Baker.Sounds;

/// <summary>A stretch of a score: its chords and what each track plays. A short part repeats to fill it.</summary>
internal sealed class Section(Section? model)
{
    public const string Chords = "chords";

    private const int MiddleC = 60;
    private const int BassNotes = 2;
    private const float SoftStrength = 0.5f;

    private readonly Dictionary<string, List<string[]>> written = [];

    /// <summary>The bars of each part: those written here, and the model's for every other.</summary>
    private Dictionary<string, List<string[]>> Parts =>
        written.Concat(model?.Parts ?? []).DistinctBy(part => part.Key).ToDictionary();

    public int BarCount => Parts.Values.Select(bars => bars.Count).DefaultIfEmpty().Max();

    /// <summary>
    /// Further lines for a part extend it, but its first line here starts from nothing, so it
    /// replaces the model's bars instead of adding to them.
    /// </summary>
    public void Append(string part, string[][] bars) => written[part] = [.. written.GetValueOrDefault(part, []), .. bars];

    /// <summary>The notes of one track, timed in bars from the section's start; those of a chord share a list.</summary>
    public IEnumerable<Note[]> Play(string name, Track track, Dictionary<string, int[]> voicings)
    {
        var steps = Steps(name).ToList();
        var chords = Steps(Chords).ToList();
        // Numbered before filtering, so that the index still counts holds and rests.
        var struck = steps.Index().Where(step => step.Item.Word is not (Notation.Hold or Notation.Rest));
        foreach (var (index, (word, start)) in struck)
        {
            // The note lasts through its holds: in 'C4 - . E4' the C4 ends at the rest, after 0.5
            // bars. With holds up to the end, it lasts to the end of the section.
            double end = steps.Skip(index + 1).FirstOrDefault(step => step.Word != Notation.Hold, ("", BarCount)).Start;
            float strength = word.EndsWith('\'') ? SoftStrength : 1;
            int[] chord = voicings.GetValueOrDefault(chords.LastOrDefault(step => step.Start <= start, ("", 0)).Word, []);
            var pitches = word.TrimEnd('\'').Split('+').SelectMany(symbol => Pitches(symbol, chord));
            yield return [.. pitches.Select(pitch => new Note(track, pitch + track.Transpose, start, end - start, strength))];
        }
    }

    private IEnumerable<(string Word, double Start)> Steps(string part)
    {
        // A part that is missing or has no bars plays nothing.
        if (Parts.GetValueOrDefault(part) is not [_, ..] bars)
            return [];
        if (BarCount % bars.Count != 0)
            throw new FormatException($"The {bars.Count} bars of '{part}' do not fill a section of {BarCount}.");

        return Enumerable.Range(0, BarCount).SelectMany(bar =>
        {
            string[] words = bars[bar % bars.Count];
            return words.Select((word, step) => (word, bar + (double)step / words.Length));
        });
    }

    /// <summary>
    /// For the chord 48 55 60 64, '2' gives 55 and '*' gives 60 and 64, leaving out the bass.
    /// Symbols that the chord is too short for fall through to the exception.
    /// </summary>
    private static int[] Pitches(string symbol, int[] chord) => symbol switch
    {
        "x" => [MiddleC],
        "*" when chord.Length > BassNotes => chord[BassNotes..],
        [>= '1' and <= '9' and var digit] when digit - '1' < chord.Length => [chord[digit - '1']],
        "*" or [>= '1' and <= '9'] => throw new FormatException($"No chord gives '{symbol}' a note."),
        _ => [Notation.Pitch(symbol)],
    };
}
