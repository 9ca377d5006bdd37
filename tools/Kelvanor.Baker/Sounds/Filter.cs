namespace Kelvanor.Baker.Sounds;

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff moves.</summary>
internal struct Filter
{
    private const double Damping = 1.3;
    private const double HighestCutoff = Mixer.SampleRate * 0.45;

    private double band, low;

    public (double Low, double High) Split(double input, double cutoff)
    {
        double g = Math.Tan(Math.PI * Math.Min(cutoff, HighestCutoff) / Mixer.SampleRate);
        double highOut = (input - (Damping + g) * band - low) / (1 + g * (Damping + g));
        double bandOut = g * highOut + band;
        double lowOut = g * bandOut + low;
        band = g * highOut + bandOut;
        low = g * bandOut + lowOut;
        return (lowOut, highOut);
    }
}
