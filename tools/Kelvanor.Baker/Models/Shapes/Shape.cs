namespace Kelvanor.Baker.Models.Shapes;

/// <summary>
/// A closed surface addressed like a globe: by how far around it and how far along it a point lies, both 0 to 1.
/// </summary>
public abstract class Shape
{
    private const float Step = 0.002f;

    public abstract Vector3 Point(float around, float along);

    /// <summary>How many vertices go around the shape.</summary>
    public abstract int Sides(float detail);

    /// <summary>How far along the shape each ring of vertices lies, from 0 to 1.</summary>
    public abstract IEnumerable<float> Rings(float detail);

    /// <summary>Whether the first ring and the last are single points.</summary>
    public virtual bool HasPoles => true;

    /// <summary>The place along the shape at which a given share of its paint lies.</summary>
    public virtual float AlongOf(float share) => share;

    public virtual float ShareOf(float along) => along;

    /// <summary>Every place with that share of the paint: a shape with two faces has two.</summary>
    public virtual IEnumerable<float> Places(float share) => [AlongOf(share)];

    public Vector3 Normal(float around, float along)
    {
        if (HasPoles && along is < Step or > 1 - Step)
        {
            float near = along < Step ? 2 * Step : 1 - 2 * Step;
            return Vector3.Normalize(Normal(0, near) + Normal(0.25f, near) + Normal(0.5f, near) + Normal(0.75f, near));
        }

        var across = Point(around + Step, along) - Point(around - Step, along);
        var upward = Point(around, along + Step) - Point(around, along - Step);
        var normal = Vector3.Cross(across / Step, upward / Step);
        return normal == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(normal);
    }

    /// <summary>The place that would lie in a direction from the centre if the shape were a ball.</summary>
    public (float Around, float Along) Toward(Vector3 direction) => (
        MathF.Atan2(direction.X, direction.Z) / MathF.Tau,
        AlongOf(MathF.Asin(Math.Clamp(direction.Y, -1, 1)) / MathF.PI + 0.5f));

    /// <summary>
    /// Segments for a circle. The root keeps the gap between chord and arc the same on large circles and small.
    /// </summary>
    public static int Segments(float radius, float detail, int least) =>
        Math.Max(least, (int)MathF.Round(detail * MathF.Sqrt(radius)));

    public static IEnumerable<float> Evenly(int spans) => Enumerable.Range(0, spans + 1).Select(ring => ring / (float)spans);
}
