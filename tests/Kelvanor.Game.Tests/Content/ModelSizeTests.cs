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

    private static bool Fits(float extent, int tiles) => extent >= tiles - Slack && extent <= tiles * Overhang;

    private static Vector3 ExtentOf(CharacterData row) =>
        Resources.Load<Model>(row.model) is { Mesh: var mesh } ? mesh.Max - mesh.Min : Vector3.Zero;
}
