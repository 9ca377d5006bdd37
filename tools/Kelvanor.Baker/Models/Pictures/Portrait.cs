namespace Kelvanor.Baker.Models.Pictures;

/// <summary>A creature seen from the front and a little to its side, on a transparent square.</summary>
public static class Portrait
{
    public const int Size = 512;

    /// <summary>As shares of the picture's side.</summary>
    private const float Margin = 0.035f, OutlineWidth = 0.0125f;

    /// <summary>How large a family's first tier is drawn beside its last, which fills the square.</summary>
    private const float YoungestSize = 0.76f;

    private static readonly Vector3 ToViewer = Vector3.Normalize(new Vector3(-0.38f, 0.27f, 1));
    private static readonly Vector3 ToLight = Vector3.Normalize(new Vector3(0.12f, 0.75f, 0.8f));
    private static readonly Color Shadow = Color.Hex(0x1C2B52);

    /// <param name="growth">0 for a family's first tier, 1 for its last.</param>
    public static Picture Paint(Mesh mesh, bool enemy, float growth = 1)
    {
        var view = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, -ToViewer, Vector3.UnitY);
        Vector3[] seen = Array.ConvertAll(mesh.Vertices, vertex => Vector3.Transform(vertex.Position, view));
        Vector3 least = seen.Aggregate(Vector3.Min), most = seen.Aggregate(Vector3.Max), extent = most - least;
        float side = MathF.Max(extent.X, extent.Y) / (1 - 2 * Margin) / float.Lerp(YoungestSize, 1, growth);
        var lens = Matrix4x4.CreateOrthographicLeftHanded(side, side, -extent.Z, extent.Z);

        var rasterizer = new Rasterizer(2 * Size, 2 * Size, view * Matrix4x4.CreateTranslation(-(least + most) / 2) * lens);
        rasterizer.Draw(mesh, Matrix4x4.Identity, new Toon(ToLight, ToViewer, enemy), side * OutlineWidth);
        return rasterizer.Picture.Halved();
    }

    public static Picture Silhouette(Picture portrait) => portrait with
    {
        Pixels = Array.ConvertAll(portrait.Pixels, pixel => Shadow.WithAlpha(Color.Unpack(pixel).A).Premultiplied().Pack()),
    };
}
