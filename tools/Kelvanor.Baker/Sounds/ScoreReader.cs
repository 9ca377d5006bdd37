/*
 * Reads a score line by line, with each line changing the reader's state: settings, tracks, chords
 * and sections are stored by name, and a line of bars goes to the current section. Playing a
 * section turns its notes from bars into seconds and moves barsPlayed on, so sections follow one
 * another in the order they are played. Names must be defined before the lines that use them.
 */
namespace Kelvanor.Baker.Sounds;

/// <summary>Reads the text of a score; content/sounds/README.md describes the notation.</summary>
public sealed class ScoreReader
{
    private const int BeatsInBar = 4;

    private readonly Dictionary<string, Layer[]> patches;
    private readonly Dictionary<string, Track> tracks = [];
    private readonly Dictionary<string, int[]> voicings = [];
    private readonly Dictionary<string, Section> sections = [];
    private readonly List<Note> notes = [];
    /// <summary>
    /// Bars written before any section line land in this unnamed section, which is played at the
    /// end if the score names no section.
    /// </summary>
    private Section current = new(null);
    /// <summary>
    /// Seconds applies the tempo and swing of the moment to the whole count of bars, so both have
    /// to be set before the first section is played and then stay as they are.
    /// </summary>
    private double tempo = 120, swing, level = -20;
    private int barsPlayed;
    private bool loops;

    private ScoreReader(Dictionary<string, Layer[]> patches) => this.patches = patches;

    public static Score Read(string text, Dictionary<string, Layer[]> patches) => new ScoreReader(patches).Read(text);

    private Score Read(string text)
    {
        foreach (var (index, line) in text.Split('\n').Index())
        {
            try
            {
                ReadLine(Notation.Words(line.Split("//")[0]));
            }
            catch (FormatException error)
            {
                throw new FormatException($"Line {index + 1}: {error.Message}", error);
            }
        }

        if (sections.Count == 0)
            Play(current);

        // The length is that of the bars alone, without what rings on after them.
        return notes.Count > 0 ? new(notes, Seconds(barsPlayed), loops, level) : throw new FormatException("Nothing is played.");
    }

    private void ReadLine(string[] words)
    {
        switch (words)
        {
            case []:
                break;
            case ["tempo", var value]:
                // The comparison also refuses NaN.
                tempo = Notation.Number(value) is > 0 and var beats ? beats : throw new FormatException("A tempo is above 0.");
                break;
            case ["swing", var value]:
                swing = Notation.Number(value);
                break;
            case ["level", var value]:
                level = Notation.Number(value);
                break;
            case ["track", var name, var patch, .. var settings]:
                // Settings are applied from left to right over the defaults, so a later one
                // overrides an earlier one of the same name.
                tracks[name] = settings.Aggregate(new Track(Find(patches, patch, "patch"), 1, 0, 0, 0, 0), Adjust);
                break;
            case ["chord", var name, .. var pitches]:
                voicings[name] = [.. pitches.Select(Notation.Pitch)];
                break;
            case ["section", var name]:
                sections[name] = current = new(null);
                break;
            case ["section", var name, "like", var model]:
                sections[name] = current = new(Find(sections, model, "section"));
                break;
            case ["play" or "loop", .. var names]:
                loops = words[0] == "loop";
                Array.ForEach(names, name => Play(Find(sections, name, "section")));
                break;
            // Catches what fits no case above, including a keyword with the wrong number of words:
            // 'tempo 90 100' is taken for a part and ends in "There is no track 'tempo'."
            case [var part, .. var bars]:
                Append(part, Notation.Bars(string.Join(' ', bars)));
                break;
        }
    }

    private static Track Adjust(Track track, string setting) => setting.Split('=') switch
    {
        ["gain", var value] => track with { Gain = Decibels.ToGain(Notation.Number(value)) },
        ["pan", var value] => track with { Pan = (float)Notation.Number(value) },
        ["reverb", var value] => track with { Reverb = (float)Notation.Number(value) },
        ["octave", var value] => track with { Transpose = 12 * (int)Notation.Number(value) },
        ["strum", var value] => track with { Strum = Notation.Number(value) },
        _ => throw new FormatException($"'{setting}' is not a setting of a track."),
    };

    /// <summary>
    /// Looks the names up now, although only Play needs them, so that a wrong one is reported with
    /// its own line. Each step of a chord bar has to name a chord; holds and rests are not exempt.
    /// </summary>
    private void Append(string part, string[][] bars)
    {
        if (part == Section.Chords)
            Array.ForEach([.. bars.SelectMany(bar => bar)], chord => Find(voicings, chord, "chord"));
        else
            Find(tracks, part, "track");

        current.Append(part, bars);
    }

    private void Play(Section section)
    {
        foreach (var chord in tracks.SelectMany(track => section.Play(track.Key, track.Value, voicings)))
        {
            // With a strum of 0.02, the third note of a chord starts 0.04 s late. The length is
            // taken from the unstrummed times, so late notes also end later. It can leave out
            // barsPlayed because whole bars do not change a note's place within its beat.
            notes.AddRange(chord.Select((note, order) => note with
            {
                Start = Seconds(barsPlayed + note.Start) + order * note.Track.Strum,
                Length = Seconds(note.Start + note.Length) - Seconds(note.Start),
            }));
        }

        barsPlayed += section.BarCount;
    }

    private double Seconds(double bars)
    {
        // Swing delays the middle of each beat most, and its ends not at all.
        double beats = bars * BeatsInBar;
        // With a swing of 0.2 at tempo 120, beat 1.5 moves to 1.7 and sounds at 0.85 s, while beat
        // 1.25 moves by half as much.
        return (beats + swing * (1 - Math.Abs(2 * (beats % 1) - 1))) * 60 / tempo;
    }

    private static T Find<T>(Dictionary<string, T> known, string name, string kind) =>
        known.TryGetValue(name, out var found) ? found : throw new FormatException($"There is no {kind} '{name}'.");
}
