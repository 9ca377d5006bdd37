using System.Runtime.InteropServices;

namespace Kelvanor.Engine;

/// <summary>How a translucent quad combines with what is behind it.</summary>
public enum Blend
{
    Alpha,
    Additive,
}

/// <summary>A model in view. Its bones are a range of <see cref="WorldList.Bones"/>; a still model has one.</summary>
/// <param name="Mesh">The model's own mesh, or its crowd mesh where that is too small on the screen to tell apart.</param>
public readonly record struct ModelDraw(Mesh Mesh, Material Material, Color Flash, Range Bones, float Depth)
{
    /// <inheritdoc cref="MeshRenderer.IsFixed"/>
    public bool IsFixed { get; init; }
}

/// <summary>The 3D part of a frame, without what the main camera cannot see.</summary>
public sealed class WorldList
{
    /// <summary>The height at which units stand, and so at which their shadows lie.</summary>
    public const float GroundLevel = 0.1f;

    // A clip may carry a limb beyond the bounds of the rest pose.
    private const float PoseMargin = 1.5f;
    private const int DiscSize = 64;

    /// <summary>
    /// The diameter, in pixels, of the largest model whose crowd mesh passes for its own: its chords then stray from the
    /// fine ones by about a pixel, which the outline and the smoothed edges hide.
    /// </summary>
    private const float SmallModel = 160;

    private static readonly Color ShadowColor = Color.Hex(0x1B1840).WithAlpha(0.26f).Premultiplied();
    private static readonly Texture Disc = new(DiscSize, DiscSize, PaintDisc);

    private readonly List<ModelDraw> models = [];
    private readonly List<Matrix4x4> bones = [];
    private Viewpoint view;
    private float pixelScale;

    /// <summary>False when the scene has no camera, and so no world to draw.</summary>
    public bool HasView { get; private set; }

    public ref readonly Viewpoint View => ref view;

    public Atmosphere Atmosphere { get; internal set; } = Atmosphere.ClearDay;

    /// <summary>The nearest first, so that what they hide need not be shaded.</summary>
    public ReadOnlySpan<ModelDraw> Models => CollectionsMarshal.AsSpan(models);

    /// <summary>From a mesh's rest pose into the world.</summary>
    public ReadOnlySpan<Matrix4x4> Bones => CollectionsMarshal.AsSpan(bones);

    /// <summary>Flat materials; drawn after the models.</summary>
    public WorldQuadBatch Floor { get; } = new();

    /// <summary>Shadows and other marks on the ground; drawn over the floor.</summary>
    public WorldQuadBatch Marks { get; } = new();

    /// <summary>Drawn last.</summary>
    public WorldQuadBatch Billboards { get; } = new();

    /// <summary>A picture that faces the camera.</summary>
    /// <param name="roll">Degrees anticlockwise.</param>
    public void AddBillboard(Texture texture, Vector3 center, Vector2 size, float roll, Color color, Blend blend = Blend.Alpha) =>
        AddQuad(Billboards, texture, center, size, (view.Right, view.Up), roll, Premultiply(color, blend));

    /// <summary>A picture that lies level, with its top towards +z.</summary>
    /// <param name="roll">Degrees anticlockwise, seen from above.</param>
    public void AddGroundQuad(
        Texture texture, Vector3 center, Vector2 size, float roll, Color color, Blend blend = Blend.Alpha) =>
        AddQuad(Marks, texture, center, size, (Vector3.UnitX, Vector3.UnitZ), roll, Premultiply(color, blend));

    /// <summary>A round shadow on the ground below a point.</summary>
    public void AddShadow(Vector3 position, float radius) =>
        AddQuad(Marks, Disc, position with { Y = GroundLevel }, new(2 * radius), (Vector3.UnitX, Vector3.UnitZ), 0, ShadowColor);

    internal void Begin(Camera? camera, float pixelScale)
    {
        this.pixelScale = pixelScale;
        HasView = camera is not null;
        view = camera is null ? default : new Viewpoint(camera.Owner.Position, camera.Owner.Rotation, camera.FieldOfView);
        Atmosphere = Atmosphere.ClearDay;
        models.Clear();
        bones.Clear();
        Floor.Clear();
        Marks.Clear();
        Billboards.Clear();
    }

    internal void AddModel(MeshRenderer renderer, in Matrix4x4 placement, Animator? animator)
    {
        var mesh = renderer.Model.Mesh;
        var center = Vector3.Transform((mesh.Min + mesh.Max) / 2, placement);
        float radius = Vector3.TransformNormal(mesh.Max - mesh.Min, placement).Length() / 2;
        if (!Sees(center, radius * PoseMargin))
            return;

        int first = bones.Count;
        CollectionsMarshal.SetCount(bones, first + Math.Max(1, renderer.Model.Bones.Length));
        var matrices = CollectionsMarshal.AsSpan(bones)[first..];
        matrices.Fill(placement);
        animator?.Pose(placement, matrices);

        // By its size alone, so that a unit costs as little in a skirmish as in a crowd.
        if (renderer.Model.CrowdMesh is { } crowd && 2 * radius * view.PointsPerUnitAt(center) * pixelScale < SmallModel)
            mesh = crowd;

        // Measured to the far side, which puts the scenery behind all that stands in it.
        models.Add(new ModelDraw(mesh, renderer.Material, renderer.Flash, first..bones.Count, view.DepthOf(center) + radius)
        {
            IsFixed = renderer.IsFixed,
        });
    }

    internal void End() => models.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));

    // With premultiplied colours, light that hides nothing is simply a colour whose alpha is 0.
    private static Color Premultiply(Color color, Blend blend) =>
        blend == Blend.Additive ? color.Premultiplied().WithAlpha(0) : color.Premultiplied();

    private static byte[] PaintDisc()
    {
        const float Radius = DiscSize / 2f;
        const float Blur = 6;
        byte[] pixels = new byte[DiscSize * DiscSize * 4];
        for (int i = 0; i < DiscSize * DiscSize; i++)
        {
            float distance = new Vector2(i % DiscSize + 0.5f - Radius, i / DiscSize + 0.5f - Radius).Length();
            pixels.AsSpan(i * 4, 4).Fill((byte)(Math.Clamp((Radius - 1 - distance) / Blur, 0, 1) * 255));
        }

        return pixels;
    }

    private bool Sees(Vector3 center, float radius) => HasView && view.Sees(center, radius);

    private void AddQuad(
        WorldQuadBatch batch, Texture texture, Vector3 center, Vector2 size, (Vector3 X, Vector3 Y) plane,
        float roll, Color color)
    {
        if (!Sees(center, size.Length() / 2))
            return;

        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(roll));
        Vector3 right = plane.X * cos + plane.Y * sin, up = plane.Y * cos - plane.X * sin;
        batch.Add(texture, center, right * size.X / 2, up * size.Y / 2, color);
    }
}
