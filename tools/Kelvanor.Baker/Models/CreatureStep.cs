/*
 * Writes the packaged models and portrait pictures of each creature source. The public Bake goes
 * through both folders and hands each file to the private one, which builds the tiers through
 * ModelSource and paints the portraits from the fine mesh. GuideStep reuses the folders and
 * Inputs, because its pictures are made from the same sources.
 */
using Kelvanor.Baker.Models.Pictures;
using Kelvanor.Baker.Models.Source;

namespace Kelvanor.Baker.Models;

/// <summary>Builds every character and monster at both levels of detail, and paints its portraits.</summary>
public sealed class CreatureStep : IBakeStep
{
    /// <summary>Folders of content/.</summary>
    public const string Characters = "models/Model_temp/Character", Monsters = "models/Model_temp/Monster";

    /// <summary>
    /// The constants are relative to content/, while inputs are relative to the repository, hence
    /// the prefix.
    /// </summary>
    public IEnumerable<string> Inputs => [$"content/{Characters}", $"content/{Monsters}", .. ModelSource.CommonInputs];

    public void Bake(BakeContext context)
    {
        context.ForEach(Characters, "*" + SourceReader.Extension, file => Bake(context, file, enemy: false));
        context.ForEach(Monsters, "*" + SourceReader.Extension, file => Bake(context, file, enemy: true));
    }

    private static void Bake(BakeContext context, string file, bool enemy)
    {
        var source = new ModelSource(file, context.Repository);
        for (int tier = 1; tier <= source.Tiers; tier++)
        {
            // The suffix is empty for a model of one tier; otherwise it is the tier's number,
            // which keeps the tiers from overwriting each other.
            string path = context.ResourcePath("models", file) + source.Suffix(tier);
            var (coarse, fine) = source.Build(tier);
            context.Write($"{path}.model", ModelFile.Write(coarse));
            context.Write($"{path}_Fine.model", ModelFile.Write(fine));

            string thumbnail = $"UITexture/Character/{Path.GetFileName(path)}";
            // Growth runs from 0 at the first tier to 1 at the last: 0, 0.5, 1 for three. A single
            // tier counts as fully grown, which also avoids dividing zero by zero.
            var large = Portrait.Paint(fine.Mesh, enemy, growth: source.Tiers > 1 ? (tier - 1f) / (source.Tiers - 1) : 1);
            var small = large.Halved();
            context.Write($"{thumbnail}400.png", large.ToPng());
            context.Write($"{thumbnail}.png", small.ToPng());
            context.Write($"{thumbnail}_Dark.png", Portrait.Silhouette(small).ToPng());
        }
    }
}
