/*
 * Tests the path from a written score and its patches to a sound file. Two tests go straight to a
 * stage of it, ScoreReader for the notes and Synthesizer for the pitch of a wave. The others go
 * through Bake, which writes both sources into a temporary repository and runs SoundStep over
 * them, and then examine the baked file or the error.
 */
using Kelvanor.Baker.Sounds;

namespace Kelvanor.Baker.Tests.Sounds;

public sealed class SoundStepTests : IDisposable
{
    private const string Tone = """{ "tone": [{ "decay": 0.3 }] }""";

    private readonly string repository = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(repository, recursive: true);

    [Fact]
    public void Score_places_holds_chord_tones_swing_and_repeats()
    {
        var score = ScoreReader.Read("""
            tempo 60
            swing 0.25
            track lead tone
            track bass tone octave=-1
            chord C C3 G2 E4 G4
            chord F F3 C3 A4 C5
            section a
            chords C | F
            lead . F#4' - - . . . Bb4 | - *  // held over the bar line
            bass 1
            section b like a
            lead .
            loop a b
            """, Patches.Parse(Tone));

        // Two sections of two bars with four beats each make 16; section b takes its bars from a.
        Assert.Equal((16, true), (score.Length, score.Loops));
        Assert.Equal(
            [
                (66, 0.75, 1.25, 0.5f), (70, 3.75, 2.25, 1), (69, 6, 2, 1), (72, 6, 2, 1),
                (36, 0, 4, 1), (41, 4, 4, 1), (36, 8, 4, 1), (41, 12, 4, 1),
            ],
            score.Notes.Select(note => (note.Pitch, note.Start, note.Length, note.Strength)));
    }

    [Theory]
    [InlineData(Wave.Sine)]
    [InlineData(Wave.Saw)]
    [InlineData(Wave.Square)]
    [InlineData(Wave.Pluck)]
    public void Every_wave_is_in_tune(Wave wave)
    {
        // Note 69 is the A of 440 Hz. The slice keeps exactly one second, so that the crossings
        // counted below are a frequency.
        float[] second = Synthesizer.Play([new() { Wave = wave, Decay = 1, LowPass = 300 }], 69, 1)[..Mixer.SampleRate];

        // A wave rises through zero once in each period; one more or less depends on where in its
        // period the second begins and ends.
        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair is ( < 0, >= 0)), 439, 441);
    }

    [Fact]
    public void Last_note_of_a_loop_rings_on_at_its_start()
    {
        Bake("track a tone reverb=0.3\nsection only\na . . . C4\nloop only", Tone);

        var clip = AudioClip.Decode(File.ReadAllBytes(Path.Combine(repository, "baked", "Sounds", "Tune.wav")));
        short[] samples = clip?.Samples.ToArray() ?? [];
        // The clip is exactly as long as the loop, so the reverb's tail has not lengthened it.
        Assert.Equal(2 * Mixer.SampleRate * Mixer.Channels, samples.Length);
        // The note sounds in the last quarter of the bar, yet the start must be about as loud as
        // the end, or the loop would audibly break at its seam.
        Assert.InRange((double)samples[..1000].Max() / samples[^1000..].Max(), 0.8, 1.1);
    }

    /// <summary>
    /// In the case of 2 bars against 3, the shorter track cannot be repeated a whole number of
    /// times; a single bar could.
    /// </summary>
    [Theory]
    [InlineData("track a kazoo", "Line 1: There is no patch 'kazoo'")]
    [InlineData("track a tone gain=loud", "'loud' is not a number")]
    [InlineData("track a tone\nb C4", "Line 2: There is no track 'b'")]
    [InlineData("track a tone\na C4 D4 E4 F4 G4", "Line 2: The bar 'C4 D4 E4 F4 G4'")]
    [InlineData("track a tone\na H4", "'H4' is not a note")]
    [InlineData("track a tone\na 1", "No chord gives '1'")]
    [InlineData("track a tone\ntrack b tone\na x | x | x\nb x | x", "2 bars of 'b' do not fill a section of 3")]
    [InlineData("track a tone\nsection forgotten\na C4", "Nothing is played")]
    [InlineData("level 0\ntrack a tone\na C4", "clip")]
    public void Broken_score_is_reported_with_its_file_and_the_reason(string score, string reason)
    {
        var errors = Assert.Throws<AggregateException>(() => Bake(score, Tone));

        AssertBlamed(errors.InnerException, "Tune.score", reason);
    }

    [Theory]
    [InlineData("""{ "tone": [{ "decy": 1 }] }""", "decy")]
    [InlineData("""{ "tone": [{ "sustain": 1 }] }""", "would never end")]
    public void Broken_patch_is_reported_with_its_file_and_the_reason(string patches, string reason) =>
        AssertBlamed(Record.Exception(() => Bake("", patches)), "patches.json", reason);

    private static void AssertBlamed(Exception? thrown, string file, string reason)
    {
        var error = Assert.IsType<BakeException>(thrown);
        Assert.Equal(file, Path.GetFileName(error.File));
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    private void Bake(string score, string patches)
    {
        string sources = Directory.CreateDirectory(Path.Combine(repository, "content", "sounds")).FullName;
        File.WriteAllText(Path.Combine(sources, "Tune.score"), score);
        File.WriteAllText(Path.Combine(sources, "patches.json"), patches);
        new SoundStep().Bake(new BakeContext(repository, Path.Combine(repository, "baked")));
    }
}
