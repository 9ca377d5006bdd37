namespace Kelvanor.Baker.Models.Shapes;

/// <summary>The geometry of three corners of a mesh.</summary>
internal static class Triangle
{
    /// <summary>Points out of the face. It is not of length 1, and is zero for a triangle without area.</summary>
    public static Vector3 Facing(ReadOnlySpan<Vertex> corners) =>
        Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
}
