/*
 * Sets props on the land, either at exact places or scattered by chance. Place and Scatter choose
 * a point and a heading, and both go through TrySetDown, which refuses a prop that hides the stage
 * and otherwise records its meshes, the room it takes, its shadows and its light. Shadows and
 * lights are only collected here and are cast once all statements have been read. Heights come
 * from the ground laid so far, so ground has to be laid before the props that stand on it.
 */
using Kelvanor.Baker.Models;
using Kelvanor.Baker.Models.Shapes;
using Kelvanor.Baker.Models.Source;

namespace Kelvanor.Baker.Sceneries;

public sealed partial class Landscape
{
    /// <summary>The distances from the stage up to which props have all their detail, and cast any shadow.</summary>
    private const float NearReach = 6.5f, ShadowReach = 11;

    private const float SmallestShadow = 0.95f;

    private readonly List<Mesh> bodies = [];
    private readonly List<(Vector2 Center, float Radius)> taken = [];
    private readonly List<(Vertex[] Body, float GroundHeight)> shadows = [];
    private readonly List<(Vector2 Center, float Radius, Color Light)> lights = [];

    /// <summary>Each line below a statement is one prop, in the language of the models.</summary>
    private Prop[] ReadProps(Statement statement) => statement.Children.Count > 0
        ? [.. statement.Children.Select(child => new Prop(new Figure([.. declarations, child], 1, 1).Parts, stage.Detail))]
        : throw new FormatException($"\"{statement.Verb}\" needs props below it.");

    /// <summary>Sets props down in turn: at points, evenly along a line, or evenly around the stage and facing it.</summary>
    private void Place(Arguments args, Prop[] props)
    {
        int count = args.Count("count", 2);
        (Vector2 Point, Vector2 Facing)[] places = (args.MapPoints("at"), args.MapPoints("along"), args.Text("around")) switch
        {
            ({ } points, null, null) => [.. points.Select(point => (point, -Vector2.UnitY))],
            (null, [var from, var to], null) => [.. Along(from, to, count)],
            (null, null, not null) => [.. Around(args.Number("around"), count)],
            _ => throw new FormatException("Props are placed \"at\" points, \"along\" two points or \"around\" the stage."),
        };

        foreach (var (index, (point, facing)) in places.Index())
        {
            // Atan2 with x first measures the angle from +z, as CreateRotationY turns it. Only the
            // direction counts, so facing need not have a length of 1.
            float heading = MathF.Atan2(facing.X, facing.Y) + float.DegreesToRadians(args.Number("turn"));
            bool stands = TrySetDown(args, props[index % props.Length], point, heading, args.Number("size", 1));
            // Only props at exact points must stand; along a line or around the stage, one that
            // hides the stage is left out.
            if (!stands && args.Text("at") is not null)
                throw new FormatException($"The prop at {point} hides the stage.");
        }
    }

    /// <summary>
    /// Props face to the right of the line's direction: from (0, 0) to (4, 0) they face (0, -4),
    /// the near side.
    /// </summary>
    private static IEnumerable<(Vector2, Vector2)> Along(Vector2 from, Vector2 to, int count) =>
        Shape.Evenly(count - 1).Select(share => (Vector2.Lerp(from, to, share), new Vector2(to.Y - from.Y, from.X - to.X)));

    private IEnumerable<(Vector2, Vector2)> Around(float distance, int count)
    {
        Spoke[] spokes = [.. stage.Plot.Spokes()];
        float[] lengths = [.. spokes.Select((spoke, index) => Vector2.Distance(spoke.At(distance), Next(index).At(distance)))];
        // Starting half a spacing in leaves a whole spacing across the seam, where the outline
        // closes.
        float spacing = lengths.Sum() / count, ahead = spacing / 2;
        foreach (var (index, spoke) in spokes.Index())
        {
            for (; ahead < lengths[index]; ahead += spacing)
            {
                float share = ahead / lengths[index];
                yield return (
                    Vector2.Lerp(spoke.At(distance), Next(index).At(distance), share),
                    -Vector2.Lerp(spoke.Outwards, Next(index).Outwards, share));
            }

            // Carries the rest of the way over the corner: with a spacing of 5 and a first edge 4
            // long, props stand 2.5 along it and then 3.5 along the next.
            ahead -= lengths[index];
        }

        Spoke Next(int index) => spokes[(index + 1) % spokes.Length];
    }

    /// <summary>Sets down props by chance, as many of the count as there is room for.</summary>
    private void Scatter(Arguments args, Prop[] props)
    {
        var (count, wet, room) = (args.Count("count", 1), args.Flag("wet"), args.Number("room", 0.3f));
        int done = 0;
        foreach (var point in Candidates(args).TakeWhile(_ => done < count))
        {
            float size = args.Number("size", 1), heading = Noise.Fraction(scatterings, done) * MathF.Tau;
            // The normal's limit refuses slopes steeper than about 26 degrees. TrySetDown has to
            // come last, because it records the prop as soon as it succeeds.
            if (ground.At(point) is { Normal.Y: > 0.9f } face && face.Wet == wet
                && taken.TrueForAll(other => Vector2.Distance(other.Center, point) >= other.Radius + room * size)
                && TrySetDown(args, props[done % props.Length], point, heading, size))
            {
                done++;
            }
        }

        if (done == 0)
            throw new FormatException("There is no room for any of these.");
    }

    /// <returns>False for a prop that would hide some of the stage.</returns>
    private bool TrySetDown(Arguments args, Prop prop, Vector2 point, float heading, float size)
    {
        var (light, reach, room) = (args.Tint("light"), args.Number("reach", 1), args.Number("room", 0.3f));
        float height = ground.At(point)?.HeightAt(point) ?? 0, distance = stage.Plot.DistanceTo(point);
        var placement = Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(heading)
            * Matrix4x4.CreateTranslation(point.AtHeight(height));
        bool casts = !args.Flag("shadowless") && light is null && distance < ShadowReach;
        bool isNear = args.Flag("fine") || distance < NearReach;
        var pieces = prop.At(placement, isNear);
        // Tested before anything is recorded, so a refused prop leaves no trace in the lists.
        if (pieces.Any(piece => piece.Vertices.Any(vertex => HidesStage(vertex.Position))))
            return false;

        bodies.AddRange(pieces);
        taken.Add((point, room * size));
        Vertex[][] casters = [.. pieces.Where(piece => casts && IsBulky(piece)).Select(piece => piece.Vertices)];
        // A near prop casts one shadow for each bulky piece; a distant one pools the vertices of
        // those pieces into a single shadow.
        if (isNear)
            shadows.AddRange(casters.Select(body => (body, height)));
        else if (casters.Length > 0)
            shadows.Add(([.. casters.SelectMany(body => body)], height));

        if (light is { } color)
            lights.Add((point, reach * size, color));

        return true;
    }

    private static bool IsBulky(Mesh piece) => piece.TriangleCount > 0 && (piece.Max - piece.Min).Length() > SmallestShadow;

    /// <summary>
    /// Follows the line of sight from an eye through the point down to height 0, and asks whether
    /// it lands within 0.2 of the stage. An eye at (0, 10, -10) and a point at (0, 5, -5) give a
    /// share of 2 and land at (0, 0, 0). Points level with the eye or above it are passed over,
    /// which also avoids dividing by zero.
    /// </summary>
    private bool HidesStage(Vector3 point) => point.Y > WorldList.GroundLevel && stage.Eyes.Any(eye =>
        point.Y < eye.Y && stage.Plot.DistanceTo(Vector3.Lerp(eye, point, eye.Y / (eye.Y - point.Y)).OnMap()) < 0.2f);
}
