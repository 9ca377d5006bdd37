/*
 * Sums the layers of a patch into one buffer. Length decides how long each layer sounds, and Add
 * runs its oscillator through the filters and the envelope. The pitch and the low-pass cutoff move
 * in steps of one control block, while the level glides within it.
 */
namespace Kelvanor.Baker.Sounds;

/// <summary>Plays one note of a patch into mono samples.</summary>
public static class Synthesizer
{
    // Time constants after which a fall is 60 dB down.
    private const double FallLength = 7;
    private const double VibratoRate = 5.3;
    /// <summary>
    /// The seconds in which the vibrato grows to its full depth.
    /// </summary>
    private const double VibratoOnset = 0.35;

    // Envelopes, pitch and cutoff are costly and move slowly, so they are worked out once for this many samples.
    private const int ControlBlock = 16;

    /// <param name="pitch">In semitones; 69 is the A of 440 Hz.</param>
    /// <param name="held">The seconds from the note's start to its release.</param>
    public static float[] Play(Layer[] patch, int pitch, double held)
    {
        var samples = new float[patch.Max(layer => Length(layer, held))];
        foreach (var layer in patch)
            Add(layer, 440 * Interval(pitch - 69), held, samples.AsSpan(0, Length(layer, held)));

        return samples;
    }

    private static int Length(Layer layer, double held)
    {
        // The layer stops at whichever comes first, its own fade or the end of its release. An
        // attack of 0.002 and a decay of 0.2 ring for 1.402 s. A missing release makes the sum
        // null and so infinite; Patches.Parse ensures that not both are.
        double ringing = layer.Sustain > 0 ? double.PositiveInfinity : layer.Attack + layer.Decay * FallLength;
        double released = (held + layer.Release * FallLength) ?? double.PositiveInfinity;
        return (int)(Math.Min(ringing, released) * Mixer.SampleRate);
    }

    private static void Add(Layer layer, double noteHertz, double held, Span<float> samples)
    {
        double hertz = (layer.Hertz ?? noteHertz) * layer.Ratio;
        // A tone at or above half the sample rate cannot be represented and would fold back as a
        // false lower one, so the layer stays silent.
        if (hertz >= Mixer.SampleRate / 2)
            return;

        var oscillator = new Oscillator(layer, hertz);
        Filter lowPass = new(), highPass = new();
        // Tuned just once, as its cutoff does not move.
        highPass.Tune(layer.HighPass ?? 0);
        double level = 0;
        for (int start = 0; start < samples.Length; start += ControlBlock)
        {
            double time = (double)(start + ControlBlock) / Mixer.SampleRate;
            // Aims for the envelope at the block's end and climbs there in equal steps, since a
            // level that jumped between blocks would be heard as a buzz.
            double slope = (Envelope(layer, time, held) - level) / ControlBlock;
            oscillator.Tune(hertz * Detune(layer, time), time);
            lowPass.Tune((layer.LowPass + layer.Sweep * level) ?? 0);

            for (int i = start; i < Math.Min(start + ControlBlock, samples.Length); i++, level += slope)
            {
                double value = oscillator.Next();
                if (layer.LowPass.HasValue)
                    value = lowPass.Split(value).Low;
                if (layer.HighPass.HasValue)
                    value = highPass.Split(value).High;

                samples[i] += (float)(value * level * layer.Gain);
            }
        }
    }

    /// <summary>
    /// Rises along half a cosine to 1, then falls towards the sustain; both pieces give 1 at the
    /// end of the attack. The release multiplies this level instead of replacing it, so a note let
    /// go during its attack does not jump.
    /// </summary>
    private static double Envelope(Layer layer, double time, double held)
    {
        double level = time < layer.Attack
            ? 0.5 - 0.5 * Math.Cos(Math.PI * time / layer.Attack)
            : double.Lerp(layer.Sustain, 1, Math.Exp((layer.Attack - time) / layer.Decay));
        return time > held && layer.Release is { } release ? level * Math.Exp((held - time) / release) : level;
    }

    private static double Detune(Layer layer, double time)
    {
        if (layer is { Bend: 0, Vibrato: 0 })
            return 1;

        double vibrato = layer.Vibrato * Math.Min(time / VibratoOnset, 1) * Math.Sin(Math.Tau * VibratoRate * time);
        // A bend of -2 starts two semitones low and is still about 0.74 low after one BendTime.
        return Interval(layer.Bend * Math.Exp(-time / layer.BendTime) + vibrato);
    }

    private static double Interval(double semitones) => double.Exp2(semitones / 12);
}
