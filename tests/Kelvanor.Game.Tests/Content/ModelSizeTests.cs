using Kelvanor.Game.Data;

namespace Kelvanor.Game.Tests.Content;

public sealed class ModelSizeTests : ContentCheck
{
    /// <summary>A model that is this much smaller than its footprint still covers most of every tile.</summary>
    private const float Slack = 0.5f;

    /// <summary>The baker allows a quarter; the battle's mesh differs a little from the one that it measures.</summary>
    private const float Overhang = 1.3f;

    [Fact]
    public void Every_model_fills_its_footprint_and_keeps_off_its_neighbours() =>
        Require(
            Fighters.Select(row => (row.model, Extent: ExtentOf(row), Tiles: Footprint.Of(row.size) ?? default)),
            unit => Fits(unit.Extent.X, unit.Tiles.Width) && Fits(unit.Extent.Z, unit.Tiles.Depth),
            "The model is about as wide and as deep as its tiles");

    [Fact]
    public void Character_grows_with_every_merge() =>
        Require(
            Characters,
            row => NextTier(row) is not { } merged || ExtentOf(merged).Length() > ExtentOf(row).Length(),
            "The next tier's model is larger");

    /// <summary>What the slowest phone can draw two hundred times a frame, outline included.</summary>
    private const int BattleBudget = 1500;

    [Fact]
    public void Battle_model_keeps_to_its_budget_of_triangles_and_its_crowd_mesh_to_less() =>
        Require(
            Fighters.Select(row => row.model).Distinct(),
            path => Resources.Load<Model>(path) is { Mesh.TriangleCount: <= BattleBudget, CrowdMesh: { } crowd } model
                && crowd.TriangleCount < model.Mesh.TriangleCount,
            $"The model has at most {BattleBudget} triangles, and a crowd mesh of fewer");

    /// <summary>A few hundred: what a unit a few dozen pixels across can show. The last tiers of a family need the most.</summary>
    private const int DistantBudget = 900;

    /// <summary>
    /// How much of the silhouettes of its own mesh and of the distant one must overlap, seen along any axis. The crowd mesh
    /// keeps above 0.84; a part left out or a limb bent wrong costs more than the 0.75 that this allows.
    /// </summary>
    private const float SilhouetteOverlap = 0.75f;

    [Fact]
    public void Distant_mesh_keeps_to_a_few_hundred_triangles_and_to_fewer_than_the_crowd_mesh() =>
        Require(
            Fighters.Select(row => row.model).Distinct(),
            path => Resources.Load<Model>(path) is { CrowdMesh: { } crowd, DistantMesh: { } distant }
                && distant.TriangleCount <= DistantBudget && distant.TriangleCount < crowd.TriangleCount,
            $"The model has a distant mesh of at most {DistantBudget} triangles, fewer than its crowd mesh");

    [Fact]
    public void Distant_mesh_covers_the_models_footprint_and_keeps_its_silhouette() =>
        Require(
            Fighters.Select(row => row.model).Distinct(),
            path => Resources.Load<Model>(path) is { DistantMesh: { } distant } model
                && Vector3.Distance(distant.Max - distant.Min, model.Mesh.Max - model.Mesh.Min) < 0.1f * Size(model.Mesh)
                && Enumerable.Range(0, 3).All(axis => Silhouette.Overlap(model.Mesh, distant, axis) >= SilhouetteOverlap),
            $"The distant mesh is as large as the model, and its silhouettes overlap the model's by {SilhouetteOverlap:P0}");

    private static float Size(Mesh mesh) => (mesh.Max - mesh.Min).Length();

    private static bool Fits(float extent, int tiles) => extent >= tiles - Slack && extent <= tiles * Overhang;

    private static Vector3 ExtentOf(CharacterData row) =>
        Resources.Load<Model>(row.model) is { Mesh: var mesh } ? mesh.Max - mesh.Min : Vector3.Zero;
}
