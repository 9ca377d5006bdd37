namespace Kelvanor.Baker.Models.Shapes;

/// <summary>A ring that lies flat about the origin: collars, rims and halos.</summary>
/// <param name="band">The width and the height of its cross-section.</param>
public sealed class Torus(Vector2 size, Vector2 band) : Shape
{
    public override bool HasPoles => false;

    public override Vector3 Point(float around, float along)
    {
        var (x, z) = MathF.SinCos(around * MathF.Tau);
        var (down, inward) = MathF.SinCos(along * MathF.Tau);
        return new Vector3(x * (size.X - band.X * inward), -band.Y * down, z * (size.Y - band.X * inward)) / 2;
    }

    public override int Sides(float detail) => Segments(MathF.Max(size.X, size.Y) / 2, detail * 1.1f, 6);

    public override IEnumerable<float> Rings(float detail) => Evenly(Segments(MathF.Max(band.X, band.Y) / 2, detail, 3));
}
