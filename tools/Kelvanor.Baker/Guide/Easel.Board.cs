using Kelvanor.Baker.Models.Pictures;
using SkiaSharp;

namespace Kelvanor.Baker.Guide;

/// <summary>
/// A creature on the tile at whole-numbered <paramref name="X"/> and <paramref name="Z"/>, or held above the board.
/// </summary>
internal sealed record Piece(Creature Creature, float X, float Z, float Lift = 0)
{
    /// <summary>Degrees from facing away; pieces look at the reader unless told otherwise.</summary>
    public float Turn { get; init; } = 200;

    public Vector3 Feet => new(X, Lift, Z);
}

internal sealed partial class Easel
{
    private const int FirstRow = -3, LastOwnRow = 1, ColumnsEachWay = 4;
    private const float OutlineWidth = 0.018f;

    private static readonly Vector3 Eye = new(0, 4.7f, -5.6f), ToLight = Vector3.Normalize(new Vector3(-0.4f, 0.8f, -0.5f));
    private static readonly SKColor Grass = new(0xFF8FD460), Bush = new(0xFF5DB84A), Sand = new(0xFFE6BC74);
    private static readonly SKColor Shadow = Navy.WithAlpha(70);

    private Matrix4x4 camera;

    /// <summary>The middle of a piece's body, in the picture.</summary>
    public Vector2 PlaceOf(Piece piece)
    {
        var clip = Vector4.Transform(piece.Feet + new Vector3(0, 0.4f, 0), camera);
        return new Vector2((1 + clip.X / clip.W) * Width / 2, (1 - clip.Y / clip.W) * Height / 2);
    }

    /// <summary>Fills the picture with the front of the player's grid, the tile at (0, 0) at that height.</summary>
    public void Board(float originY, params Piece[] pieces)
    {
        camera = Matrix4x4.CreateLookAtLeftHanded(Eye, Vector3.Zero, Vector3.UnitY)
            * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(28), (float)Width / Height, 1, 30)
            * Matrix4x4.CreateTranslation(0, 1 - 2 * originY / Height, 0);
        PaintGround(pieces);

        var rasterizer = new Rasterizer(2 * Width, 2 * Height, camera);
        foreach (var piece in pieces)
        {
            var toWorld = Matrix4x4.CreateRotationY(float.DegreesToRadians(piece.Turn)) * Matrix4x4.CreateTranslation(piece.Feet);
            var toon = new Toon(ToLight, Vector3.Normalize(Eye), piece.Creature.IsEnemy);
            rasterizer.Draw(props.MeshOf(piece.Creature), toWorld, toon, OutlineWidth);
        }

        using var creatures = rasterizer.Picture.Halved().ToImage();
        Canvas.DrawImage(creatures, 0, 0, Smooth);
    }

    private void PaintGround(Piece[] pieces)
    {
        Canvas.Clear(Grass);
        Canvas.Save();

        // From here on a point (x, y) of the canvas is the point (x, 0, -y) of the world.
        Canvas.Concat(new SKMatrix(Width / 2f, 0, Width / 2f, 0, -Height / 2f, Height / 2f, 0, 0, 1));
        Canvas.Concat(new SKMatrix(
            camera.M11, -camera.M31, camera.M41, camera.M12, -camera.M32, camera.M42, camera.M14, -camera.M34, camera.M44));
        PaintClearing();
        for (int z = FirstRow; z <= LastOwnRow; z++)
        {
            for (int x = -ColumnsEachWay; x <= ColumnsEachWay; x++)
            {
                var standing = pieces.FirstOrDefault(piece => piece.Feet == new Vector3(x, 0, z));
                string look = standing is null ? "default" : $"T{standing.Creature.Tier}";
                Icon($"Ingame/Ingame_Tile_{look}", new Vector2(x, -z), 1);
            }
        }

        using var shade = new SKPaint { Color = Shadow, IsAntialias = true };
        foreach (var piece in pieces)
            Canvas.DrawCircle(piece.X, -piece.Z, 0.32f, shade);

        Canvas.Restore();
    }

    /// <summary>Sand under the grid, and beyond it a scalloped hedge with flowers.</summary>
    private void PaintClearing()
    {
        const float Edge = -3.1f, Reach = ColumnsEachWay + 1;
        using var paint = new SKPaint { Color = Sand, IsAntialias = true };
        Canvas.DrawRect(new SKRect(-Reach, Edge, Reach, -FirstRow + 1), paint);
        for (float x = -Reach; x <= Reach; x += 0.5f)
        {
            float y = Edge - 0.12f + 0.1f * MathF.Sin(x * 5);
            (SKColor, float, float)[] discs =
                [(Bush, 0, 0.4f), (Grass, 0.14f, 0.38f), (SKColors.White, 0.1f, 0.08f), (Gold, 0.1f, 0.04f)];
            foreach (var (color, back, radius) in discs)
            {
                paint.Color = color;
                Canvas.DrawCircle(x, y - back, radius, paint);
            }
        }
    }
}
