using System.Runtime.CompilerServices;

namespace Kelvanor.Desktop.Rendering;

/// <summary>
/// A rough picture of how near the posed surfaces come, one sample at the centre of each cell of a few pixels, from which
/// the triangles that nearer ones hide can be left out before the driver sets them up. In a crowd, most of those in the
/// back rows are.
/// <para>
/// It errs towards drawing: a surface counts by its farthest corner, a triangle that may be hidden by its nearest, and a
/// triangle is hidden only where the centres of all the cells it reaches and of their neighbours are covered, as every
/// point of a cell lies among the centres of the nine around it. A centre is covered only where it lies inside a surface
/// by more than rounding could move it, so that no last bit of a float, which may differ with the instructions that the
/// code is compiled to, can hide a triangle. It can only be wrong about a gap in the surfaces so thin that it passes
/// between those centres, where a sample could show what stands behind it.
/// </para>
/// </summary>
internal sealed class DepthSketch
{
    /// <summary>The rows of cells that one job draws, so that no two jobs write the same cell.</summary>
    public const int BandRows = 16;

    /// <summary>How much nearer a surface must be to hide a triangle, as a share of its distance, for rounding.</summary>
    private const float Margin = 1e-4f;

    /// <summary>
    /// How far inside a surface's edges, in cells, a cell's centre must lie to be covered: some times what rounding moves a
    /// corner by a thousand cells from the picture's corner, and so little that the cracks it leaves where two triangles
    /// share an edge add less than one in a hundred to the triangles of a crowd that are drawn.
    /// </summary>
    private const float EdgeMargin = 1 / 1024f;

    private float[] nearest = [];
    private Vector2 scale;

    /// <summary>Across, in cells.</summary>
    public int Width { get; private set; }

    /// <summary>Up, in cells.</summary>
    public int Height { get; private set; }

    public int Bands => (Height + BandRows - 1) / BandRows;

    /// <summary>Forgets all that was drawn and takes the size of the picture to come.</summary>
    /// <param name="width">In pixels.</param>
    /// <param name="height">In pixels.</param>
    /// <param name="cellSize">The side of a cell in pixels.</param>
    public void Begin(int width, int height, int cellSize)
    {
        (Width, Height) = (Math.Max(1, width / cellSize), Math.Max(1, height / cellSize));
        scale = new Vector2(Width, Height) / 2;
        int cells = Width * Height;
        if (nearest.Length < cells)
            nearest = new float[cells];

        nearest.AsSpan(0, cells).Fill(float.PositiveInfinity);
    }

    /// <summary>
    /// Where a corner in clip space falls, in cells from the bottom left, and its distance; a distance of 0 for a corner
    /// that is not between the near and the far plane, where the driver would clip its triangles.
    /// </summary>
    public Vector3 Place(Vector4 clip) => clip.W <= 0 || clip.Z < -clip.W || clip.Z > clip.W
        ? Vector3.Zero
        : new((clip.X / clip.W + 1) * scale.X, (clip.Y / clip.W + 1) * scale.Y, clip.W);

    /// <summary>The cells that a triangle may reach, within the picture, from its corners' <see cref="Place"/>s.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Box BoxOf(Vector3 a, Vector3 b, Vector3 c) => new(
        Math.Max(0, CellOf(Least(a.X, Least(b.X, c.X)))),
        Math.Max(0, CellOf(Least(a.Y, Least(b.Y, c.Y)))),
        Math.Min(Width - 1, CellOf(Most(a.X, Most(b.X, c.X)))),
        Math.Min(Height - 1, CellOf(Most(a.Y, Most(b.Y, c.Y)))));

    public int BandOf(int row) => row / BandRows;

    /// <summary>
    /// Draws into one band of rows a triangle that faces the camera, by its farthest corner, from its corners'
    /// <see cref="Place"/>s and its <see cref="BoxOf"/>. One that the driver draws whole is wanted.
    /// </summary>
    public void Draw(int band, in Box box, Vector3 a, Vector3 b, Vector3 c)
    {
        int bottom = Math.Max(box.Bottom, band * BandRows), top = Math.Min(box.Top, band * BandRows + BandRows - 1);
        float area = Cross(b - a, c - a);
        if (top < bottom || box.Right < box.Left || area == 0)
            return;

        // Which way round the corners go depends on the view: the edges are made positive inside either way.
        float far = Most(a.Z, Most(b.Z, c.Z));
        var first = new Vector2(box.Left + 0.5f, bottom + 0.5f);
        var (ab, bc, ca) = (Edge.Of(a, b, first, area), Edge.Of(b, c, first, area), Edge.Of(c, a, first, area));
        for (int y = bottom; y <= top; y++)
        {
            var row = nearest.AsSpan(y * Width + box.Left, box.Right - box.Left + 1);
            float onAb = ab.AtRow(y - bottom), onBc = bc.AtRow(y - bottom), onCa = ca.AtRow(y - bottom);
            for (int x = 0; x < row.Length; x++)
            {
                if ((onAb >= 0) & (onBc >= 0) & (onCa >= 0) & (far < row[x]))
                    row[x] = far;

                onAb += ab.Across;
                onBc += bc.Across;
                onCa += ca.Across;
            }
        }
    }

    /// <summary>
    /// Whether, once all is drawn, surfaces nearer than every corner of a triangle cover the cells that it may reach and
    /// their neighbours. What lies off the picture is hidden, the picture's edge is not, and a triangle that reaches
    /// behind the camera never is.
    /// </summary>
    public bool Hides(Vector3 a, Vector3 b, Vector3 c)
    {
        if (a.Z <= 0 || b.Z <= 0 || c.Z <= 0)
            return false;

        float near = Least(a.Z, Least(b.Z, c.Z)) * (1 - Margin);
        var box = BoxOf(a, b, c);
        int left = box.Left - 1, bottom = box.Bottom - 1, right = box.Right + 1, top = box.Top + 1;
        if (box.Right < box.Left || box.Top < box.Bottom)
            return true;
        if (left < 0 || bottom < 0 || right >= Width || top >= Height)
            return false;

        for (int y = bottom; y <= top; y++)
        {
            foreach (float cell in nearest.AsSpan(y * Width + left, right - left + 1))
            {
                if (!(cell < near))
                    return false;
            }
        }

        return true;
    }

    // Plain comparisons: the corners hold no NaN, and MathF's care for one costs the sketch a tenth of its time.
    private static float Least(float a, float b) => a < b ? a : b;

    private static float Most(float a, float b) => a > b ? a : b;

    private static float Cross(Vector3 first, Vector3 second) => first.X * second.Y - first.Y * second.X;

    /// <summary>
    /// The cell that a distance in cells falls in, kept within what an int holds for far-flung corners; as a cast rounds
    /// towards zero, it is taken from one cell before the picture.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int CellOf(float cells) => (int)(Most(-1, Least(cells, 1 << 20)) + 1) - 1;

    /// <summary>A box of cells, both ends included; empty where an end comes before the start.</summary>
    public readonly record struct Box(int Left, int Bottom, int Right, int Top);

    /// <summary>
    /// How far inside an edge, less the margin, the cell centres lie, from the first one of a triangle's box and onwards,
    /// in cells times the edge's length.
    /// </summary>
    private readonly record struct Edge(float First, float Across, float Up)
    {
        public static Edge Of(Vector3 from, Vector3 to, Vector2 centre, float area)
        {
            var along = new Vector2(to.X - from.X, to.Y - from.Y) * MathF.Sign(area);
            var towards = centre - new Vector2(from.X, from.Y);
            return new Edge(along.X * towards.Y - along.Y * towards.X - EdgeMargin * Exact.Length(along), -along.Y, along.X);
        }

        public float AtRow(int rows) => First + rows * Up;
    }
}
