namespace Kelvanor.Baker.Sounds;

/// <summary>The raw tone of one layer of one note.</summary>
internal sealed class Oscillator(Layer layer, double pitch)
{
    private const double PluckPoint = 0.22;
    private const double PluckDamping = 0.3;

    private static readonly double[] PluckHarmonics = [.. Enumerable.Range(1, 12).Select(n => double.SinPi(n * PluckPoint) / n)];

    // Seeded, so that every bake gives the same bytes.
    private readonly Random noise = new((int)pitch);
    private double phase;

    public double Next(double hertz, double time)
    {
        double step = hertz / Mixer.SampleRate;
        double value = layer.Wave switch
        {
            Wave.Saw => Saw(phase, step),
            Wave.Square => (Saw(phase, step) - Saw(phase + 0.5, step)) * 0.7,
            Wave.Noise => noise.NextDouble() * 2 - 1,
            Wave.Pluck => Pluck(step, time),
            _ => Math.Sin(Math.Tau * phase + Modulation(time)),
        };
        phase += step;
        return value;
    }

    private double Modulation(double time) =>
        layer.Fm == 0 ? 0 : layer.Fm * Math.Exp(-time / layer.FmDecay) * Math.Sin(Math.Tau * phase * layer.FmRatio);

    /// <summary>A ramp whose jump is rounded over two samples (a polynomial band-limited step), so it hardly aliases.</summary>
    private static double Saw(double cycles, double step)
    {
        double position = cycles - Math.Floor(cycles), ramp = 2 * position - 1;
        if (position < step)
            return ramp + double.Pow(1 - position / step, 2);

        return position > 1 - step ? ramp - double.Pow(1 + (position - 1) / step, 2) : ramp;
    }

    /// <summary>The harmonics of a string plucked near its end; the higher ones die first.</summary>
    private double Pluck(double step, double time)
    {
        // Each power of this number is the next harmonic, already damped, which spares a sine for each.
        var turn = Complex.FromPolarCoordinates(1, Math.Tau * phase);
        Complex harmonic = turn, next = turn * Math.Exp(-time / PluckDamping);
        double sum = 0;
        for (int n = 1; n <= PluckHarmonics.Length && n * step < 0.5; n++, harmonic *= next)
            sum += PluckHarmonics[n - 1] * harmonic.Imaginary;

        return sum;
    }
}
