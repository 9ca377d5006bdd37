using Kelvanor.Baker.Models.Shapes;
using Kelvanor.Baker.Models.Source;

namespace Kelvanor.Baker.Models;

/// <summary>One file of content/models: a model, or a family of them that differ by tier.</summary>
public sealed class ModelSource
{
    /// <summary>The sources that others <c>use</c>, relative to the repository.</summary>
    public const string Library = "content/models/shared";

    /// <summary>What every baked model depends on beside its source: the code that builds it and its packaged form.</summary>
    public static readonly string[] CommonInputs =
    [
        Library, "tools/Kelvanor.Baker/Models",
        "src/Kelvanor.Engine/World/AnimationClip.cs", "src/Kelvanor.Engine/World/Mesh.cs",
        "src/Kelvanor.Engine/World/Model.cs", "src/Kelvanor.Engine/World/ModelFile.cs",
    ];

    private const float FineDetail = 52, BestCoarseDetail = 24, WorstCoarseDetail = 8, DetailStep = 0.95f;

    /// <summary>The detail of the mesh for crowds as a share of the coarse one's. It leaves about half the triangles.</summary>
    private const float CrowdShare = 0.68f;

    /// <summary>
    /// The share by which a model may be wider and deeper than its tiles, for the tips of ears, wings and tails.
    /// </summary>
    private const float Overhang = 0.25f;

    private readonly string file;
    private readonly List<Statement> statements;

    public ModelSource(string file, string repository)
    {
        this.file = file;
        statements = SourceReader.Read(file, Path.Combine(repository, Library));
        foreach (var header in statements.Where(statement => statement.Verb == "model"))
            header.Blame(() => Tiers = new Arguments(header, new Variation(1, 1)).Count("tiers", Tiers));
    }

    public int Tiers { get; private set; } = 1;

    /// <summary>What follows the file's name in the name of a tier's model.</summary>
    public string Suffix(int tier) => Tiers > 1 ? $"{tier}" : "";

    /// <summary>The model with as much detail as its budget of triangles allows, and the same for close-ups.</summary>
    public (Model Coarse, Model Fine) Build(int tier = 1)
    {
        var figure = new Figure(statements, tier, Tiers);
        if (figure.Parts.Count == 0)
            throw new BakeException(file, $"Tier {tier} has no parts.");

        var (scale, toModel) = Fit(figure);
        AnimationClip[] clips = [.. figure.Clips.Select(clip => clip.Sample(figure.Joints, scale))];
        Bone[] bones = clips.Length == 0 && figure.Joints.Count == 1
            ? []
            : [.. figure.Joints.Select(joint => new Bone(joint.Parent, Vector3.Transform(joint.Pivot, toModel)))];
        var (coarse, detail) = Coarse(figure, toModel, tier);
        return (
            new Model(coarse, bones, clips) { CrowdMesh = Join(figure, toModel, detail * CrowdShare, fine: false) },
            new Model(Join(figure, toModel, FineDetail, fine: true), bones, clips));
    }

    private static (float Scale, Matrix4x4 ToModel) Fit(Figure figure)
    {
        if (figure.Footprint is not { } footprint)
            return (figure.Scale, Matrix4x4.CreateScale(figure.Scale));

        var mesh = Join(figure, Matrix4x4.Identity, BestCoarseDetail, fine: false);
        var size = mesh.Max - mesh.Min;
        var room = footprint * (1 + Overhang);
        float scale = MathF.Min(figure.Scale, MathF.Min(room.X / size.X, room.Y / size.Z));
        return (scale, Matrix4x4.CreateTranslation(0, 0, -(mesh.Min.Z + mesh.Max.Z) / 2) * Matrix4x4.CreateScale(scale));
    }

    private (Mesh Mesh, float Detail) Coarse(Figure figure, Matrix4x4 toModel, int tier)
    {
        for (float detail = BestCoarseDetail; ; detail *= DetailStep)
        {
            var mesh = Join(figure, toModel, detail, fine: false);
            if (mesh.TriangleCount <= figure.Budget)
                return (mesh, detail);

            if (detail < WorstCoarseDetail)
            {
                throw new BakeException(
                    file, $"Tier {tier} needs {mesh.TriangleCount} triangles; its budget is {figure.Budget}.");
            }
        }
    }

    private static Mesh Join(Figure figure, Matrix4x4 toModel, float detail, bool fine)
    {
        var builder = new MeshBuilder(detail, fine);
        foreach (var part in figure.Parts)
            builder.Add(part, toModel);

        return builder.ToMesh();
    }
}
