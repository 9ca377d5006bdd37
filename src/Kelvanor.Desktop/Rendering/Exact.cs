using System.Runtime.CompilerServices;

namespace Kelvanor.Desktop.Rendering;

/// <summary>
/// The vector arithmetic that decides which triangles are drawn, written out as plain float multiplies and adds in a
/// fixed order. The library's own transforms, dot products and lengths are free to fuse a multiply into an add or to sum
/// in another order, as the machine's vector instructions allow, and so may differ in the last bit from one machine, or
/// one setting of the runtime, to the next; a triangle on the edge of being culled must not. The compiler never fuses or
/// reorders plain float operations.
/// </summary>
internal static class Exact
{
    /// <summary>A point carried by a matrix, as <see cref="Vector3.Transform(Vector3, Matrix4x4)"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 Transform(Vector3 point, in Matrix4x4 m) => Project(point, m).AsVector3();

    /// <summary>A direction carried by a matrix, which its translation leaves alone.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 TransformNormal(Vector3 direction, in Matrix4x4 m) => ProjectDirection(direction, m).AsVector3();

    /// <summary>A point into the four coordinates of a projection, as <see cref="Vector4.Transform(Vector3, Matrix4x4)"/>.</summary>
    /// <remarks>
    /// Each of the four is a plain multiply of a row and an add of the next, lane by lane, always in this order: a vector's
    /// lanes are rounded as single floats are, and only a fused multiply-add asked for by name rounds otherwise.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 Project(Vector3 point, in Matrix4x4 m) => m.X * point.X + m.Y * point.Y + m.Z * point.Z + m.W;

    /// <summary>A direction into the four coordinates of a projection, as one with a fourth coordinate of 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 ProjectDirection(Vector3 direction, in Matrix4x4 m) =>
        m.X * direction.X + m.Y * direction.Y + m.Z * direction.Z;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Length(Vector2 v) => MathF.Sqrt(Dot(v, v));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Length(Vector3 v) => MathF.Sqrt(Dot(v, v));

    /// <summary>Of length 1, as <see cref="Vector3.Normalize"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 Normalize(Vector3 v) => v / Length(v);
}
