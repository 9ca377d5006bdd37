namespace Kelvanor.Engine;

/// <summary>
/// Sums what the audio sources play. The sound device pulls from it on a thread of its own; without a device nobody
/// does, and new sounds simply take the places of old ones.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;
    public const int MaxVoices = 32;

    private const float Ceiling = 0.95f;
    private const float LimiterRecovery = 1 / (0.15f * SampleRate);

    // Copies of a clip that start closer together than this only add up to a din.
    private const int MinRepeatFrames = SampleRate / 14;

    private readonly Lock gate = new();
    private readonly Voice[] voices = new Voice[MaxVoices];
    private float limiterGain = 1;

    /// <summary>Overwrites the buffer with the next interleaved left and right samples. Any thread may call it.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            foreach (ref var voice in voices.AsSpan())
                voice.AddTo(stereo);

            Limit(stereo);
        }
    }

    internal void Play(AudioSource source, AudioClip clip, float scale, bool isOneShot)
    {
        lock (gate)
        {
            if (clip.Frames > 0 && !(isOneShot && HasJustStarted(clip)) && FindSlot() is >= 0 and var slot)
                voices[slot] = new(source, clip, scale, isOneShot);
        }
    }

    internal void Stop(AudioSource source, bool oneShotsToo)
    {
        lock (gate)
        {
            foreach (ref var voice in voices.AsSpan())
            {
                if (ReferenceEquals(voice.Source, source) && (oneShotsToo || !voice.IsOneShot))
                    voice.Stop();
            }
        }
    }

    private bool HasJustStarted(AudioClip clip)
    {
        foreach (ref var voice in voices.AsSpan())
        {
            if (voice is { IsOneShot: true, Frame: < MinRepeatFrames, Source.Volume: > 0 } && voice.Clip == clip)
                return true;
        }

        return false;
    }

    /// <summary>A free slot, or else that of the one-shot nearest its end; music is never cut off.</summary>
    private int FindSlot()
    {
        int best = -1, fewestLeft = int.MaxValue;
        for (int slot = 0; slot < voices.Length; slot++)
        {
            if (voices[slot].Clip is not { } clip)
                return slot;

            int left = clip.Frames - voices[slot].Frame;
            if (voices[slot].IsOneShot && left < fewestLeft)
                (best, fewestLeft) = (slot, left);
        }

        return best;
    }

    /// <summary>Turns the mix down at once when it would clip, and slowly back up.</summary>
    private void Limit(Span<float> stereo)
    {
        for (int i = 0; i + 1 < stereo.Length; i += Channels)
        {
            float peak = Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1]));
            limiterGain = Math.Min(float.Lerp(limiterGain, 1, LimiterRecovery), Ceiling / peak);
            stereo[i] *= limiterGain;
            stereo[i + 1] *= limiterGain;
        }
    }
}
