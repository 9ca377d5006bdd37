using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kelvanor.Desktop.Rendering;

/// <summary>
/// Which way posed triangles face on the screen, from their corners' <see cref="DepthSketch.Place"/>s, so that only those
/// that the driver would not cull go to it. Where it cannot be sure, it keeps a triangle and leaves the driver to cull it.
/// </summary>
internal static class Facing
{
    /// <summary>
    /// A triangle this close to edge-on, as the sine of the angle at its first corner on the screen, is left to the driver,
    /// so that rounding never drops one that it would draw.
    /// </summary>
    private const float EdgeOn = 1e-3f;

    /// <summary>For each corner of a mesh, the first corner at the same place on the same bone.</summary>
    private static readonly ConditionalWeakTable<Mesh, int[]> Places = [];

    // The world is left-handed, so a triangle that faces the camera goes round clockwise on the screen.
    public static bool MayFaceTheCamera(Vector3 a, Vector3 b, Vector3 c) => !Turns(a, b, c);

    public static bool MayFaceAway(Vector3 a, Vector3 b, Vector3 c) => !Turns(a, c, b);

    /// <summary>Whether a triangle faces the camera by more than rounding could turn, and is whole in front of it.</summary>
    public static bool SurelyFacesTheCamera(Vector3 a, Vector3 b, Vector3 c) => Turns(a, c, b);

    /// <summary>
    /// For each corner of a mesh, the first one at the same place on the same bone: the corners that split there for their
    /// colours or normals are one point of the surface.
    /// </summary>
    public static int[] PlacesOf(Mesh mesh) => Places.GetValue(mesh, FindPlaces);

    private static int[] FindPlaces(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        Dictionary<(Vector3, byte), int> first = [];
        int[] places = new int[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            ref int place = ref CollectionsMarshal.GetValueRefOrAddDefault(first, (vertices[i].Position, vertices[i].Bone), out bool had);
            if (!had)
                place = i;

            places[i] = place;
        }

        return places;
    }

    /// <summary>
    /// Whether corners go round anticlockwise on the screen, by more than <see cref="EdgeOn"/> as the sine of the angle at
    /// the first. One that reaches behind the camera, which only the driver can clip, never does.
    /// </summary>
    private static bool Turns(Vector3 a, Vector3 b, Vector3 c)
    {
        if (a.Z <= 0 || b.Z <= 0 || c.Z <= 0)
            return false;

        var (first, second) = (new Vector2(b.X - a.X, b.Y - a.Y), new Vector2(c.X - a.X, c.Y - a.Y));
        float cross = first.X * second.Y - first.Y * second.X;
        return cross > 0 && cross * cross > EdgeOn * EdgeOn * Exact.Dot(first, first) * Exact.Dot(second, second);
    }
}
