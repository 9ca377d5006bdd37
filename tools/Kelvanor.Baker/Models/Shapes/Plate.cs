/*
 * Sweeps from the middle of the back face out to the rim and back to the middle of the front as
 * "along" goes from 0 to 0.5 to 1. Paint follows the distance from the middle, so both faces
 * match.
 */
namespace Kelvanor.Baker.Models.Shapes;

/// <summary>A cushion cut to an outline in the x-y plane and painted from its middle to its rim: wings, fins and stars.</summary>
public sealed class Plate : Shape
{
    private readonly Vector3[] outline;
    private readonly Vector3 middle;
    private readonly float thickness, radius;
    private readonly bool smooth;

    /// <param name="outline">Corners that can all be seen from their mean.</param>
    public Plate(Vector3[] outline, float thickness, bool smooth)
    {
        // Twice the signed area: negative means clockwise, and the corners are then reversed so
        // that normals and triangles face outwards.
        float area = outline.Select((corner, index) => Vector3.Cross(corner, outline[(index + 1) % outline.Length]).Z).Sum();
        this.outline = area > 0 ? outline : [.. Enumerable.Reverse(outline)];
        (this.thickness, this.smooth) = (thickness, smooth);
        middle = outline.Aggregate(Vector3.Add) / outline.Length;
        radius = outline.Max(corner => Vector3.Distance(corner, middle));
    }

    public static Vector3[] Star(int points, float radius, float notch) =>
    [
        .. Enumerable.Range(0, 2 * points).Select(corner => Vector3.Transform(
            Vector3.UnitY * radius * (corner % 2 == 0 ? 1 : notch), Matrix4x4.CreateRotationZ(MathF.PI * corner / points))),
    ];

    public override Vector3 Point(float around, float along)
    {
        var (reach, height) = MathF.SinCos(along * MathF.PI);
        return Vector3.Lerp(middle, Spline.Closed(outline, around, smooth), reach) - Vector3.UnitZ * height * thickness / 2;
    }

    public override float ShareOf(float along) => MathF.Sin(along * MathF.PI);

    public override float AlongOf(float share) => MathF.Asin(share) / MathF.PI;

    /// <summary>
    /// A share of 0.5 lies at 1/6 on the back and 5/6 on the front.
    /// </summary>
    public override IEnumerable<float> Places(float share) => [AlongOf(share), 1 - AlongOf(share)];

    /// <summary>
    /// A multiple of the corner count gives each corner a vertex of its own.
    /// </summary>
    public override int Sides(float detail) =>
        outline.Length * (smooth ? Segments(radius, detail * 1.3f / outline.Length, 1) : 1);

    /// <summary>
    /// The even number of spans puts a ring exactly on the rim at 0.5.
    /// </summary>
    public override IEnumerable<float> Rings(float detail) => Evenly(2 * Segments(radius, detail / 8, 1));
}
