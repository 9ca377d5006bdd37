using System.Collections.Concurrent;
using Kelvanor.Baker.Models;
using Kelvanor.Baker.Models.Pictures;
using Kelvanor.Baker.Models.Source;
using Kelvanor.Baker.Sprites;
using SkiaSharp;

namespace Kelvanor.Baker.Guide;

/// <summary>A creature of one tier.</summary>
internal sealed record Creature(string Family, int Tier = 1, bool IsEnemy = false);

/// <summary>A sprite and the middle that stretches, which is all of it unless it is sliced.</summary>
internal sealed record Cutout(SKImage Image, SKRectI Middle);

/// <summary>
/// What the guide's pictures are made of. Each is built from its source once, since other steps bake at the same time.
/// </summary>
internal sealed class Props(string repository)
{
    public const string Sprites = "sprites/UITexture";

    private readonly ConcurrentDictionary<string, Cutout> sprites = new();
    private readonly ConcurrentDictionary<Creature, Lazy<Mesh>> meshes = new();
    private readonly ConcurrentDictionary<Creature, Lazy<SKImage>> portraits = new();

    public Cutout Sprite(string path) => sprites.GetOrAdd(path, _ =>
    {
        string file = Source(Sprites, path + ".svg");
        var (png, borders) = BakeException.Blame(file, () => SpriteStep.Read(file));
        var image = SKImage.FromEncodedData(png).ToRasterImage(ensurePixelData: true);
        var (left, top, right, bottom) = borders ?? default;
        return new Cutout(image, new SKRectI(left, top, image.Width - right, image.Height - bottom));
    });

    public Mesh MeshOf(Creature creature) => meshes.GetOrAdd(creature, new Lazy<Mesh>(() =>
    {
        string folder = creature.IsEnemy ? CreatureStep.Monsters : CreatureStep.Characters;
        string file = Source(folder, creature.Family + SourceReader.Extension);
        return BakeException.Blame(file, () => new ModelSource(file, repository).Build(creature.Tier).Fine.Mesh);
    })).Value;

    public SKImage PortraitOf(Creature creature) => portraits.GetOrAdd(creature, new Lazy<SKImage>(() =>
        Portrait.Paint(MeshOf(creature), creature.IsEnemy).Halved().ToImage())).Value;

    private string Source(string folder, string file) => Path.Combine(repository, "content", folder, file);
}
