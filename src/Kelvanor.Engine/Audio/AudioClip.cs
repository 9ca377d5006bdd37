namespace Kelvanor.Engine;

/// <summary>A sound in memory: interleaved stereo samples at the mixer's rate.</summary>
public sealed class AudioClip(short[] samples)
{
    public ReadOnlySpan<short> Samples => samples;

    public int Frames => samples.Length / Mixer.Channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / Mixer.SampleRate;

    /// <returns>Null when the bytes are not a packaged sound.</returns>
    public static AudioClip? Decode(byte[] file) => WaveFile.Decode(file) is { } decoded ? new(decoded) : null;
}
