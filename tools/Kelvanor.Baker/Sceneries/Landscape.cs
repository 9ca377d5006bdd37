/*
 * Reads a scenery's statements in order and gathers the result in shared state: the ground, the
 * prop meshes, the stage and the air. Read sends each verb to its handler, so a statement sees
 * only the stage, names and ground set up before it. Once the last is read, the constructor casts
 * the collected shadows and lights onto the ground. ToMesh then joins props and ground into one
 * mesh.
 */
using Kelvanor.Baker.Models.Shapes;
using Kelvanor.Baker.Models.Source;

namespace Kelvanor.Baker.Sceneries;

/// <summary>One file of content/sceneries, worked out into ground, props and air.</summary>
public sealed partial class Landscape
{
    /// <summary>A cast shadow is lighter than the shaded side of what casts it.</summary>
    private const float ShadowPallor = 0.2f;

    private readonly Ground ground = new();
    private readonly List<Statement> declarations = [];
    private Variation names = new(1, 1);
    /// <summary>
    /// Numbers the statements that draw candidates, so that each gets points of its own.
    /// </summary>
    private int scatterings;

    /// <summary>Where the creatures fight, from where that has to be seen, and how finely the props near it are cut.</summary>
    private (Plot Plot, Vector3[] Eyes, float Detail) stage = (new Plot(Vector2.Zero, Vector2.One), [], 1);

    public Landscape(IEnumerable<Statement> statements)
    {
        foreach (var statement in statements)
            statement.Blame(() => Read(statement));

        // Last of all, so that they also fall on ground that is laid after their props.
        foreach (var (body, height) in shadows)
            CastShadow(body, height);

        foreach (var (center, radius, light) in lights)
            ground.CastLight(center, radius, light);
    }

    /// <summary>
    /// Air and weather statements each build on the air so far. Prop shadows are cast after the
    /// last statement, so they take their shade from the final air.
    /// </summary>
    public Air Air { get; private set; } = Air.Clear;

    public Postcard? Postcard { get; private set; }

    /// <summary>
    /// Also called from outside for bodies that are not props. It must come before ToMesh, which
    /// reads the ground's polygons as they are at that moment.
    /// </summary>
    public void CastShadow(IEnumerable<Vertex> body, float groundHeight) =>
        ground.CastShadow(body, groundHeight, Color.Lerp(Air.Shade, Color.White, ShadowPallor));

    public Mesh ToMesh()
    {
        List<Vertex> vertices = [];
        List<int> indices = [];
        foreach (var body in bodies)
        {
            // The indices go first, while the count still leaves out this body's own vertices:
            // after 10 vertices, index 2 becomes 12.
            indices.AddRange(body.Indices.Select(index => vertices.Count + index));
            vertices.AddRange(body.Vertices);
        }

        Dictionary<Vertex, int> numbers = [];
        foreach (var polygon in ground.Polygons)
        {
            // Cuts a polygon into a fan from its first corner, which needs it to be convex: four
            // corners give 0, 1, 2 and 0, 2, 3.
            for (int corner = 2; corner < polygon.Length; corner++)
                indices.AddRange(Number(polygon[0]), Number(polygon[corner - 1]), Number(polygon[corner]));
        }

        return new Mesh([.. vertices], [.. indices]);

        int Number(Vertex vertex)
        {
            // Only vertices equal in every field are shared, so a sharp change of colour keeps
            // separate vertices on its two sides.
            if (numbers.TryAdd(vertex, vertices.Count))
                vertices.Add(vertex);

            return numbers[vertex];
        }
    }

    private void Read(Statement statement)
    {
        var args = new Arguments(statement, names);
        switch (statement.Verb)
        {
            case "let":
                // Later statements see the new names. The declaration is also kept, because
                // ReadProps puts all declarations so far in front of each prop.
                names = args.Bind(statement.Values.Keys, names);
                declarations.Add(statement);
                return;
            case "define":
                declarations.Add(statement);
                return;
            case "stage":
                stage = (ReadPlot(args), args.Points("eyes") ?? [], args.Number("detail", 1));
                break;
            case "air":
                Air = Air.WithLight(args);
                break;
            case "weather":
                Air = Air.WithWeather(args, stage.Plot);
                break;
            case "ground":
                LayGround(args, statement.Children);
                break;
            case "path":
                LayPath(args);
                break;
            case "spots":
                LaySpots(args);
                break;
            case "paving":
                LayPaving(args);
                break;
            case "place":
                Place(args, ReadProps(statement));
                break;
            case "scatter":
                Scatter(args, ReadProps(statement));
                break;
            case "picture":
                Postcard = new Postcard(args, statement.Children);
                break;
            default:
                throw new FormatException($"A scenery has no \"{statement.Verb}\".");
        }

        // Runs after the handler, so a handler has to read each argument it supports, even one
        // that turns out not to matter.
        args.RejectUnread();
    }

    /// <summary>What it leaves unsaid is as on the stage.</summary>
    private Plot ReadPlot(Arguments args) =>
        new(args.Pair("at") ?? stage.Plot.Center, args.Pair("size") ?? stage.Plot.Size, args.Number("round"));

    /// <summary>Points by chance within a statement's area and its distances from the stage.</summary>
    private IEnumerable<Vector2> Candidates(Arguments args)
    {
        const int Tries = 12_000;
        var (from, to) = (args.Number("from"), args.Number("to", 10));
        // The box only bounds the draw; the distance check below does the exact cut. A stage of 10
        // by 8 with a "to" of 10 reaches 15 and 14 from its centre.
        var reach = stage.Plot.Size / 2 + new Vector2(to);
        var (least, most) = args.MapPoints("area") switch
        {
            null => (stage.Plot.Center - reach, stage.Plot.Center + reach),
            [var first, var second] => (first, second),
            _ => throw new FormatException("An area is two corners: x,z;x,z."),
        };

        // This runs once at the call, although the points are drawn lazily. The third such
        // statement with seed 2 gets 203, and a new one placed before it would shift its points.
        int seed = ++scatterings + 100 * args.Count("seed");
        return Enumerable.Range(0, Tries)
            .Select(index => new Vector2(Noise.Fraction(seed, 2 * index), Noise.Fraction(seed, 2 * index + 1)))
            .Select(share => Vector2.Lerp(least, most, share))
            .Where(point => stage.Plot.DistanceTo(point) is var distance && distance >= from && distance <= to);
    }
}
