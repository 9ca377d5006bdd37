namespace Kelvanor.Baker.Models.Shapes;

/// <summary>Joins parts into one mesh. The higher the detail, the more triangles: a ball 2 across gets that many sides.</summary>
public sealed partial class MeshBuilder(float detail, bool fine)
{
    /// <summary>A colour edge is two rings this far to either side of it, and no other ring comes within its room.</summary>
    private const float EdgeGap = 1e-4f, EdgeRoom = 0.03f;

    private const float FacetContrast = 0.2f;
    private static readonly Vector3 FacetLight = Vector3.Normalize(new Vector3(0.6f, 0.75f, 0.3f));

    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];

    public Mesh ToMesh() => new([.. vertices], [.. indices]);

    /// <param name="toModel">Applied after the part's own placement; it has no say in how finely the part is cut.</param>
    public void Add(Part part, Matrix4x4 toModel)
    {
        if (part.Finish.FineOnly && !fine)
            return;

        var frame = new Frame(part.Placement * toModel);
        float partDetail = detail * MathF.Pow(MathF.Abs(part.Placement.GetDeterminant()), 1f / 6);
        AddBody(part, frame, partDetail);
        AddPatches(part, frame, partDetail);
    }

    private void AddBody(Part part, Frame frame, float partDetail)
    {
        var (shape, finish) = (part.Shape, part.Finish);
        int sides = part.Sides ?? shape.Sides(partDetail);
        float[] edges = [.. finish.Paint.Edges.SelectMany(shape.Places)];
        float[] rings =
        [
            .. (part.Spans is { } spans ? Shape.Evenly(spans) : shape.Rings(partDetail))
                .Where(along => along is 0 or 1 || edges.All(edge => MathF.Abs(edge - along) > EdgeRoom))
                .Concat(edges.SelectMany(edge => new[] { edge - EdgeGap, edge + EdgeGap }))
                .Order(),
        ];

        Vertex[] below = [];
        int belowStart = 0;
        foreach (var (index, along) in rings.Index())
        {
            bool pole = shape.HasPoles && along is 0 or 1;
            var color = finish.Paint.At(shape.ShareOf(along));
            var ring = new Vertex[pole ? 1 : sides];
            for (int side = 0; side < ring.Length; side++)
            {
                float around = side / (float)sides;
                float stray = 1 + part.Roughness * (2 * Noise.Fraction(part.Seed, (int)(along * 97 + 0.3f) * 64 + side) - 1);
                ring[side] = frame.Vertex(shape.Point(around, along) * stray, shape.Normal(around, along), color, finish);
            }

            int start = part.Faceted ? 0 : Append(ring);

            // The two rings of a colour edge lie on each other and need nothing between them.
            if (index > 0 && along - rings[index - 1] > 3 * EdgeGap)
            {
                foreach (var (a, b, c) in Band(below.Length, ring.Length, frame.Mirrored))
                {
                    if (part.Faceted)
                        AddFacet([Corner(a), Corner(b), Corner(c)]);
                    else
                        indices.AddRange(belowStart + a, belowStart + b, belowStart + c);
                }
            }

            Vertex Corner(int corner) => corner < below.Length ? below[corner] : ring[corner - below.Length];
            (below, belowStart) = (ring, start);
        }
    }

    // The facets are told apart by colour and keep smooth normals: an outline pushed along flat normals would crack open.
    private void AddFacet(Vertex[] corners)
    {
        var facing = Triangle.Facing(corners);
        float shade = 1 + FacetContrast * (Vector3.Dot(Vector3.Normalize(facing), FacetLight) - 0.5f);
        var tint = new Color(shade, shade, shade);
        int start = Append([.. corners.Select(corner => corner with { Color = (Color.Unpack(corner.Color) * tint).Pack() })]);
        indices.AddRange(start, start + 1, start + 2);
    }

    /// <summary>The triangles between two rings, whose vertices are numbered on from the first ring into the second.</summary>
    private static IEnumerable<(int A, int B, int C)> Band(int lower, int upper, bool mirrored)
    {
        for (int side = 0; side < Math.Max(lower, upper); side++)
        {
            int a = side % lower, b = (side + 1) % lower, c = lower + side % upper, d = lower + (side + 1) % upper;
            if (lower > 1)
                yield return mirrored ? (a, c, b) : (a, b, c);
            if (upper > 1)
                yield return mirrored ? (b, c, d) : (b, d, c);
        }
    }

    private int Append(Vertex[] added)
    {
        vertices.AddRange(added);
        return vertices.Count - added.Length;
    }

    /// <summary>Carries points and normals from a shape's own space into the model's.</summary>
    private sealed class Frame(Matrix4x4 matrix)
    {
        private readonly Matrix4x4 forNormals = Matrix4x4.Invert(matrix, out var inverse)
            ? Matrix4x4.Transpose(inverse)
            : throw new FormatException("A part is scaled to nothing.");

        public bool Mirrored { get; } = matrix.GetDeterminant() < 0;

        public Vertex Vertex(Vector3 point, Vector3 normal, Color color, Finish finish) => new(
            Vector3.Transform(point, matrix), Vector3.Normalize(Vector3.TransformNormal(normal, forNormals)),
            color.Pack(), (byte)finish.Bone, finish.Surface, finish.Outline);
    }
}
