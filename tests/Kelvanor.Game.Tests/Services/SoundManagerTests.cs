/*
 * Checks how SoundManager starts, restarts, mutes and shares out its sounds, judged by the samples
 * that Listen mixes and by Effect_Index. Each call of Listen continues where the last one stopped,
 * so the number of calls before a comparison matters. Clips registered under the manager's own
 * paths stand beside the packaged ones where a test needs a known wave.
 */
using System.Runtime.InteropServices;
using Kelvanor.Game.Services;

namespace Kelvanor.Game.Tests.Services;

public sealed class SoundManagerTests : AudioFixture
{
    private const float Audible = 0.05f;

    /// <summary>
    /// A single stereo frame at full scale, which when looped gives a constant level equal to the
    /// volume.
    /// </summary>
    private static readonly AudioClip FullBlast = new(MemoryMarshal.AsBytes<short>([short.MaxValue, short.MaxValue]).ToArray());

    [Fact]
    public void Music_switched_off_beforehand_is_silent_until_switched_on()
    {
        Sound.BGMSoundSwitch(false);
        // The request has to be remembered while music is off, since switching it on below must
        // make this piece heard.
        Sound.PlayBGM(SoundName.MainMusic);
        Assert.Equal(0, Peak(Listen()));

        Sound.BGMSoundSwitch(true);
        Assert.True(Peak(Listen()) > Audible);
    }

    [Fact]
    public void Music_restarts_when_asked_for_again_and_a_missing_piece_leaves_it_playing()
    {
        Sound.PlayBGM(SoundName.BattleMusic);
        Listen();
        float[] second = Listen();

        Sound.PlayBGM(SoundName.BattleMusic);
        Listen();
        Sound.PlayBGM("Missing");
        // This equals the second stretch only if the repeated request began the piece again and
        // the missing one did not stop it. Without the restart it would be the fourth stretch.
        Assert.Equal(second, Listen());
    }

    [Fact]
    public void Music_loops_at_the_stored_volume_while_a_ui_sound_plays_once()
    {
        Resources.Register(SoundManager.BGMPath + "Hum", FullBlast);
        // The volume is stored as text and is set before the music starts.
        App.Preferences.SetString("SoundVolume", "0.25");
        Sound.PlayBGM("Hum");
        Sound.PlayUISound(SoundName.Click);

        // The click adds to the constant 0.25 and lifts the peak. It is over within these two
        // seconds, so the next two hold the music alone.
        Assert.True(Peak(Listen(2)) > 0.27f);
        Assert.Equal([0.25f], Listen(2).Distinct());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Touch_clicks_once_and_takes_a_slot_even_with_effects_off(bool effects)
    {
        Sound.EffectSoundSwitch(effects);
        Runtime.Input.PressPointer();
        // One press followed by several steps must click once, not once a step.
        for (int i = 0; i < 3; i++)
            Runtime.Step();

        Assert.Equal(1, Sound.Effect_Index);
        Assert.Equal(effects, Peak(Listen()) > 0);
    }

    [Fact]
    public void Sixth_effect_plays_on_the_first_source_again()
    {
        for (int i = 0; i < 6; i++)
            Sound.PlayEffectSound(SoundName.Death);

        // The index names the next source: five effects use 0 to 4, the sixth wraps to 0 and
        // leaves 1.
        Assert.Equal(1, Sound.Effect_Index);
        Assert.Equal(Enumerable.Repeat("EffectSound", 5), Sound.Owner.Children.Select(child => child.Name));
    }

    [Theory]
    [InlineData("Late")]
    [InlineData("LATE")]
    public void Missing_clip_is_silent_and_is_not_looked_for_again_in_any_letter_case(string askedAgain)
    {
        // This miss is remembered, so the clip registered next stays unheard. A missing clip takes
        // no source either, which leaves the index at 0.
        Sound.PlayEffectSound("Late");
        Resources.Register(SoundManager.EffectPath + "Late", FullBlast);
        Sound.PlayEffectSound(askedAgain);

        Assert.Equal(0, Peak(Listen()));
        Assert.Equal(0, Sound.Effect_Index);
    }

    [Fact]
    public void Turning_sound_off_silences_everything_that_is_playing()
    {
        Sound.PlayBGM(SoundName.MainMusic);
        Sound.PlayUISound(SoundName.Defeat);
        Sound.PlayEffectSound(SoundName.Victory);
        Assert.True(Peak(Listen()) > Audible);

        // Here true means silence. The first stretch afterwards is discarded, and the one after it
        // must be exactly zero.
        Sound.SoundOnOff(true);
        Listen();
        Assert.Equal(0, Peak(Listen()));
    }
}
