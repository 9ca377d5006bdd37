namespace Kelvanor.Baker.Models.Shapes;

/// <summary>A round or flattened body of varying width along a curved spine: limbs, horns, tails, leaves and feathers.</summary>
public sealed class Tube : Shape
{
    private const int Samples = 32;
    private const float CapShare = 0.1f;

    private readonly Vector3[] spine;
    private readonly Vector3[] sides = new Vector3[Samples + 1];
    private readonly Vector3[] radii;
    private readonly float flatness, capHeight, length, turning, widest, firstCap, lastCap;

    /// <param name="radii">The radius at evenly spaced places from the root to the tip.</param>
    /// <param name="flatness">The depth as a share of the width.</param>
    /// <param name="capHeight">1 closes a blunt end with a half ball, 0 with a disc.</param>
    public Tube(Vector3[] spine, float[] radii, float flatness, float capHeight)
    {
        (this.spine, this.flatness, this.capHeight) = (spine, flatness, capHeight);
        this.radii = [.. radii.Select(radius => new Vector3(radius))];
        widest = radii.Max();
        (firstCap, lastCap) = (radii[0] > 0 ? CapShare : 0, radii[^1] > 0 ? CapShare : 0);

        // The sideways direction is carried along the spine, so that the tube never twists.
        var side = MathF.Abs(Tangent(0).X) < 0.98f ? Vector3.UnitX : -Vector3.UnitY;
        for (int sample = 0; sample <= Samples; sample++)
        {
            float share = sample / (float)Samples, previous = MathF.Max(0, sample - 1f) / Samples;
            var tangent = Tangent(share);
            sides[sample] = side = Vector3.Normalize(side - tangent * Vector3.Dot(side, tangent));
            length += Vector3.Distance(Spline.Open(spine, share), Spline.Open(spine, previous));
            turning += Vector3.Distance(tangent, Tangent(previous));
        }
    }

    /// <summary>A spine that starts up from the origin and evenly bends forward and curls right, in radians.</summary>
    public static Vector3[] Arc(float length, float bend, float curl)
    {
        const int Spans = 12;
        var points = new Vector3[Spans + 1];
        for (int span = 0; span < Spans; span++)
        {
            float share = (span + 0.5f) / Spans;
            var heading = Quaternion.CreateFromYawPitchRoll(0, bend * share, -curl * share);
            points[span + 1] = points[span] + Vector3.Transform(Vector3.UnitY * length / Spans, heading);
        }

        return points;
    }

    public override float AlongOf(float share) => firstCap + share * (1 - firstCap - lastCap);

    public override float ShareOf(float along) => Math.Clamp((along - firstCap) / (1 - firstCap - lastCap), 0, 1);

    public override Vector3 Point(float around, float along)
    {
        float share = ShareOf(along);
        var tangent = Tangent(share);
        var side = Spline.Open(sides, share);
        float radius = MathF.Max(0, Spline.Open(radii, share).X);
        var (rise, reach) = MathF.SinCos((along - AlongOf(share)) / CapShare * MathF.PI / 2);
        var (x, z) = MathF.SinCos(around * MathF.Tau);
        var outward = side * x + Vector3.Cross(side, tangent) * z * flatness;
        return Spline.Open(spine, share) + radius * (outward * reach + tangent * rise * capHeight);
    }

    // A flattened tube needs a vertex on either edge.
    public override int Sides(float detail) =>
        flatness < 0.7f ? 4 * Segments(widest, detail / 4.5f, 1) : Segments(widest, detail, 3);

    public override IEnumerable<float> Rings(float detail)
    {
        float curviness = turning * 0.16f * MathF.Sqrt(length) + (radii.Length - 2) * 0.17f * MathF.Sqrt(widest);
        var body = Evenly(Math.Max(radii.Length > 3 ? 2 : 1, (int)MathF.Round(detail * curviness))).Select(AlongOf);
        return Cap(radii[0].X, detail).Concat(body).Concat(Cap(radii[^1].X, detail).Select(along => 1 - along).Reverse());
    }

    private IEnumerable<float> Cap(float radius, float detail) =>
        radius > 0 ? Evenly(Segments(radius * capHeight, detail / 4, 1)).SkipLast(1).Select(share => share * CapShare) : [];

    private Vector3 Tangent(float share) =>
        Vector3.Normalize(Spline.Open(spine, share + 0.01f) - Spline.Open(spine, share - 0.01f));
}
