namespace Kelvanor.Baker.Sounds;

/// <summary>The raw tone of one layer of one note.</summary>
internal sealed class Oscillator(Layer layer, double pitch)
{
    private const double PluckPoint = 0.22;
    private const double PluckDamping = 0.3;

    private static readonly double[] PluckHarmonics = [.. Enumerable.Range(1, 12).Select(n => double.SinPi(n * PluckPoint) / n)];

    // Seeded, so that every bake gives the same bytes.
    private readonly Random noise = new((int)pitch);
    private double phase, step, modulation, damping;

    /// <param name="time">The seconds since the note began; the tone mellows as it ages.</param>
    public void Tune(double hertz, double time)
    {
        step = hertz / Mixer.SampleRate;
        modulation = layer.Fm * Math.Exp(-time / layer.FmDecay);
        damping = Math.Exp(-time / PluckDamping);
    }

    public double Next()
    {
        double value = layer.Wave switch
        {
            Wave.Saw => Saw(phase),
            Wave.Square => (Saw(phase) - Saw(phase + 0.5)) * 0.7,
            Wave.Noise => noise.NextDouble() * 2 - 1,
            Wave.Pluck => Pluck(),
            _ => Math.Sin(Math.Tau * phase + Modulation()),
        };
        phase += step;
        return value;
    }

    private double Modulation() => modulation == 0 ? 0 : modulation * Math.Sin(Math.Tau * phase * layer.FmRatio);

    /// <summary>A ramp whose jump is rounded over two samples (a polynomial band-limited step), so it hardly aliases.</summary>
    private double Saw(double cycles)
    {
        double position = cycles - Math.Floor(cycles), ramp = 2 * position - 1;
        if (position < step)
            return ramp + double.Pow(1 - position / step, 2);

        return position > 1 - step ? ramp - double.Pow(1 + (position - 1) / step, 2) : ramp;
    }

    /// <summary>The harmonics of a string plucked near its end; the higher ones die first.</summary>
    private double Pluck()
    {
        // Each power of this number is the next harmonic, already damped, which spares a sine for each.
        var turn = Complex.FromPolarCoordinates(1, Math.Tau * phase);
        Complex harmonic = turn, next = turn * damping;
        double sum = 0;
        for (int n = 1; n <= PluckHarmonics.Length && n * step < 0.5; n++, harmonic *= next)
            sum += PluckHarmonics[n - 1] * harmonic.Imaginary;

        return sum;
    }
}
