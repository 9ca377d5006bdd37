/*
 * Turns a score's notes into a stereo buffer at the level the score asks for. Perform synthesizes
 * the notes, places them in the stereo field and adds the hall; a looping score is then folded to
 * its exact length, and any other is trimmed at its end. Buffers hold left and right in turn, so a
 * frame is two samples, while the send to the hall is mono.
 */
namespace Kelvanor.Baker.Sounds;

/// <summary>Performs a score into finished, interleaved stereo samples.</summary>
public static class Mixdown
{
    private const int Channels = Mixer.Channels;

    /// <summary>The samples by which the right ear's echoes come later than the left's.</summary>
    private const int HallWidth = 34;

    /// <summary>The 0.4 s over which loudness is measured, in interleaved samples.</summary>
    private const int Moment = Mixer.SampleRate * Channels * 4 / 10;

    /// <summary>The last 10 ms of an effect, in interleaved samples.</summary>
    private const int FadeOut = Mixer.SampleRate * Channels / 100;
    private const float Inaudible = 0.001f;

    public static float[] Of(Score score)
    {
        float[] stereo = Perform(score);
        if (score.Loops)
            stereo = Wrap(stereo, Frames(score.Length) * Channels);

        // The level is set after wrapping, since the folded tail adds to the loudness and the
        // peaks of the start. Trimming comes last because its threshold applies to the final
        // level, and a loop skips it to keep its length.
        SetLevel(stereo, score.Level);
        return score.Loops ? stereo : Trim(stereo);
    }

    /// <summary>
    /// Patches are compared by reference, so tracks share a take when they hold the same array.
    /// AsOrdered keeps the takes in a fixed order, and with it the rounding of the floating-point
    /// sums.
    /// </summary>
    private static float[] Perform(Score score)
    {
        // Music repeats itself, so each distinct note is synthesized only once.
        var takes = score.Notes
            .GroupBy(note => (note.Track.Patch, note.Pitch, Held: Math.Round(note.Length, 3)))
            .AsParallel().AsOrdered()
            .Select(notes => (Notes: notes, Samples: Synthesizer.Play(notes.Key.Patch, notes.Key.Pitch, notes.Key.Held)))
            .ToList();

        // Needs at least one note, which ScoreReader ensures. The buffers reach past the last
        // sample by the hall's decay time.
        int lastSound = takes.Max(take => Frames(take.Notes.Max(note => note.Start)) + take.Samples.Length);
        var send = new float[lastSound + Frames(Reverb.Time)];
        var stereo = new float[send.Length * Channels];
        foreach (var (notes, samples) in takes)
        {
            foreach (var note in notes)
                Place(note, samples, stereo, send);
        }

        for (int channel = 0; channel < Channels; channel++)
        {
            float[] hall = Reverb.Of(send, channel * HallWidth);
            for (int i = 0; i < hall.Length; i++)
                stereo[i * Channels + channel] += hall[i];
        }

        return stereo;
    }

    private static void Place(Note note, float[] samples, float[] stereo, float[] send)
    {
        // Keeps the power equal across the field: pan -1 gives an angle of 0 and only the left,
        // while pan 0 gives 0.707 on both sides.
        var (right, left) = MathF.SinCos((note.Track.Pan + 1) * MathF.PI / 4);
        float gain = note.Track.Gain * note.Strength, reverb = note.Track.Reverb;
        for (int i = 0, frame = Frames(note.Start); i < samples.Length; i++, frame++)
        {
            float value = samples[i] * gain;
            stereo[frame * Channels] += value * left;
            stereo[frame * Channels + 1] += value * right;
            send[frame] += value * reverb;
        }
    }

    /// <summary>Lays what rings on past the end over the start, so that the loop has no seam.</summary>
    private static float[] Wrap(float[] stereo, int length)
    {
        var loop = new float[length];
        for (int i = 0; i < stereo.Length; i++)
            loop[i % length] += stereo[i];

        return loop;
    }

    private static void SetLevel(float[] stereo, double level)
    {
        double energy = 0, loudest = 0;
        float peak = 0;
        for (int i = 0; i < stereo.Length; i++)
        {
            // Slides the window along by adding the newest square and dropping the one that
            // leaves, which spares a sum over the whole window for each sample.
            float leaving = i < Moment ? 0 : stereo[i - Moment];
            energy += stereo[i] * stereo[i] - leaving * leaving;
            loudest = Math.Max(loudest, energy);
            peak = Math.Max(peak, Math.Abs(stereo[i]));
        }

        // Written as a negation so that a NaN peak is refused too.
        if (!(peak > 0))
            throw new FormatException("The result is silent.");

        float gain = Decibels.ToGain(level) / (float)Math.Sqrt(loudest / Moment);
        if (peak * gain > 1)
            throw new FormatException($"At level {level} the peaks clip by {Decibels.Of(peak * gain):0.0} dB.");

        for (int i = 0; i < stereo.Length; i++)
            stereo[i] *= gain;
    }

    private static float[] Trim(float[] stereo)
    {
        // The division turns a sample's index into its frame: index 7 is in frame 3, so 8 samples
        // stay. If nothing is audible, -1 / 2 gives 0 and one frame is left.
        int lastFrame = Array.FindLastIndex(stereo, sample => Math.Abs(sample) > Inaudible) / Channels;
        float[] trimmed = stereo[..((lastFrame + 1) * Channels)];
        for (int i = 0; i < Math.Min(FadeOut, trimmed.Length); i++)
            trimmed[^(i + 1)] *= (float)i / FadeOut;

        return trimmed;
    }

    private static int Frames(double seconds) => (int)Math.Round(seconds * Mixer.SampleRate);
}
