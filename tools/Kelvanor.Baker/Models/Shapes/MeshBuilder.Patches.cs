/*
 * Lays a part's markings over its body as thin sheets in the same vertex and index lists. A
 * marking starts as flat points whose coordinates are angles from its anchor; Direction turns them
 * into directions, and the shape's Toward finds where each lands. AddPatches must follow the order
 * of part.Patches, because each sheet is lifted above the overlapping ones already laid.
 */
namespace Kelvanor.Baker.Models.Shapes;

public sealed partial class MeshBuilder
{
    /// <summary>The least gap between a marking and what lies under it, for the depth buffer's sake.</summary>
    private const float Clearance = 0.002f;

    private void AddPatches(Part part, Frame frame, float partDetail)
    {
        List<(Vector3 Direction, float Reach, float Lift)> laid = [];
        foreach (var patch in part.Patches.Where(patch => fine || !patch.Finish.FineOnly))
        {
            var direction = Direction(patch, Vector2.Zero);
            float reach = MathF.Max(patch.Spot.Size.X, patch.Spot.Size.Y) / 2;
            // Reaches are angles, so markings of reach 0.3 and 0.2 overlap when their centres are
            // less than 0.5 radians apart. The cap at pi is needed because cosine rises again
            // beyond it. With no overlap the floor is 0.
            float floor = laid
                .Where(other => Vector3.Dot(other.Direction, direction) > MathF.Cos(MathF.Min(MathF.PI, other.Reach + reach)))
                .Select(other => other.Lift).DefaultIfEmpty().Max();
            laid.Add((direction, reach, AddPatch(part.Shape, patch, frame, partDetail, reach, floor)));
        }
    }

    /// <returns>How far above the shape the marking's vertices lie.</returns>
    private float AddPatch(Shape shape, Patch patch, Frame frame, float partDetail, float reach, float floor)
    {
        var spot = patch.Spot;
        float radius = Vector3.Distance(Lay(Vector2.Zero).Point, Lay(spot.Size / 2).Point);
        int sides = spot.Points > 0 ? 2 * spot.Points : 2 * Shape.Segments(radius, partDetail * 0.75f, 2);
        int spans = Math.Max(1, (int)MathF.Round(reach * partDetail / 7));

        var flat = new (Vector2 Point, float Height)[1 + sides * spans];
        // The centre comes first, then rings of "sides" vertices going outwards; the triangle
        // offsets below rely on this. With 8 sides, corner 3 of the second ring is at 1 + 8 + 3 =
        // 12.
        flat[0] = spot.At(0, 0);
        for (int index = 0; index < sides * spans; index++)
            flat[1 + index] = spot.At(index % sides / (float)sides, (index / sides + 1f) / spans);

        // A mirror in either the frame or the anchor reverses the winding, and two cancel out. A
        // wrong winding would make Rasterizer drop the front faces.
        bool mirrored = frame.Mirrored != (patch.Anchor.GetDeterminant() < 0);
        var triangles = Enumerable.Range(0, spans).SelectMany(span =>
            Band(span == 0 ? 1 : sides, sides, mirrored).Select(triangle =>
            {
                int first = span == 0 ? 0 : 1 + (span - 1) * sides;
                return (A: first + triangle.A, B: first + triangle.B, C: first + triangle.C);
            })).ToArray();

        // A flat triangle sags into a round shape; the whole marking is lifted by the deepest sag.
        var laid = Array.ConvertAll(flat, corner => Lay(corner.Point));
        float deepest = triangles.Max(triangle => MathF.Max(Sag(triangle.A, triangle.B), Sag(triangle.A, triangle.C)));
        float lift = floor + Clearance + deepest;
        int start = Append([.. laid.Select((corner, index) => frame.Vertex(
            corner.Point + corner.Normal * lift, corner.Normal, patch.Finish.Paint.At(flat[index].Height), patch.Finish))]);
        foreach (var (a, b, c) in triangles)
            indices.AddRange(start + a, start + b, start + c);

        return lift;

        // On a ball of radius r, points L apart give L²/6r, the depth of an equilateral triangle's
        // middle below the surface: 0.015 for L = 0.3 and r = 1.
        float Sag(int from, int to) =>
            MathF.Abs(Vector3.Dot(laid[to].Point - laid[from].Point, laid[to].Normal - laid[from].Normal)) / 6;

        (Vector3 Point, Vector3 Normal) Lay(Vector2 point)
        {
            var (around, along) = shape.Toward(Direction(patch, point));
            return (shape.Point(around, along), shape.Normal(around, along));
        }
    }

    private static Vector3 Direction(Patch patch, Vector2 point)
    {
        float angle = point.Length();
        // The point's length is the angle away from +z, so (pi/2, 0) becomes +x; the centre would
        // otherwise divide by zero.
        var sideways = angle > 0 ? point / angle * MathF.Sin(angle) : Vector2.Zero;
        return Vector3.TransformNormal(new Vector3(sideways, MathF.Cos(angle)), patch.Anchor);
    }
}
