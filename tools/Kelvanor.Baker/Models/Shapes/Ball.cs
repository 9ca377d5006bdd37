namespace Kelvanor.Baker.Models.Shapes;

/// <summary>An ellipsoid about the origin, which can be drawn out into an egg, a rounded box or a dome.</summary>
/// <param name="taper">How much narrower the top is than the middle; negative for a narrow bottom.</param>
/// <param name="square">0 for round, nearly 1 for sharp corners.</param>
/// <param name="underside">The height of the lower half as a share of the upper's.</param>
public sealed class Ball(Vector3 size, float taper, float square, float underside) : Shape
{
    /// <summary>From this squareness on it is a box, whose corners need vertices of their own.</summary>
    private const float Boxy = 0.45f;

    public override Vector3 Point(float around, float along)
    {
        var (x, z) = MathF.SinCos(around * MathF.Tau);
        var (y, radius) = MathF.SinCos((along - 0.5f) * MathF.PI);
        var point = new Vector3(x * radius, y, z * radius);
        if (square > 0)
        {
            float power = 2 / (1 - square);
            var far = Vector3.Abs(point);
            point /= MathF.Pow(MathF.Pow(far.X, power) + MathF.Pow(far.Y, power) + MathF.Pow(far.Z, power), 1 / power);
        }

        float width = 1 - taper * point.Y;
        return point * new Vector3(width, y < 0 ? underside : 1, width) * size / 2;
    }

    public override int Sides(float detail)
    {
        int sides = Segments(MathF.Max(size.X, size.Z) / 2, detail, 4);

        return square > Boxy ? RoundUp(sides, multiple: 8) : sides;
    }

    public override IEnumerable<float> Rings(float detail)
    {
        int spans = Segments((size.X + size.Y + size.Z) / 6, detail * 0.55f, 2);

        // A box needs a ring at each of its rims, and a dome one at its equator.
        return Evenly(RoundUp(spans, multiple: square > Boxy ? 4 : underside < 1 ? 2 : 1));
    }

    private static int RoundUp(int count, int multiple) => (count + multiple - 1) / multiple * multiple;
}
