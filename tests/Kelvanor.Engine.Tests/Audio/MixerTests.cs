/*
 * Plays clips of known level through one source and reads the mixed samples back, with no sound
 * device involved. Sounds start through the source, and time passes for them when a test calls
 * Mix, so the number of frames asked for decides how far fades and clips have run. Steady makes
 * clips of constant level, which lets a test predict the mix by adding levels.
 */
using System.Runtime.InteropServices;

namespace Kelvanor.Engine.Tests.Audio;

public sealed class MixerTests : EngineTest
{
    private const int Second = Mixer.SampleRate;

    private readonly AudioSource source;

    /// <summary>
    /// The base constructor runs first, so a Runtime exists before the source is made.
    /// </summary>
    public MixerTests() => source = new SceneObject().Add(new AudioSource());

    [Theory]
    [InlineData(false, new[] { 0.1f, -0.1f, 0.2f, -0.2f, 0, 0, 0, 0, 0, 0 })]
    [InlineData(true, new[] { 0.1f, -0.1f, 0.2f, -0.2f, 0.1f, -0.1f, 0.2f, -0.2f, 0.1f, -0.1f })]
    public void Clip_runs_across_buffers_and_ends_or_loops_without_a_gap(bool loop, float[] expected)
    {
        (source.Clip, source.Loop) = (AudioClip.Decode(WaveFile.Encode([0.1f, -0.1f, 0.2f, -0.2f])), loop);
        source.Play();

        // The clip has two frames; the first buffer ends in its middle and the second runs past
        // its end.
        Assert.Equal(expected, Mix(1).Concat(Mix(4)).Select(sample => MathF.Round(sample, 3)));
    }

    [Fact]
    public void One_shots_overlap_the_clip_and_outlast_its_replacement()
    {
        PlayLoop(Steady(0.4f));
        source.PlayOneShot(Steady(0.2f), 0.5f);
        // The loop's 0.4 plus the one-shot's 0.2 at half volume.
        Assert.Equal(0.5f, Mix(10)[^1], 0.001f);

        PlayLoop(Steady(0.3f));
        // After a tenth of a second the old loop has faded, leaving 0.3 + 0.1.
        Assert.Equal(0.4f, Mix(Second / 10)[^1], 0.001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Muted_or_destroyed_source_fades_out_without_a_click(bool destroy)
    {
        PlayLoop(Steady(0.8f));
        float before = Mix(10)[^1];
        if (destroy)
            source.Owner.Destroy();
        else
            source.Volume = 0;

        // The last sample before the change leads the list, so a jump between the two buffers is
        // caught too.
        float[] fade = [before, .. Mix(Second / 10)];
        Assert.InRange(fade.Zip(fade.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.01f);
        Assert.Equal(0, fade[^1]);
    }

    [Fact]
    public void Twenty_loud_sounds_at_once_do_not_clip_and_the_music_recovers()
    {
        // The levels add up to 0.3 + 20 × 0.9 = 18.3. Each effect is a clip of its own, because
        // copies of one clip that start together sound once.
        PlayLoop(Steady(0.3f));
        for (int i = 0; i < 20; i++)
            source.PlayOneShot(Steady(0.9f));

        Assert.InRange(Mix(Second).Max(), 0.9f, 0.99f);
        Assert.Equal(0.3f, Mix(Second)[^1], 0.005f);
    }

    [Fact]
    public void Copies_of_a_clip_that_start_together_sound_once()
    {
        var hit = Steady(0.2f);
        source.PlayOneShot(hit);
        source.PlayOneShot(hit);
        Assert.Equal(0.2f, Mix(Second / 10)[^1], 0.001f);

        // Mixing has moved the first copy on, so this one counts as a new sound and adds its 0.2.
        source.PlayOneShot(hit);
        Assert.Equal(0.4f, Mix(1)[^1], 0.001f);
    }

    [Fact]
    public void Without_a_device_nothing_piles_up_and_music_keeps_its_voice()
    {
        AudioClip music = Steady(0.5f, frames: 10);
        AudioClip[] effects = [.. Enumerable.Range(0, 200).Select(_ => Steady(0.01f, frames: 100))];
        foreach (var effect in effects)
        {
            PlayLoop(music);
            source.PlayOneShot(effect);
        }

        // Nothing was mixed during the loop, yet the voices stay at their limit: one for the
        // music, the rest for effects of 0.01 each.
        Assert.Equal(0.5f + (Mixer.MaxVoices - 1) * 0.01f, Mix(1)[^1], 0.002f);
        Assert.Equal(0.5f, Mix(200)[^1], 0.001f);
    }

    [Fact]
    public void Playing_and_mixing_make_no_garbage()
    {
        var hit = Steady(0.1f, frames: 100);
        var buffer = new float[512];
        long Round()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            source.PlayOneShot(hit);
            Runtime.Audio.Mix(buffer);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The least of five rounds counts, so allocations that happen once, on first use, don't
        // fail the test.
        Assert.Equal(0, Enumerable.Range(0, 5).Min(_ => Round()));
    }

    [Fact]
    public void File_that_is_cut_short_or_not_a_sound_is_no_clip()
    {
        Assert.Null(AudioClip.Decode(WaveFile.Encode(new float[100])[..^4]));
        Assert.Null(AudioClip.Decode([1, 2, 3]));
    }

    private static AudioClip Steady(float level, int frames = Second)
    {
        short[] samples = [.. Enumerable.Repeat((short)(level * short.MaxValue), frames * Mixer.Channels)];
        return new(MemoryMarshal.AsBytes<short>(samples).ToArray());
    }

    private void PlayLoop(AudioClip clip)
    {
        (source.Clip, source.Loop) = (clip, true);
        source.Play();
    }

    private float[] Mix(int frames)
    {
        // NaN shows up a sample that Mix leaves unwritten or merely adds to, where zero would pass
        // for silence.
        float[] stereo = [.. Enumerable.Repeat(float.NaN, frames * Mixer.Channels)];
        Runtime.Audio.Mix(stereo);
        return stereo;
    }
}
