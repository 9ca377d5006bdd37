/*
 * Turns ground and path statements into coloured triangles for the shared ground. LayGround fills
 * a plot from its centre, then lets LayBand wrap strips around it and passes the outer edge of one
 * band on as the inner edge of the next. LayPath sweeps stripes along a spline. Both take a height
 * from NextSheet, whose counter also seeds their wobble and is shared with spots and paving. Fill
 * and Join make the triangles, wound clockwise as seen from above.
 */
using Kelvanor.Baker.Models.Shapes;
using Kelvanor.Baker.Models.Source;

namespace Kelvanor.Baker.Sceneries;

public sealed partial class Landscape
{
    /// <summary>Fog is worked out at the vertices, so a wide band is cut into strips between these widths.</summary>
    private const float NarrowestStrip = 12, WidestStrip = 40;

    private const float PathStep = 0.6f;

    private int sheets;

    private static Brush ReadBrush(Arguments args) =>
        new(args.Paint(), args.Flag("glow") ? Surface.Glow : Surface.Skin, args.Flag("wet"));

    /// <summary>How far an edge strays outwards at a point.</summary>
    private static Func<Vector2, float> ReadWobble(Arguments args, int seed)
    {
        // Swell lies between 0 and 1, so a positive wobble only pushes outwards, and by no more
        // than its own size.
        var (depth, wave) = (args.Number("wobble"), args.Number("wave", 2));
        return point => depth * Map.Swell(seed, point / wave);
    }

    /// <summary>One width, or four for the left, far, right and near sides.</summary>
    private static Func<Vector2, float> ReadWidth(Arguments args) => args.Numbers("width") switch
    {
        [float all] => _ => all,
        [float left, float far, float right, float near] => way =>
            way.X * way.X * (way.X < 0 ? left : right) + way.Y * way.Y * (way.Y < 0 ? near : far),
        _ => throw new FormatException("A band needs one width or four."),
    };

    /// <summary>
    /// Gives each flat layer a slightly greater height than the last, so that layers over the same
    /// spot do not coincide. A refused call leaves the counter as it was.
    /// </summary>
    private float NextSheet() => sheets * Ground.SheetGap < WorldList.GroundLevel - Ground.SheetGap
        ? sheets++ * Ground.SheetGap
        : throw new FormatException("With so many layers the ground would cover the tiles.");

    /// <summary>A plot with bands around it, each beginning where the last one ends, so that nothing is painted twice.</summary>
    private void LayGround(Arguments args, List<Statement> bands)
    {
        var plot = ReadPlot(args);
        // The wobble takes its seed before NextSheet raises the counter, so swapping these steps
        // would reshape the edge.
        var (brush, wobble) = (ReadBrush(args), ReadWobble(args, sheets));
        float lift = NextSheet();
        Spoke[] spokes = [.. plot.Spokes()];
        Vector3[] edge = [.. spokes.Select(spoke => spoke.At(wobble(spoke.Point)).AtHeight(lift))];
        Fill(brush, plot.Center, edge.Select(point => point.OnMap()), lift);

        foreach (var (index, band) in bands.Index())
        {
            band.Blame(() =>
            {
                if (band.Verb != "band")
                    throw new FormatException("Only bands go around ground.");

                var bandArgs = new Arguments(band, names);
                edge = LayBand(bandArgs, spokes, edge, seed: 31 * sheets + index);
                bandArgs.RejectUnread();
            });
        }
    }

    private Vector3[] LayBand(Arguments args, Spoke[] spokes, Vector3[] inner, int seed)
    {
        var (brush, width, wobble, rise) = (ReadBrush(args), ReadWidth(args), ReadWobble(args, seed), args.Number("rise"));
        Vector3[] outer =
        [
            .. inner.Zip(spokes, (from, spoke) =>
            {
                // Four widths are weighted by the squares of the direction, which add up to 1:
                // outwards (0.6, 0.8) takes 0.36 of the right width and 0.64 of the far one.
                var even = from.OnMap() + spoke.Outwards * width(spoke.Outwards);
                return (even + spoke.Outwards * wobble(even)).AtHeight(from.Y + rise);
            }),
        ];

        float widest = spokes.Max(spoke => width(spoke.Outwards));
        for (float done = 0, next; done < widest; done = next)
        {
            // Strips widen away from the inner edge: a width of 100 is cut at 12, 24, 48, 88 and
            // 100. The lower limit also gets the loop moving, since done starts at 0.
            next = MathF.Min(widest, done + Math.Clamp(done, NarrowestStrip, WidestStrip));
            Join(brush, Ring(done / widest), Ring(next / widest), closed: true);
        }

        return outer;

        Vertex[] Ring(float share) => [.. inner.Zip(outer, (from, to) => brush.At(Vector3.Lerp(from, to, share), share))];
    }

    /// <summary>A road or a stream, painted from its middle to its banks.</summary>
    private void LayPath(Arguments args)
    {
        Vector3[] points = [.. args.MapPoints("along")?.Select(point => point.AtHeight(0)) ?? []];
        if (points.Length < 2)
            throw new FormatException("A path goes along at least two points.");

        var (brush, wobble) = (ReadBrush(args), ReadWobble(args, sheets));
        Vector3[] widths = [.. (args.Numbers("width") ?? [1]).Select(width => new Vector3(width))];
        float lift = NextSheet();
        int steps = (int)(points.Zip(points.Skip(1), Vector3.Distance).Sum() / PathStep) + 1;
        float[] edges = [0, .. brush.Paint.Edges, 1];
        foreach (var (from, to) in edges.Zip(edges.Skip(1)))
        {
            // Banded paint is cut at its edges to keep them sharp: with a single edge at 0.7, the
            // outer stripe has the one colour found at 0.85. Other paint blends between the
            // vertices.
            var stripe = brush.Paint.Banded ? brush with { Paint = new Paint([brush.Paint.At((from + to) / 2)]) } : brush;
            Join(stripe, Line(stripe, from), Line(stripe, to), closed: false);
            // The other half of the path. The lines swap places because -from lies to the left of
            // -to, and Join wants the left one second.
            Join(stripe, Line(stripe, -to), Line(stripe, -from), closed: false);
        }

        Vertex[] Line(Brush stripe, float across) =>
        [
            .. Shape.Evenly(steps).Select(share =>
            {
                var middle = Spline.Open(points, share).OnMap();
                var ahead = Vector2.Normalize((Spline.Open(points, share + 0.01f) - Spline.Open(points, share - 0.01f)).OnMap());
                // Here the wobble is a share of the width, not a distance: a width of 4 with a
                // wobble of 0.25 becomes 5, which puts the bank 2.5 from the middle.
                float width = (widths.Length > 1 ? Spline.Open(widths, share) : widths[0]).X * (1 + wobble(middle));
                var point = middle + new Vector2(-ahead.Y, ahead.X) * across * width / 2;
                return stripe.At(point.AtHeight(lift), MathF.Abs(across));
            }),
        ];
    }

    /// <summary>
    /// A fan with one triangle for each rim point, the last wrapping round to the first. The
    /// outline must run clockwise, and the centre must see all of it, or triangles would overlap.
    /// </summary>
    private void Fill(Brush brush, Vector2 center, IEnumerable<Vector2> outline, float height)
    {
        Vertex[] rim = [.. outline.Select(point => brush.At(point.AtHeight(height), 1))];
        foreach (var (index, corner) in rim.Index())
            ground.Add(brush.At(center.AtHeight(height), 0), corner, rim[(index + 1) % rim.Length], brush.Wet);
    }

    /// <summary>Fills the gap between two lines, of which the second runs to the left of the first.</summary>
    private void Join(Brush brush, Vertex[] right, Vertex[] left, bool closed)
    {
        for (int at = 0; at < right.Length - (closed ? 0 : 1); at++)
        {
            int next = (at + 1) % right.Length;
            ground.Add(right[at], left[at], left[next], brush.Wet);
            ground.Add(right[at], left[next], right[next], brush.Wet);
        }
    }

    private sealed record Brush(Paint Paint, Surface Surface, bool Wet)
    {
        public Vertex At(Vector3 point, float share) => new(point, Vector3.UnitY, Paint.At(share).Pack(), 0, Surface, 0);
    }
}
