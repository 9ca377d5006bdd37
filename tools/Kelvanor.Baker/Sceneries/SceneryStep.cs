/*
 * Turns each source file under the places folder into a Landscape, which is read along with the
 * shared library folder. That one landscape then yields the model file, the air as JSON and, where
 * it has a postcard, a PNG.
 */
using Kelvanor.Baker.Models;
using Kelvanor.Baker.Models.Source;

namespace Kelvanor.Baker.Sceneries;

/// <summary>Builds every scenery into one mesh and a description of its air, and paints the lobby's pictures of it.</summary>
public sealed class SceneryStep : IBakeStep
{
    private const string Places = "sceneries/places", Library = "content/sceneries/shared";

    public IEnumerable<string> Inputs =>
    [
        "content/sceneries", $"content/{CreatureStep.Monsters}", .. ModelSource.CommonInputs, "tools/Kelvanor.Baker/Sceneries",
        "src/Kelvanor.Engine/World/SceneryAir.cs",
    ];

    public void Bake(BakeContext context) => context.ForEach(Places, "*" + SourceReader.Extension, file =>
    {
        var landscape = new Landscape(SourceReader.Read(file, Path.Combine(context.Repository, Library)));
        string name = context.ResourcePath(Places, file);
        context.Write($"Model_temp/Scenery/{name}.model", ModelFile.Write(new Model(landscape.ToMesh(), [], [])));
        context.Write($"Model_temp/Air/{name}.bytes", landscape.Air.ToJson());
        // The picture is named after the postcard and not after the source file, so postcards of
        // different places need different names to keep from landing on one path.
        if (landscape.Postcard is { } postcard)
            context.Write($"UITexture/Lobby/{postcard.Name}.png", postcard.Paint(landscape, context.Repository).ToPng());
    });
}
