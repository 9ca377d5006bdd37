namespace Kelvanor.Engine;

/// <summary>Rotations of a left-handed world in which +z is forward and +y is up. Angles are in degrees.</summary>
public static class Rotations
{
    /// <summary>Rolls about z, then pitches about x (positive looks down), then turns about y.</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll) => Quaternion.CreateFromYawPitchRoll(
        float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), float.DegreesToRadians(roll));

    /// <summary>The upright rotation whose forward is <paramref name="direction"/>; none for no direction.</summary>
    public static Quaternion LookAlong(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(direction.X, direction.Z),
        MathF.Atan2(-direction.Y, MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z)),
        0);

    /// <summary>How far a rotation looks down.</summary>
    public static float Pitch(this Quaternion rotation) =>
        float.RadiansToDegrees(MathF.Asin(Math.Clamp(-Vector3.Transform(Vector3.UnitZ, rotation).Y, -1, 1)));

    /// <summary>How far a rotation is turned from +z towards +x.</summary>
    public static float Yaw(this Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return float.RadiansToDegrees(MathF.Atan2(forward.X, forward.Z));
    }

    /// <summary>An angle between two others, along the shorter arc.</summary>
    public static float LerpAngle(float from, float to, float t) => from + MathF.IEEERemainder(to - from, 360) * t;
}
