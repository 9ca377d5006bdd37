using Kelvanor.Game.Data;

namespace Kelvanor.Game.Battle;

/// <summary>Puts together the scene object of a character or a monster, for the battle and the lobby alike.</summary>
public static class UnitModel
{
    public const string EnemyMaterialPath = "Model_temp/Material/Enemy";

    /// <summary>Follows the path of a model in that of its finer mesh.</summary>
    public const string FineSuffix = "_Fine";

    /// <summary>The body of a one-tile unit. Two of them can come closer than 1, where the lobby's melee begins.</summary>
    private const float TileRadius = 0.46f;

    /// <summary>Any two bodies must touch at less than <see cref="Character.MeleeReach"/>.</summary>
    private const float MaxRadius = 0.95f;

    /// <summary>Ears, horns and crests are too thin to press, and would hide the unit behind from the pointer.</summary>
    private const float PressableHeight = 0.85f;

    private const float ShadowShare = 0.36f;

    /// <summary>A model with the body of a one-tile unit.</summary>
    public static SceneObject Build(Model model)
    {
        var extent = model.Mesh.Max - model.Mesh.Min;
        float height = model.Mesh.Max.Y * PressableHeight;
        var renderer = new MeshRenderer(model) { ShadowRadius = MathF.Sqrt(extent.X * extent.Z) * ShadowShare };
        var animator = new Animator(model);
        return new SceneObject().With(
            renderer,
            new AnimationController(animator),
            animator,
            new HitFlash(renderer),
            new EllipsoidCollider { Center = new(0, height / 2, 0), Size = new(1, height, 1) },
            new Rigidbody { Radius = TileRadius },
            new Character());
    }

    /// <summary>Gives a model, once it is scaled, the body and the pressable shape of its footprint.</summary>
    public static void FitTo(SceneObject model, Footprint footprint)
    {
        var collider = model.Require<Collider>();
        collider.Size = new Vector3(footprint.Width / model.LocalScale.X, collider.Size.Y, footprint.Depth / model.LocalScale.Z);
        model.Require<Rigidbody>().Radius = Math.Min(TileRadius * MathF.Sqrt(footprint.Width * footprint.Depth), MaxRadius);
    }

    /// <summary>Swaps the battle's mesh for the fine one, which is too costly for a crowd.</summary>
    public static void RefineForCloseUp(SceneObject model, CharacterData row)
    {
        if (Resources.Load<Model>(row.model + FineSuffix) is { } fine)
            model.Require<MeshRenderer>().Model = fine;
    }

    public static void WearEnemyLook(SceneObject model)
    {
        if (Resources.Load<Material>(EnemyMaterialPath) is { } material && model.GetInChildren<MeshRenderer>() is { } renderer)
            renderer.Material = material;
    }
}
