namespace Kelvanor.Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point);

/// <summary>Questions to the colliders of the scene.</summary>
public static class Physics
{
    /// <summary>The first enabled collider on the ray, among those that <paramref name="isSolid"/> accepts.</summary>
    public static RaycastHit? Raycast(Ray ray, Predicate<Collider>? isSolid = null)
    {
        RaycastHit? first = null;
        float nearest = float.MaxValue;
        foreach (var collider in Runtime.Current.Physics.Colliders)
        {
            if (collider.Intersect(ray) is { } distance && distance < nearest && (isSolid is null || isSolid(collider)))
                (first, nearest) = (new RaycastHit(collider, ray.At(distance)), distance);
        }

        return first;
    }
}
