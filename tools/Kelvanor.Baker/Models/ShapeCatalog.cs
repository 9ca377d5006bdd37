/*
 * Turns a shape's name and arguments into a Part, and a marking's arguments into a Spot. Create
 * chooses the Shape by its verb, then settles the sides, spans, facets and roughness that
 * MeshBuilder reads from the Part. Many verbs share one class and differ only in the fallback
 * values they hand to the Ball and Tube helpers. An unknown verb or a missing size or outline ends
 * in a FormatException.
 */
using Kelvanor.Baker.Models.Shapes;
using Kelvanor.Baker.Models.Source;

namespace Kelvanor.Baker.Models;

/// <summary>The shapes that a source can name, and what each makes of its values.</summary>
internal static class ShapeCatalog
{
    public static Part Create(string verb, Arguments args, Matrix4x4 placement, Finish finish)
    {
        Shape shape = verb switch
        {
            "ball" or "rock" => Ball(args),
            "egg" => Ball(args, taper: 0.22f),
            "box" => Ball(args, square: 0.55f),
            "dome" => Ball(args, underside: 0.2f),
            "tube" => Tube(args, [1, 1]),
            "cone" => Tube(args, [1, 0], cap: 0.3f),
            "horn" => Tube(args, [1, 0.68f, 0], cap: 0.5f),
            "flame" => Tube(args, [0.6f, 1, 0.8f, 0.36f, 0], cap: 0.6f),
            "leaf" => Tube(args, [0.3f, 0.88f, 1, 0.66f, 0], flat: 0.3f),
            "feather" => Tube(args, [0.4f, 0.75f, 1, 0.85f], flat: 0.3f),
            "crystal" => Tube(args, [0.7f, 0.85f, 1, 0], cap: 0),
            "torus" => new Torus(args.Pair("size") ?? Vector2.One, args.Pair("band") ?? new Vector2(0.1f)),
            "plate" => new Plate(Outline(args), args.Number("thick", 0.05f), args.Flag("smooth")),
            "star" => new Plate(
                Plate.Star(args.Count("points", 5), args.Number("size", 1) / 2, args.Number("notch", 0.5f)),
                args.Number("thick", 0.05f), args.Flag("smooth")),
            _ => throw new FormatException($"There is no shape or definition \"{verb}\"."),
        };

        // Cut stones keep their few faces at every level of detail; 0 leaves the number to the detail.
        (int Sides, int Spans, bool Faceted, float Roughness) usual = verb switch
        {
            "rock" => (7, 4, true, 0.1f),
            "crystal" => (5, 3, true, 0),
            _ => default,
        };
        // A count of zero or less becomes null, which makes MeshBuilder ask the shape itself. Rock
        // and crystal stay faceted whatever the flag says, because the two are joined by "or".
        return new Part(shape, placement, finish)
        {
            Sides = args.Count("sides", usual.Sides) is > 0 and var sides ? sides : null,
            Spans = args.Count("spans", usual.Spans) is > 0 and var spans ? spans : null,
            Faceted = args.Flag("faceted") || usual.Faceted,
            Roughness = args.Number("rough", usual.Roughness),
            Seed = args.Seed,
        };
    }

    /// <summary>
    /// Sizes and bend are multiplied by spread while still in degrees, then become the radians that
    /// MeshBuilder's patches work in: a size of 20 with a spread of 1.5 spans 30 degrees, about
    /// 0.52.
    /// </summary>
    public static Spot Spot(Arguments args, float spread)
    {
        var size = args.Pair("size") ?? throw new FormatException("A patch needs a size.");
        return new Spot(
            size * float.DegreesToRadians(spread), args.Number("taper"), float.DegreesToRadians(args.Number("bend") * spread),
            args.Number("lid"), args.Number("slant"), args.Count("points"));
    }

    private static Ball Ball(Arguments args, float taper = 0, float square = 0, float underside = 1) =>
        new(args.Vector("size", 1), args.Number("taper", taper), args.Number("square", square), args.Number("under", underside));

    private static Tube Tube(Arguments args, float[] profile, float flat = 1, float cap = 1)
    {
        var size = args.Pair("size") ?? throw new FormatException("This shape needs size=WIDTH,LENGTH.");
        // A given path replaces the arc, so size's length, bend and curl then have no effect. The
        // origin is put in front of it, so a path names only the points that follow.
        Vector3[] spine = args.Points("path") is { } path
            ? [Vector3.Zero, .. path]
            : Shapes.Tube.Arc(size.Y, float.DegreesToRadians(args.Number("bend")), float.DegreesToRadians(args.Number("curl")));
        // Profile entries are shares of the full width, halved into radii: a width of 0.4 and a
        // share of 0.68 give 0.136.
        float[] radii = [.. (args.Numbers("profile") ?? profile).Select(share => share * size.X / 2)];
        return radii.Length >= 2
            ? new Tube(spine, radii, args.Number("flat", flat), args.Number("cap", cap))
            : throw new FormatException("A profile has at least two widths.");
    }

    /// <summary>
    /// A missing outline and one with fewer than three corners fail alike, since neither encloses
    /// an area.
    /// </summary>
    private static Vector3[] Outline(Arguments args) => args.Points("outline") is { Length: >= 3 } outline
        ? outline
        : throw new FormatException("An outline has at least three points.");
}
