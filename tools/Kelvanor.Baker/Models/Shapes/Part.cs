namespace Kelvanor.Baker.Models.Shapes;

/// <summary>How a piece of a model is painted and what moves it.</summary>
/// <param name="FineOnly">Too small to be worth triangles in the coarse mesh.</param>
public sealed record Finish(Paint Paint, Surface Surface, byte Outline, int Bone, bool FineOnly);

/// <summary>A marking that lies on a part.</summary>
/// <param name="Anchor">Turns +z to the direction in which the marking lies from the part's centre.</param>
public sealed record Patch(Spot Spot, Matrix4x4 Anchor, Finish Finish);

/// <summary>A shape placed in a model, with the markings on it from the lowest to the uppermost.</summary>
public sealed record Part(Shape Shape, Matrix4x4 Placement, Finish Finish)
{
    public List<Patch> Patches { get; } = [];

    /// <summary>Fixes the number of sides at every level of detail.</summary>
    public int? Sides { get; init; }

    /// <summary>Fixes the number of spans from one end to the other.</summary>
    public int? Spans { get; init; }

    /// <summary>Gives each face a shade of its own, like cut stone.</summary>
    public bool Faceted { get; init; }

    /// <summary>How far vertices stray, as a share of their distance from the part's origin.</summary>
    public float Roughness { get; init; }

    public int Seed { get; init; }
}
