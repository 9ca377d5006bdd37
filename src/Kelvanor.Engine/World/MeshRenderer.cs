namespace Kelvanor.Engine;

/// <summary>Shows a model at its object's place, in the pose of the <see cref="Animator"/> beside it, if there is one.</summary>
public sealed class MeshRenderer(Model model) : Component
{
    private Animator? animator;

    /// <summary>Another one must have the same bones.</summary>
    public Model Model { get; set; } = model;

    public Material Material { get; set; } = new(Shading.Toon);

    /// <summary>The radius of the round shadow under the model, before scaling; 0 for none.</summary>
    public float ShadowRadius { get; set; }

    /// <summary>Covers the model's colours as far as its alpha says, such as white for the moment of a hit.</summary>
    public Color Flash { get; set; } = Color.Clear;

    /// <summary>
    /// It stays where it is and as it is, as a scenery does, so that a renderer may keep its picture while the view holds.
    /// </summary>
    public bool IsFixed { get; init; }

    /// <summary>A level square around the object, to be given a <see cref="Shading.Flat"/> material.</summary>
    public static MeshRenderer Square(float side)
    {
        var mesh = new Mesh([Corner(-1, -1), Corner(-1, 1), Corner(1, 1), Corner(1, -1)], [0, 1, 2, 0, 2, 3]);
        return new MeshRenderer(new Model(mesh, [], [])) { Material = new Material(Shading.Flat) };

        Vertex Corner(int x, int z) =>
            new(new Vector3(x, 0, z) * side / 2, Vector3.UnitY, Color.White.Pack(), 0, Surface.Skin, 0);
    }

    protected override void Start() => animator = Owner.Get<Animator>();

    protected override void Draw(DrawList list)
    {
        var placement = Owner.LocalToWorld;
        if (Material.Shading == Shading.Flat)
        {
            DrawFlat(list.World, placement);
            return;
        }

        list.World.AddModel(this, placement, animator.OrNull());
        if (ShadowRadius > 0)
            list.World.AddShadow(placement.Translation, ShadowRadius * placement.X.AsVector3().Length());
    }

    private void DrawFlat(WorldList world, in Matrix4x4 placement)
    {
        var (min, max) = (Model.Mesh.Min, Model.Mesh.Max);
        world.Floor.Add(
            Material.MainTexture ?? Texture.White,
            Vector3.Transform((min + max) / 2, placement),
            placement.X.AsVector3() * (max.X - min.X) / 2,
            placement.Z.AsVector3() * (max.Z - min.Z) / 2,
            Material.Tint.Premultiplied());
    }
}
