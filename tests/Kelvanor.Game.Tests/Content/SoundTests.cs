/*
 * Checks the packaged sounds by their samples: that music loops smoothly, that sounds of a kind
 * match in loudness, and that a busy battle stays within full scale. The first two read the clips
 * directly, through Jump and LoudestLevel. The last plays through the game's sound manager and
 * mixes the output by hand, one sixtieth of a second at a time.
 */
using Kelvanor.Game.Services;

namespace Kelvanor.Game.Tests.Content;

public sealed class SoundTests : ContentCheck
{
    private static readonly string[] Music = [SoundName.MainMusic, SoundName.BattleWaitMusic, SoundName.BattleMusic];

    /// <summary>Around the loop point, in frames.</summary>
    private const int Neighbourhood = 2000;

    /// <summary>
    /// The limit comes from the piece itself, so a loud, lively track may have a larger step at its
    /// seam than a quiet one. The length is tested first, which also gives LargestJumpNear enough
    /// frames to read.
    /// </summary>
    [Fact]
    public void Every_piece_of_music_lasts_half_a_minute_and_loops_without_a_click() =>
        Require(
            Music,
            name => ClipOf(SoundManager.BGMPath + name) is { Length: >= 30 } clip && SeamJump(clip) <= LargestJumpNear(clip),
            "The music lasts 30 s or more, and its last frame leads into its first as smoothly as any two around them");

    /// <summary>
    /// The first value is the widest gap allowed, in decibels, between the loudest and the quietest
    /// of the named sounds.
    /// </summary>
    [Theory]
    [InlineData(1f, "BGM_Main", "BGM_BattleWait", "BGM_Battle")]
    [InlineData(1f, "CharacterHit1", "CharacterHit2", "CharacterHit3")]
    [InlineData(5f, "CharacterHit1", "PjojectileDestroy", "CharacterDead", "UIClickSound")]
    [InlineData(2f, "UI_Victory", "UI_Defeat")]
    public void Sounds_of_a_kind_are_about_as_loud(float decibels, params string[] names)
    {
        float[] levels = [.. names.Select(name => LoudestLevel(ClipOf(SoundPath(name))!))];

        Assert.InRange(levels.Max() - levels.Min(), 0, decibels);
    }

    [Fact]
    public void Twenty_hits_at_once_over_the_battle_music_do_not_clip_and_the_music_goes_on()
    {
        var sounds = SoundManager.GetInstance;
        sounds.BGMSoundSwitch(true);
        sounds.EffectSoundSwitch(true);
        sounds.PlayBGM(SoundName.BattleMusic);
        string[] hits = [.. SoundName.Hits, SoundName.ShotImpact, SoundName.Death];
        // Left and right samples alternate, hence the 2.
        var buffer = new float[2 * Mixer.SampleRate / 60];
        float loudest = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            // One hit starts in each of the first 20 buffers, so they pile up over a third of a
            // second; the other 40 let them ring on.
            if (frame < 20)
                sounds.PlayEffectSound(hits[frame % hits.Length]);

            Runtime.Current.Audio.Mix(buffer);
            loudest = Math.Max(loudest, buffer.Max(Math.Abs));
        }

        // One more buffer after the full second shows whether the music is still sounding: silence
        // would fall under the lower bound of 0.01.
        Runtime.Current.Audio.Mix(buffer);
        Assert.InRange(loudest, 0.3f, 0.99f);
        Assert.InRange(buffer.Max(Math.Abs), 0.01f, 0.99f);
    }

    private static AudioClip? ClipOf(string path) => Resources.Load<AudioClip>(path);

    private static int SeamJump(AudioClip clip) => Jump(clip.Samples, clip.Frames - 1, 0);

    /// <summary>
    /// Covers the steps just after the start and just before the end, and needs at least 2001
    /// frames to stay inside the clip.
    /// </summary>
    private static int LargestJumpNear(AudioClip clip)
    {
        int largest = 0;
        for (int frame = 0; frame < Neighbourhood; frame++)
        {
            largest = Math.Max(largest, Jump(clip.Samples, frame, frame + 1));
            largest = Math.Max(largest, Jump(clip.Samples, clip.Frames - 2 - frame, clip.Frames - 1 - frame));
        }

        return largest;
    }

    /// <summary>The larger step of the two channels from one frame to another.</summary>
    private static int Jump(ReadOnlySpan<short> samples, int from, int to) => Math.Max(
        Math.Abs(samples[2 * to] - samples[2 * from]), Math.Abs(samples[2 * to + 1] - samples[2 * from + 1]));

    /// <summary>The RMS level of the loudest 0.4 s, in dB below full scale.</summary>
    private static float LoudestLevel(AudioClip clip)
    {
        var samples = clip.Samples;
        int window = Math.Min(2 * (int)(0.4f * Mixer.SampleRate), samples.Length);
        // The squares are whole numbers, which a double adds and subtracts exactly at this size,
        // so the running sum does not drift.
        double sum = 0, loudest = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += (double)samples[i] * samples[i];
            // Drops the sample that has just left the window. Until the window is full the sum is
            // only partial, which cannot exceed the full window's sum and so cannot falsify the
            // maximum.
            if (i >= window)
                sum -= (double)samples[i - window] * samples[i - window];

            loudest = Math.Max(loudest, sum);
        }

        // Half of full scale comes out as about -6 dB, and pure silence as negative infinity.
        return 20 * MathF.Log10((float)Math.Sqrt(loudest / window) / short.MaxValue);
    }
}
