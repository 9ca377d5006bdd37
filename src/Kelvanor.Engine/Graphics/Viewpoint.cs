namespace Kelvanor.Engine;

/// <summary>Where a camera stands in one frame, and what it can see from there.</summary>
public readonly struct Viewpoint
{
    private readonly Vector2 halfExtent;
    private readonly Vector2 slant;

    public Viewpoint(Vector3 position, Quaternion rotation, float fieldOfView)
    {
        Position = position;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);

        float angle = float.DegreesToRadians(fieldOfView);
        WorldToClip = Matrix4x4.CreateLookToLeftHanded(position, Forward, Up)
            * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(angle, Camera.Aspect, Camera.Near, Camera.Far);
        halfExtent = Camera.HalfExtentOf(fieldOfView);
        slant = Vector2.SquareRoot(Vector2.One + halfExtent * halfExtent);
    }

    public Vector3 Position { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public Vector3 Forward { get; }

    public Matrix4x4 WorldToClip { get; }

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);

    /// <summary>How many screen points a length of one unit covers at a place.</summary>
    public float PointsPerUnitAt(Vector3 point) => Screen.Height / (2 * halfExtent.Y * Math.Max(DepthOf(point), Camera.Near));

    /// <summary>False only when no part of the ball is in view.</summary>
    public bool Sees(Vector3 center, float radius)
    {
        var offset = center - Position;
        float depth = Vector3.Dot(offset, Forward);
        var reach = halfExtent * depth + slant * radius;
        return depth > -radius && Math.Abs(Vector3.Dot(offset, Right)) < reach.X && Math.Abs(Vector3.Dot(offset, Up)) < reach.Y;
    }
}
