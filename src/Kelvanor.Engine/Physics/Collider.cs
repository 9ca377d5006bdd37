namespace Kelvanor.Engine;

/// <summary>A shape that rays can hit while it is enabled. It moves, turns and scales with its object.</summary>
public abstract class Collider : Component
{
    public Vector3 Center { get; set; }

    /// <summary>The shape's full extent along each of its object's axes.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>How far along the ray it enters the shape, if it does.</summary>
    public float? Intersect(Ray ray)
    {
        var shapeToWorld = Matrix4x4.CreateScale(Size / 2) * Matrix4x4.CreateTranslation(Center) * Owner.LocalToWorld;
        if (!Matrix4x4.Invert(shapeToWorld, out var worldToShape))
            return null;

        float distance = Enter(Vector3.Transform(ray.Origin, worldToShape), Vector3.TransformNormal(ray.Direction, worldToShape));
        return distance >= 0 ? distance : null;
    }

    /// <summary>
    /// How many times <paramref name="direction"/> it takes to reach the shape, scaled to span -1 to 1 on every axis.
    /// A miss is negative.
    /// </summary>
    private protected abstract float Enter(Vector3 origin, Vector3 direction);

    protected override void OnEnable() => Runtime.Current.Physics.Colliders.Add(this);

    protected override void OnDisable() => Runtime.Current.Physics.Colliders.Remove(this);
}

/// <summary>A block.</summary>
public sealed class BoxCollider : Collider
{
    private protected override float Enter(Vector3 origin, Vector3 direction)
    {
        Vector3 first = (-Vector3.One - origin) / direction, second = (Vector3.One - origin) / direction;
        Vector3 near = Vector3.Min(first, second), far = Vector3.Max(first, second);
        float entry = Math.Max(near.X, Math.Max(near.Y, near.Z));
        return entry <= Math.Min(far.X, Math.Min(far.Y, far.Z)) ? entry : -1;
    }
}

/// <summary>A ball, which may be stretched.</summary>
public sealed class EllipsoidCollider : Collider
{
    private protected override float Enter(Vector3 origin, Vector3 direction)
    {
        float stretch = direction.LengthSquared();
        float closest = -Vector3.Dot(origin, direction) / stretch;
        float depth = 1 - (origin + direction * closest).LengthSquared();
        return depth < 0 ? -1 : closest - MathF.Sqrt(depth / stretch);
    }
}
