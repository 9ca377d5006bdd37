namespace Kelvanor.Engine;

/// <summary>Gives the direction of a vector without ever dividing by zero.</summary>
public static class VectorExtensions
{
    private const float LeastLengthSquared = 1e-10f;

    /// <summary>The vector at length 1, or zero when it is too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.LengthSquared() > LeastLengthSquared ? Vector3.Normalize(vector) : default;

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 vector) =>
        vector.LengthSquared() > LeastLengthSquared ? Vector2.Normalize(vector) : default;
}
