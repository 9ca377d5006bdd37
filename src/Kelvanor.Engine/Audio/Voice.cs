namespace Kelvanor.Engine;

/// <summary>One of the mixer's slots: a clip on its way through the speakers. The default value is a free slot.</summary>
internal struct Voice(AudioSource source, AudioClip clip, float scale, bool isOneShot)
{
    // A change of volume takes 10 ms from full to silence; a sudden one would click.
    private const float GainStep = 100f / Mixer.SampleRate;

    private readonly bool loops = source.Loop && !isOneShot;
    private float gain = source.Volume * scale;

    /// <summary>Null once stopped, while the voice fades out.</summary>
    public AudioSource? Source { get; private set; } = source;

    public AudioClip? Clip { get; private set; } = clip;
    public int Frame { get; private set; }
    public readonly bool IsOneShot => isOneShot;

    public void Stop()
    {
        Source = null;
        if (Frame == 0)
            Clip = null;
    }

    public void AddTo(Span<float> stereo)
    {
        if (Clip is not { } playing)
            return;

        var samples = playing.Samples;
        float target = (Source?.Volume ?? 0) * scale;
        for (int i = 0; i + 1 < stereo.Length; i += Mixer.Channels)
        {
            gain += Math.Clamp(target - gain, -GainStep, GainStep);
            stereo[i] += samples[Frame * Mixer.Channels] * gain / short.MaxValue;
            stereo[i + 1] += samples[Frame * Mixer.Channels + 1] * gain / short.MaxValue;

            Frame = (Frame + 1) % playing.Frames;
            if ((Frame == 0 && !loops) || (Source is null && gain == 0))
            {
                this = default;
                return;
            }
        }
    }
}
