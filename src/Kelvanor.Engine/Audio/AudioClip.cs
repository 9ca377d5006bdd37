using System.Runtime.InteropServices;

namespace Kelvanor.Engine;

/// <summary>A sound in memory: interleaved 16-bit stereo samples at the mixer's rate.</summary>
public sealed class AudioClip(ArraySegment<byte> data)
{
    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(data);

    public int Frames => data.Count / (Mixer.Channels * sizeof(short));

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / Mixer.SampleRate;

    /// <returns>Null when the bytes are not a packaged sound.</returns>
    public static AudioClip? Decode(byte[] file) => WaveFile.Decode(file) is { } decoded ? new(decoded) : null;
}
