namespace Kelvanor.Desktop.Rendering;

/// <summary>
/// The corners of a frame's posed models, one item of each array for each corner of their meshes, model after model as
/// their <see cref="PosedSlot"/>s say. The arrays grow with the largest crowd met and are kept for the next.
/// </summary>
internal sealed class PosedCorners
{
    /// <summary>Where each corner went.</summary>
    public PlacedCorner[] Placed { get; private set; } = [];

    /// <summary>Each corner of the surface in the depth sketch.</summary>
    public Vector3[] OnSurface { get; private set; } = [];

    /// <summary>Each corner of the outline, pushed out, in the depth sketch.</summary>
    public Vector3[] OnOutline { get; private set; } = [];

    /// <summary>The light of the corners that the kept surface uses; the rest are stale.</summary>
    public LitVertex[] Lit { get; private set; } = [];

    /// <summary>The ink of the corners that the kept outline uses; the rest are stale.</summary>
    public InkVertex[] Ink { get; private set; } = [];

    /// <summary>By the first corner at each place of a mesh, whether a triangle that may face the camera meets it there.</summary>
    public bool[] OnTheFront { get; private set; } = [];

    /// <summary>What each corner is wanted for, as <see cref="Wants"/>.</summary>
    public Wants[] Wanted { get; private set; } = [];

    public void Reserve(int corners)
    {
        if (Placed.Length >= corners)
            return;

        int length = Math.Max(corners, Placed.Length * 3 / 2);
        (Placed, OnSurface, OnOutline) = (new PlacedCorner[length], new Vector3[length], new Vector3[length]);
        (Lit, Ink, OnTheFront, Wanted) = (new LitVertex[length], new InkVertex[length], new bool[length], new Wants[length]);
    }
}

/// <summary>What a posed corner is drawn for.</summary>
[Flags]
internal enum Wants : byte
{
    Nothing = 0,
    Light = 1,
    Ink = 2,
}
