/*
 * Splits a signal into lows and highs, sample by sample. Tune has to run before Split, because an
 * untuned filter's scale is zero and lets nothing through.
 */
namespace Kelvanor.Baker.Sounds;

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff moves.</summary>
internal struct Filter
{
    private const double Damping = 1.3;
    private const double HighestCutoff = Mixer.SampleRate * 0.45;

    private double g, scale, band, low;

    public void Tune(double cutoff)
    {
        // The cap matters because the tangent runs to infinity at half the sample rate.
        g = Math.Tan(Math.PI * Math.Min(cutoff, HighestCutoff) / Mixer.SampleRate);
        scale = 1 / (1 + g * (Damping + g));
    }

    public (double Low, double High) Split(double input)
    {
        double highOut = (input - (Damping + g) * band - low) * scale;
        double bandOut = g * highOut + band;
        double lowOut = g * bandOut + low;
        band = g * highOut + bandOut;
        low = g * bandOut + lowOut;
        return (lowOut, highOut);
    }
}
