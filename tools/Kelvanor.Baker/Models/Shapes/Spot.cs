namespace Kelvanor.Baker.Models.Shapes;

/// <summary>The flat outline of a marking, measured in radians of the ball that it is wrapped around.</summary>
/// <param name="Taper">How much narrower the top is than the middle.</param>
/// <param name="Bend">How far the left and right ends are lifted: a smile, or a frown when negative.</param>
/// <param name="Lid">The share of the height that is cut off the top.</param>
/// <param name="Slant">How steeply that cut rises to the right.</param>
/// <param name="Points">The points of a star; 0 for an oval.</param>
public sealed record Spot(Vector2 Size, float Taper, float Bend, float Lid, float Slant, int Points)
{
    private const float StarNotch = 0.5f;

    /// <param name="reach">0 in the middle, 1 on the rim.</param>
    /// <returns>The point, and how far up the marking it lies from 0 to 1.</returns>
    public (Vector2 Point, float Height) At(float around, float reach)
    {
        var (x, y) = MathF.SinCos(around * MathF.Tau);
        float notch = float.Lerp(StarNotch, 1, MathF.Abs(around * Points % 1 * 2 - 1));
        var rim = new Vector2(x * (1 - Taper * y), y) * notch;
        float top = 1 - 2 * Lid;
        if (Lid > 0)
            rim.Y = MathF.Min(rim.Y, top + Slant * rim.X);

        var point = Vector2.Lerp(new Vector2(0, (top - 1) / 2), rim, reach);
        return (point * Size / 2 + Vector2.UnitY * Bend * point.X * point.X, (point.Y + 1) / (top + 1));
    }
}
