namespace Kelvanor.Baker.Sceneries;

/// <summary>A point of an outline, and the direction that leads away from it.</summary>
public readonly record struct Spoke(Vector2 Point, Vector2 Outwards)
{
    public Vector2 At(float distance) => Point + Outwards * distance;
}

/// <summary>A rectangle on the map whose corners are rounded with a radius.</summary>
public sealed record Plot(Vector2 Center, Vector2 Size, float Round = 0)
{
    private const int StepsPerCorner = 12;
    private const float StepLength = 0.55f;

    private Vector2 Core => Vector2.Max(Size / 2 - new Vector2(Round), Vector2.Zero);

    /// <summary>Negative inside.</summary>
    public float DistanceTo(Vector2 point)
    {
        var beyond = Vector2.Abs(point - Center) - Core;
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) - Round;
    }

    /// <summary>The outline, clockwise from the right end of the far side.</summary>
    public IEnumerable<Spoke> Spokes()
    {
        Vector2[] corners = [Core, Core * new Vector2(1, -1), -Core, Core * new Vector2(-1, 1)];
        foreach (var (quarter, corner) in corners.Index())
        {
            for (float step = 0; step < StepsPerCorner; step++)
                yield return From(corner, Map.Compass((quarter + step / StepsPerCorner) / 4));

            var next = corners[(quarter + 1) % 4];
            int steps = (int)MathF.Ceiling(Vector2.Distance(corner, next) / StepLength);
            for (float step = 0; step < steps; step++)
                yield return From(Vector2.Lerp(corner, next, step / steps), Map.Compass((quarter + 1) / 4f));
        }

        Spoke From(Vector2 core, Vector2 outwards) => new(Center + core + outwards * Round, outwards);
    }
}
