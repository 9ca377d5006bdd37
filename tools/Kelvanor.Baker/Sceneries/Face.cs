using Kelvanor.Baker.Models.Shapes;

namespace Kelvanor.Baker.Sceneries;

/// <summary>A triangle of the ground.</summary>
public sealed class Face(Vertex[] corners, bool wet)
{
    public Vertex[] Corners => corners;

    /// <summary>Water, lava or thin air: only what is meant for it stands here.</summary>
    public bool Wet => wet;

    public Vector3 Normal { get; } = Vector3.Normalize(Triangle.Facing(corners));

    public bool Covers(Vector2 point) => Inside(0, 1, point) && Inside(1, 2, point) && Inside(2, 0, point);

    public float HeightAt(Vector2 point) =>
        Corners[0].Position.Y - Vector2.Dot(Normal.OnMap(), point - Corners[0].Position.OnMap()) / Normal.Y;

    private bool Inside(int from, int to, Vector2 point) =>
        Map.Side(Corners[from].Position.OnMap(), Corners[to].Position.OnMap(), point) >= 0;
}
