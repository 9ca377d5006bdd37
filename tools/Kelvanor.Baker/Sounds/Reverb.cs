namespace Kelvanor.Baker.Sounds;

/// <summary>A warm small hall: damped echoes in parallel, smeared by all-pass delays.</summary>
internal static class Reverb
{
    /// <summary>The seconds in which an echo falls by 60 dB.</summary>
    public const double Time = 1.5;

    private const float Brightness = 0.55f;
    private const float Diffusion = 0.6f;
    private const float EchoGain = 0.2f;

    // Primes, so that the echoes never line up into a ringing tone.
    private static readonly int[] Echoes = [1087, 1229, 1373, 1531, 1693, 1867];
    private static readonly int[] Diffusers = [131, 293, 521];

    /// <param name="stretch">Samples added to every delay; a different one for each ear makes the hall wide.</param>
    public static float[] Of(float[] dry, int stretch)
    {
        var wet = new float[dry.Length];
        foreach (int delay in Echoes)
            AddEcho(dry, wet, delay + stretch);
        foreach (int delay in Diffusers)
            Diffuse(wet, delay + stretch);

        return wet;
    }

    private static void AddEcho(float[] dry, float[] wet, int delay)
    {
        var line = new float[delay];
        float feedback = Decibels.ToGain(-60 * delay / (Time * Mixer.SampleRate)), dulled = 0;
        for (int i = 0; i < dry.Length; i++)
        {
            ref float echo = ref line[i % delay];
            dulled += (echo - dulled) * Brightness;
            wet[i] += dulled * EchoGain;
            echo = dry[i] + dulled * feedback;
        }
    }

    private static void Diffuse(float[] samples, int delay)
    {
        var line = new float[delay];
        for (int i = 0; i < samples.Length; i++)
        {
            ref float stored = ref line[i % delay];
            float fed = samples[i] + stored * Diffusion;
            samples[i] = stored - fed * Diffusion;
            stored = fed;
        }
    }
}
