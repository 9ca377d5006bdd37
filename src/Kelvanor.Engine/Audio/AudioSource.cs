namespace Kelvanor.Engine;

/// <summary>Plays one clip of its own and any number of one-shots over it. It falls silent when it stops running.</summary>
public sealed class AudioSource : Component
{
    private readonly Mixer mixer = Runtime.Current.Audio;

    public AudioClip? Clip { get; set; }

    /// <summary>Applies from the next <see cref="Play"/>; one-shots never loop.</summary>
    public bool Loop { get; set; }

    /// <summary>From 0 to 1. It also applies to whatever is already playing.</summary>
    public float Volume { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    /// <summary>Plays <see cref="Clip"/> from its start, in place of the clip played before.</summary>
    public void Play()
    {
        mixer.Stop(this, oneShotsToo: false);
        if (IsRunning && Clip is not null)
            mixer.Play(this, Clip, 1, isOneShot: false);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1)
    {
        if (IsRunning && volumeScale > 0)
            mixer.Play(this, clip, volumeScale, isOneShot: true);
    }

    protected override void OnDisable() => mixer.Stop(this, oneShotsToo: true);
}
