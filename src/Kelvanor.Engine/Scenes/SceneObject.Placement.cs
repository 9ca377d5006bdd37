/*
 * Derives an object's world placement from its local values and its parent's, walking up the
 * ancestors on each read; nothing is cached, so moving a parent moves all below it at once.
 */
namespace Kelvanor.Engine;

public partial class SceneObject
{
    /// <summary>Relative to the parent; for a screen element, relative to the place that layout gives it.</summary>
    public Vector3 LocalPosition { get; set; }

    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>The position in the world.</summary>
    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Vector3.Transform(LocalPosition, Parent.LocalToWorld);
        // A parent scaled to zero on an axis has no inverse, and the value is then stored as
        // local.
        set => LocalPosition = Parent is not null && Matrix4x4.Invert(Parent.LocalToWorld, out var worldToParent)
            ? Vector3.Transform(value, worldToParent)
            : value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
            local.Translation = LocalPosition;
            // Row vectors take the left matrix first: under an unrotated root at x = 10 with scale
            // 2, local x = 1 becomes 12.
            return Parent is null ? local : local * Parent.LocalToWorld;
        }
    }
}
