using Kelvanor.Baker.Models.Shapes;

namespace Kelvanor.Baker.Sceneries;

/// <summary>A tree, a rock or a tower: cut into triangles once, and then set down any number of times.</summary>
/// <param name="detail">Multiplies the sides and spans of its round parts when it stands near the stage.</param>
public sealed class Prop(IReadOnlyList<Part> parts, float detail)
{
    private const float NearDetail = 9.5f;

    /// <summary>The share of its sides and spans that a distant round part keeps, and the fewest that it is left with.</summary>
    private const float FarShare = 0.7f, FewestCuts = 4;

    private const float FacetContrast = 0.2f;

    private readonly Lazy<(Mesh Mesh, bool Faceted)[]> near = new(() => Cut(parts, detail, isNear: true));
    private readonly Lazy<(Mesh Mesh, bool Faceted)[]> far = new(() => Cut(parts, FarShare, isNear: false));

    /// <summary>
    /// The corner of a flat face. Toon light has only two bands, so the faces within one are told apart by colour.
    /// </summary>
    public static Vertex Facet(Vertex corner, Vector3 normal)
    {
        float light = 1 + FacetContrast * (Vector3.Dot(normal, Air.TowardsSun) - 0.6f);
        return corner with { Normal = normal, Color = (Color.Unpack(corner.Color) * new Color(light, light, light)).Pack() };
    }

    public static Mesh Moved(Mesh mesh, Matrix4x4 placement) => new(
        Array.ConvertAll(mesh.Vertices, vertex => vertex with
        {
            Position = Vector3.Transform(vertex.Position, placement),
            Normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, placement)),
        }),
        mesh.Indices);

    /// <summary>A mesh for each part, in the world.</summary>
    public Mesh[] At(Matrix4x4 placement, bool isNear) => Array.ConvertAll(
        (isNear ? near : far).Value,
        piece => piece.Faceted ? Faceted(Moved(piece.Mesh, placement)) : Moved(piece.Mesh, placement));

    private static (Mesh, bool)[] Cut(IReadOnlyList<Part> parts, float detail, bool isNear) =>
    [
        .. parts.Where(part => isNear || !part.Finish.FineOnly).Select(part =>
        {
            var builder = new MeshBuilder(NearDetail * detail, isNear);
            var smooth = part with { Faceted = false, Sides = Scaled(part.Sides), Spans = Scaled(part.Spans) };
            builder.Add(smooth, Matrix4x4.Identity);
            return (Unburied(builder.ToMesh()), part.Faceted);

            int? Scaled(int? cuts) =>
                cuts is { } count && !part.Faceted ? (int)MathF.Max(MathF.Min(count, FewestCuts), count * detail) : cuts;
        }),
    ];

    /// <summary>Without what is buried or faces the ground from just above it. Outlines are left to the creatures.</summary>
    private static Mesh Unburied(Mesh mesh)
    {
        var seen = mesh.Indices.Chunk(3)
            .Where(triangle => triangle.Any(index => mesh.Vertices[index].Position.Y > 0.001f))
            .Where(triangle => !triangle.Any(index => mesh.Vertices[index] is { Position.Y: < 0.4f, Normal.Y: < -0.95f }));
        int[] indices = [.. seen.SelectMany(triangle => triangle)];
        return new Mesh(Array.ConvertAll(mesh.Vertices, vertex => vertex with { Outline = 0 }), indices);
    }

    private static Mesh Faceted(Mesh mesh)
    {
        var corners = Array.ConvertAll(mesh.Indices, index => mesh.Vertices[index]);
        for (int at = 0; at < corners.Length; at += 3)
        {
            var facing = Triangle.Facing(corners.AsSpan(at, 3));
            var normal = facing == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(facing);
            for (int corner = at; corner < at + 3; corner++)
                corners[corner] = Facet(corners[corner], normal);
        }

        return new Mesh(corners, [.. Enumerable.Range(0, corners.Length)]);
    }
}
