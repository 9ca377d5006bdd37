/*
 * Measures the packaged music and effects for length, loudness, clean loops and silent edges.
 * Samples loads a clip straight from Resources as floats, bypassing the mixer, and Peak and Level
 * judge it. The last test instead goes through SoundManager and Listen, because clipping arises
 * where sounds are summed.
 */
using Kelvanor.Game.Services;

namespace Kelvanor.Game.Tests.Services;

public sealed class PackagedSoundTests : AudioFixture
{
    [Theory]
    [InlineData(SoundName.MainMusic)]
    [InlineData(SoundName.BattleWaitMusic)]
    [InlineData(SoundName.BattleMusic)]
    public void Music_is_long_evenly_loud_and_loops_without_a_click(string name)
    {
        float[] stereo = Samples(SoundManager.BGMPath + name);
        // The last stretch may be shorter than four seconds, and it must meet the same loudness
        // range.
        float[][] stretches = [.. stereo.Chunk(4 * Mixer.SampleRate * Mixer.Channels)];

        Assert.InRange(stereo.Length / Mixer.Channels / Mixer.SampleRate, 30, 90);
        Assert.InRange(Peak(stereo), 0.25f, 0.7f);
        Assert.All(stretches, stretch => Assert.InRange(Level(stretch), -28, -19));

        // A click is a sharper corner in the wave than any just before it.
        float[] left = [.. stereo[^2000..].Concat(stereo[..4]).Where((_, i) => i % Mixer.Channels == 0)];
        // Each value is the second difference of three neighbours: a straight 1, 2, 3 gives 0,
        // while 1, 2, 9 gives 6. The last two span the seam between the end and the start of the
        // loop.
        float[] corners = [.. left.Skip(2).Select((sample, i) => sample - 2 * left[i + 1] + left[i])];
        Assert.InRange(Peak(corners[^2..]), 0, Peak(corners[..^2]) * 1.5f);
    }

    [Theory]
    [InlineData(1.2f, SoundName.Click, SoundName.ShotImpact, SoundName.Death, "CharacterHit1", "CharacterHit2", "CharacterHit3")]
    [InlineData(5f, SoundName.GoldBox, SoundName.NewUnit, SoundName.Victory, SoundName.Defeat)]
    public void Effects_are_prompt_and_brief_and_start_and_end_in_silence(float longest, params string[] names) =>
        Assert.All(names, name =>
        {
            float[] stereo = Samples(SoundManager.EffectPath + name);

            Assert.InRange((float)stereo.Length / Mixer.Channels / Mixer.SampleRate, 0.05f, longest);
            Assert.InRange(Peak(stereo), 0.2f, 0.8f);
            Assert.InRange(Peak(stereo[..(Mixer.SampleRate / 20)]), 0.05f, 1);
            // The first and the last stereo frame must be near zero, or the effect would click as
            // it starts or stops.
            Assert.InRange(Peak([.. stereo[..2], .. stereo[^2..]]), 0, 0.001f);
        });

    [Fact]
    public void Twenty_hits_at_every_step_over_the_battle_music_do_not_clip()
    {
        string[] din = [.. SoundName.Hits, SoundName.ShotImpact, SoundName.Death];
        Sound.PlayBGM(SoundName.BattleMusic);
        float peak = 0;
        for (int step = 0; step < Time.StepsPerSecond; step++)
        {
            for (int hit = 0; hit < 20; hit++)
                Sound.PlayEffectSound(din[hit % din.Length]);

            peak = Math.Max(peak, Peak(Listen(Time.Delta)));
        }

        // The lower bound proves that the din was really heard; a silent mix would otherwise pass.
        Assert.InRange(peak, 0.5f, 0.99f);
    }

    /// <summary>
    /// Divides 16-bit samples into the range from -1 to just under 1. A missing clip fails the type
    /// check here.
    /// </summary>
    private static float[] Samples(string path) =>
        Array.ConvertAll(Assert.IsType<AudioClip>(Resources.Load<AudioClip>(path)).Samples.ToArray(), sample => sample / 32768f);

    /// <summary>
    /// The mean square in decibels relative to full scale: a steady 0.1 gives 0.01, which is -20.
    /// </summary>
    private static double Level(float[] samples) => 10 * Math.Log10(samples.Average(sample => sample * sample));
}
