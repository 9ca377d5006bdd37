using Kelvanor.Game.Data;

namespace Kelvanor.Game.Services;

/// <summary>The three kinds of sound.</summary>
public enum SoundType { Non = -1, BGM, UI, Effect, End }

/// <summary>Plays music and effects by clip name in every scene, and clicks at every touch.</summary>
public sealed class SoundManager : SceneSingleton<SoundManager>
{
    public const string BGMPath = "Sounds/BGM/";
    public const string UIPath = "Sounds/Effect/";
    public const string EffectPath = "Sounds/Effect/";
    public const int EFFECT_MAX_COUNT = 5;

    private const string VolumePreference = "SoundVolume";

    // A missing clip is remembered as null, so that it is looked for only once. Names match in any letter case, as paths do.
    private readonly Dictionary<string, AudioClip?> SoundList = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<AudioSource> Effect_Source_List = [];

    public AudioSource? BgmAudioSource { get; private set; }

    public AudioSource? UIAudioSource { get; private set; }

    public float BGMVolum { get; private set; } = 1;

    public float UIVolum { get; private set; } = 1;

    public float EffectVolune { get; private set; } = 1;

    /// <summary>The slot of the pool that plays the next effect.</summary>
    public int Effect_Index { get; private set; }

    /// <summary>Starts the music from its beginning, even if it is the one already playing.</summary>
    public void PlayBGM(string filename) =>
        Play(BgmAudioSource ??= CreateSource("BGMSound", loop: true), FindClip(BGMPath, filename), BGMVolum);

    public void PlayUISound(string filename) =>
        Play(UIAudioSource ??= CreateSource("UISound"), FindClip(UIPath, filename), UIVolum);

    public void PlayEffectSound(string filename)
    {
        if (Effect_Source_List.Count < EFFECT_MAX_COUNT)
            Effect_Source_List.Add(CreateSource("EffectSound"));

        if (FindClip(EffectPath, filename) is not { } clip)
            return;

        Effect_Source_List[Effect_Index].PlayOneShot(clip, EffectVolune);
        Effect_Index = (Effect_Index + 1) % EFFECT_MAX_COUNT;
    }

    /// <summary>Turns the music and the effects on or off as the player has set them.</summary>
    public void Follow(UserSetting settings)
    {
        BGMSoundSwitch(settings.GetBGM());
        EffectSoundSwitch(settings.GetEffect());
    }

    public void BGMSoundSwitch(bool value) => SetMusicVolume(value ? 1 : 0);

    public void EffectSoundSwitch(bool value) => SetEffectVolume(value ? 1 : 0);

    public void SetVolume(float volum)
    {
        SetMusicVolume(volum);
        SetEffectVolume(volum);
        UIVolum = volum;
        UIAudioSource?.Volume = volum;
    }

    /// <summary>True silences everything; false gives everything the music's current volume.</summary>
    public void SoundOnOff(bool value) => SetVolume(value ? 0 : BGMVolum);

    protected override void Update()
    {
        if (Input.PointerPressed)
            PlayEffectSound(SoundName.Click);
    }

    private static void Play(AudioSource source, AudioClip? clip, float defaultVolume)
    {
        if (clip is null)
            return;

        source.Clip = clip;
        source.Volume = App.Preferences.GetFloat(VolumePreference, defaultVolume);
        source.Play();
    }

    private void SetMusicVolume(float volume)
    {
        BGMVolum = volume;
        BgmAudioSource?.Volume = volume;
    }

    private void SetEffectVolume(float volume)
    {
        EffectVolune = volume;
        foreach (var source in Effect_Source_List)
            source.Volume = volume;
    }

    private AudioClip? FindClip(string folder, string name) =>
        SoundList.TryGetValue(name, out var known) ? known : SoundList[name] = Resources.Load<AudioClip>(folder + name);

    private AudioSource CreateSource(string name, bool loop = false)
    {
        var holder = new SceneObject(name);
        holder.SetParent(Owner);
        return holder.Add(new AudioSource { Loop = loop });
    }
}
