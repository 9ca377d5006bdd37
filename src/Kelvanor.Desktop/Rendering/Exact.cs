namespace Kelvanor.Desktop.Rendering;

/// <summary>
/// The vector arithmetic that decides which triangles are drawn, written out as single float multiplies and adds in a
/// fixed order. The library's own transforms, dot products and lengths are free to fuse a multiply into an add or to sum
/// in another order, as the machine's vector instructions allow, and so may differ in the last bit from one machine, or
/// one setting of the runtime, to the next; a triangle on the edge of being culled must not. The compiler never fuses or
/// reorders plain float operations.
/// </summary>
internal static class Exact
{
    /// <summary>A point carried by a matrix, as <see cref="Vector3.Transform(Vector3, Matrix4x4)"/>.</summary>
    public static Vector3 Transform(Vector3 point, in Matrix4x4 m) => new(
        point.X * m.M11 + point.Y * m.M21 + point.Z * m.M31 + m.M41,
        point.X * m.M12 + point.Y * m.M22 + point.Z * m.M32 + m.M42,
        point.X * m.M13 + point.Y * m.M23 + point.Z * m.M33 + m.M43);

    /// <summary>A direction carried by a matrix, which its translation leaves alone.</summary>
    public static Vector3 TransformNormal(Vector3 direction, in Matrix4x4 m) => new(
        direction.X * m.M11 + direction.Y * m.M21 + direction.Z * m.M31,
        direction.X * m.M12 + direction.Y * m.M22 + direction.Z * m.M32,
        direction.X * m.M13 + direction.Y * m.M23 + direction.Z * m.M33);

    /// <summary>A point into the four coordinates of a projection, as <see cref="Vector4.Transform(Vector3, Matrix4x4)"/>.</summary>
    public static Vector4 Project(Vector3 point, in Matrix4x4 m) => new(
        point.X * m.M11 + point.Y * m.M21 + point.Z * m.M31 + m.M41,
        point.X * m.M12 + point.Y * m.M22 + point.Z * m.M32 + m.M42,
        point.X * m.M13 + point.Y * m.M23 + point.Z * m.M33 + m.M43,
        point.X * m.M14 + point.Y * m.M24 + point.Z * m.M34 + m.M44);

    /// <summary>A direction into the four coordinates of a projection, as one with a fourth coordinate of 0.</summary>
    public static Vector4 ProjectDirection(Vector3 direction, in Matrix4x4 m) => new(
        direction.X * m.M11 + direction.Y * m.M21 + direction.Z * m.M31,
        direction.X * m.M12 + direction.Y * m.M22 + direction.Z * m.M32,
        direction.X * m.M13 + direction.Y * m.M23 + direction.Z * m.M33,
        direction.X * m.M14 + direction.Y * m.M24 + direction.Z * m.M34);

    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    public static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    public static float Length(Vector2 v) => MathF.Sqrt(Dot(v, v));

    public static float Length(Vector3 v) => MathF.Sqrt(Dot(v, v));

    /// <summary>Of length 1, as <see cref="Vector3.Normalize"/>.</summary>
    public static Vector3 Normalize(Vector3 v) => v / Length(v);
}
