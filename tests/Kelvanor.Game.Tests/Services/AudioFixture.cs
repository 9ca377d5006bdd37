/*
 * Starts a game on a throwaway data folder for each test and pulls the sound out by hand: a test
 * starts sounds through the shared SoundManager, and Listen then mixes the next stretch of them.
 */
using Kelvanor.Game.Services;

namespace Kelvanor.Game.Tests.Services;

/// <summary>An empty running game with the packaged sounds, in which the test plays the sound device.</summary>
public abstract class AudioFixture : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory().FullName;

    protected AudioFixture() => Runtime = new(new() { DataFolder = dataFolder, Settings = BuildSettings.Parse("{}") });

    protected static SoundManager Sound => SoundManager.GetInstance;

    protected Runtime Runtime { get; }

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    protected static float Peak(float[] samples) => samples.Max(Math.Abs);

    protected float[] Listen(float seconds = 0.1f)
    {
        // The frame count is truncated before it is multiplied by the channels, so the buffer
        // holds whole frames.
        var stereo = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        Runtime.Audio.Mix(stereo);
        return stereo;
    }
}
