namespace Kelvanor.Desktop.Rendering;

/// <summary>
/// Where one posed model's corners and triangles lie among those of its frame, and what posing kept of them. Each model
/// has a run of corners as long as its mesh's, and a run of triangle slots as long as its mesh's indices, in which the
/// triangles it keeps come first; no two models' runs meet, so that each may be posed on a thread of its own.
/// </summary>
internal struct PosedSlot(int model, int firstVertex, int vertices, int firstIndex, int indices)
{
    /// <summary>Which of the world's models.</summary>
    public readonly int Model = model;

    public readonly int FirstVertex = firstVertex;

    public readonly int Vertices = vertices;

    public readonly int FirstIndex = firstIndex;

    public readonly int Indices = indices;

    /// <summary>The corners of the triangles kept of the surface, at the start of the run.</summary>
    public int Surface { readonly get; private set; }

    /// <summary>The corners of the triangles kept of the outline, at the start of the run.</summary>
    public int Outline { readonly get; private set; }

    /// <summary>The bands of the depth sketch that the kept surface reaches, none where the last comes before the first.</summary>
    public (int First, int Last) Bands { readonly get; private set; }

    public readonly int EndVertex => FirstVertex + Vertices;

    /// <summary>The model's own corners in an array of one item for each corner of the frame.</summary>
    public readonly Span<T> CornersIn<T>(T[] perCorner) => perCorner.AsSpan(FirstVertex, Vertices);

    /// <summary>The run of triangle slots of the model in an array of them, all of it.</summary>
    public readonly Span<int> RunIn(int[] slots) => slots.AsSpan(FirstIndex, Indices);

    public readonly Span<int> SurfaceIn(int[] slots) => slots.AsSpan(FirstIndex, Surface);

    public readonly Span<int> OutlineIn(int[] slots) => slots.AsSpan(FirstIndex, Outline);

    public readonly bool Reaches(int band) => Bands.First <= band && band <= Bands.Last;

    /// <summary>Takes what posing kept: whole triangles, within the run.</summary>
    public void Keep(int surface, int outline, (int First, int Last) bands)
    {
        if (surface % 3 != 0 || outline % 3 != 0 || (uint)surface > (uint)Indices || (uint)outline > (uint)Indices)
            throw new ArgumentOutOfRangeException(nameof(surface), $"{surface} and {outline} of {Indices} corners kept.");

        (Surface, Outline, Bands) = (surface, outline, bands);
    }
}
