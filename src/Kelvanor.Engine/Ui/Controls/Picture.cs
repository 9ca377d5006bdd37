namespace Kelvanor.Engine;

/// <summary>
/// A sprite, which may also hold children. A sliced one stretches over its rectangle; any other keeps its shape and is
/// fitted into it. Without a sprite it draws nothing.
/// </summary>
public class Picture(Sprite? sprite) : Element
{
    private const float ThinnestSqueeze = 1e-3f;

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Multiplies the sprite, not the children.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Fills the rectangle with an unsliced sprite too, cutting off what does not fit.</summary>
    public bool Covers { get; set; }

    /// <summary>A promise that it is opaque and that it, with the bars around it, hides the whole world.</summary>
    public bool HidesWorld { get; set; }

    /// <summary>Shows the sprite at <paramref name="path"/>; when there is none, the picture stays as it is.</summary>
    public void Show(string path) => Sprite = Resources.Load<Sprite>(path) ?? Sprite;

    private protected override void Paint(DrawList list, in Brush brush)
    {
        if (Sprite is null || Color.A <= 0)
            return;

        var tinted = brush.Tinted(Color);
        var (area, size) = (LocalRect, Sprite.Texture.Size);
        var fit = area.Size / size;
        list.Ui.CoversScreen |= HidesWorld && tinted.Tint.A >= 1;
        if (Sprite.IsSliced)
            PaintSliced(list.Ui, Sprite, tinted);
        else if (Covers)
            list.Ui.Add(Sprite.Texture, area, Rect.Around(Rect.Unit.Center, fit / Math.Max(fit.X, fit.Y)), tinted);
        else
            list.Ui.Add(Sprite.Texture, Rect.Around(area.Center, size * Math.Min(fit.X, fit.Y)), Rect.Unit, tinted);
    }

    private void PaintSliced(QuadBatch batch, Sprite sliced, in Brush brush)
    {
        var (area, size, slice) = (LocalRect, sliced.Texture.Size, sliced.Slice);

        // A bar that shows its value by being scaled along x keeps its round ends.
        float squeeze = Math.Max(ThinnestSqueeze, Math.Abs(LocalScale.X / LocalScale.Y));

        // Borders shrink together when they do not fit, and follow the height of a sprite that is sliced only sideways.
        float scaleY = slice.Total.Y > 0 ? Math.Min(1, area.Height / slice.Total.Y) : area.Height / size.Y;
        float scale = Math.Min(scaleY, area.Width * squeeze / Math.Max(1, slice.Total.X));
        float left = slice.Left * scale / squeeze, right = slice.Right * scale / squeeze;
        ReadOnlySpan<float> xs = [area.X, area.X + left, area.Max.X - right, area.Max.X];
        ReadOnlySpan<float> ys = [area.Max.Y, area.Max.Y - slice.Top * scale, area.Y + slice.Bottom * scale, area.Y];
        ReadOnlySpan<float> us = [0, slice.Left / size.X, 1 - slice.Right / size.X, 1];
        ReadOnlySpan<float> vs = [0, slice.Top / size.Y, 1 - slice.Bottom / size.Y, 1];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var part = Rect.Between(new(xs[column], ys[row + 1]), new(xs[column + 1], ys[row]));
                var uv = Rect.Between(new(us[column], vs[row]), new(us[column + 1], vs[row + 1]));
                if (!part.IsEmpty)
                    batch.Add(sliced.Texture, part, uv, brush);
            }
        }
    }
}
