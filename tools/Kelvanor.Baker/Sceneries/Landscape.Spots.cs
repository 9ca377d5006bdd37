/*
 * Lays flat details over ground that is already there: irregular blots and rows of flagstones.
 * LaySpots draws candidate points and keeps those whose centre and rim LevelAt finds on one level
 * and of one kind, while LayPaving walks a grid without looking at the ground below. Both hand
 * clockwise outlines to Fill, at heights taken from NextSheet.
 */
using Kelvanor.Baker.Models.Shapes;
using Kelvanor.Baker.Models.Source;

namespace Kelvanor.Baker.Sceneries;

public sealed partial class Landscape
{
    /// <summary>A lip shows on the sides that face the cameras, and makes a flat spot look thick.</summary>
    private static readonly Vector2 LipOffset = new(0.03f, -0.06f);

    /// <summary>Blots on level ground. Each keeps to ground of one height and kind.</summary>
    private void LaySpots(Arguments args)
    {
        var (brush, lip) = (ReadBrush(args), args.Tint("lip"));
        var (count, sides, room) = (args.Count("count", 1), args.Count("sides", 16), args.Number("room"));
        var (stretch, rough, notch) = (args.Number("stretch", 1), args.Number("rough", 0.35f), args.Number("notch", 1));
        // The lip draws its sheet first, so it lies below the blot and shows only where its offset
        // makes it stick out.
        var (lipLift, lift) = (lip is null ? 0 : NextSheet(), NextSheet());
        List<(Vector2 Center, float Radius)> laid = [];
        foreach (var center in Candidates(args).TakeWhile(_ => laid.Count < count))
        {
            float radius = args.Number("size", 1) / 2, twist = Noise.Fraction(sheets, laid.Count);
            if (laid.Exists(other => Vector2.Distance(other.Center, center) < (other.Radius + radius) * room))
                continue;

            Vector2[] rim = [.. Enumerable.Range(0, sides).Select(Corner)];
            // LevelAt rounds down to tenths, so 0.523 counts as 0.5 and the small lifts of earlier
            // sheets do not matter. It gives null off the ground, on a slope or on the wrong kind,
            // and null never equals the level.
            if (LevelAt(center, brush.Wet) is not { } level || rim.Any(point => LevelAt(point, brush.Wet) != level))
                continue;

            if (lip is { } color)
                Fill(brush with { Paint = new Paint([color]) }, center, rim.Select(point => point + LipOffset), level + lipLift);

            Fill(brush, center, rim, level + lift);
            laid.Add((center, radius));

            Vector2 Corner(int side)
            {
                var way = Map.Compass(side / (float)sides + twist);
                // A notch below 1 draws in the odd corners and makes a star. With radius 1, notch
                // 0.5, rough 0.35 and a swell of 0.4, an odd corner reaches 0.5 * 0.86 = 0.43.
                float reach = radius * (side % 2 == 0 ? 1 : notch) * (1 - rough * Map.Swell(laid.Count, way * 1.2f));
                return center + way * new Vector2(stretch, 1) * reach;
            }
        }
    }

    /// <summary>Rows of flagstones that fill a plot, in shades between the ends of their paint and with some missing.</summary>
    private void LayPaving(Arguments args)
    {
        const float Joint = 0.03f, Chip = 0.16f;
        var (brush, plot, lift) = (ReadBrush(args), ReadPlot(args), NextSheet());
        var (stone, gaps) = (args.Pair("stone") ?? Vector2.One, args.Number("gaps"));
        Vector2 least = plot.Center - plot.Size / 2, most = plot.Center + plot.Size / 2;
        int draws = 0;
        for (int row = 0; row < MathF.Round(plot.Size.Y / stone.Y); row++)
        {
            // Odd rows start half a stone to the left, and the plot's edge clips their first
            // stone. Stopping short of the right edge avoids slivers.
            for (float x = least.X - row % 2 * stone.X / 2; x < most.X - Chip; x += stone.X)
            {
                var from = Vector2.Max(least, new Vector2(x, least.Y + row * stone.Y)) + new Vector2(Joint);
                var to = Vector2.Min(most, new Vector2(x, least.Y + row * stone.Y) + stone) - new Vector2(Joint);
                // Swell changes smoothly, so missing stones come in patches; gaps of 0 leaves none
                // out.
                if (Map.Swell(sheets, from / 2.5f) >= gaps)
                    Fill(brush with { Paint = new Paint([brush.Paint.At(Chance())]) }, (from + to) / 2, Chipped(from, to), lift);
            }
        }

        // Each stone laid uses nine draws, one for its shade and eight for its corners, so an
        // extra draw would change the stones after it.
        float Chance() => Noise.Fraction(sheets, draws++);

        IEnumerable<Vector2> Chipped(Vector2 from, Vector2 to)
        {
            Vector2[] corners = [from, new(from.X, to.Y), to, new(to.X, from.Y)];
            foreach (var (index, corner) in corners.Index())
            {
                // Each corner becomes two points, towards the previous corner and then the next,
                // which keeps the outline clockwise.
                yield return corner + Vector2.Normalize(corners[(index + 3) % 4] - corner) * (Joint + Chip * Chance());
                yield return corner + Vector2.Normalize(corners[(index + 1) % 4] - corner) * (Joint + Chip * Chance());
            }
        }
    }

    /// <summary>The height of level ground of one kind, without the hairs by which its sheets lie above each other.</summary>
    private float? LevelAt(Vector2 point, bool wet) =>
        ground.At(point) is { Normal.Y: > 0.9999f } face && face.Wet == wet
            ? MathF.Floor(face.HeightAt(point) * 10 + 0.01f) / 10
            : null;
}
