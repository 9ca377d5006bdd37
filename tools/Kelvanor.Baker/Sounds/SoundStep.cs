/*
 * Bakes each score into a WAV file: ScoreReader turns the text into timed notes, Mixdown performs
 * them and WaveFile encodes the samples. The patches are parsed once, before the loop, so the
 * scores share the same arrays.
 */
namespace Kelvanor.Baker.Sounds;

/// <summary>Synthesizes the music and the effects from their scores.</summary>
public sealed class SoundStep : IBakeStep
{
    public IEnumerable<string> Inputs =>
    [
        "content/sounds", "tools/Kelvanor.Baker/Sounds",
        "src/Kelvanor.Engine/Audio/Mixer.cs", "src/Kelvanor.Engine/Audio/WaveFile.cs",
    ];

    public void Bake(BakeContext context)
    {
        string patchesPath = Path.Combine(context.Repository, "content", "sounds", "patches.json");
        var patches = BakeException.Blame(patchesPath, () => Patches.Parse(File.ReadAllText(patchesPath)));

        context.ForEach("sounds", "*.score", source =>
        {
            float[] stereo = Mixdown.Of(ScoreReader.Read(File.ReadAllText(source), patches));
            context.Write($"Sounds/{context.ResourcePath("sounds", source)}.wav", WaveFile.Encode(stereo));
        });
    }
}
