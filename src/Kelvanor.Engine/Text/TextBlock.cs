namespace Kelvanor.Engine;

/// <summary>Lines of letters at one size.</summary>
internal sealed class TextBlock(List<ArraySegment<Letter>> lines, float size)
{
    private const float LineHeight = 1.28f;

    /// <summary>How far the baseline lies below the middle of its line.</summary>
    private const float BaselineDrop = 0.36f;

    /// <summary>A scaled text is painted at a whole number of such steps of its size, up to the largest.</summary>
    private const float ScaleStep = 0.25f, LargestScale = 2;

    private const int LettersUnderEllipsis = 2;

    private readonly float[] widths = [.. lines.Select(line => line.Sum(letter => letter.Advance) * size)];
    private (LineLook Look, Texture[] Textures)? painted;

    public float Size => size;

    public Vector2 Extent => new(widths.Max(), lines.Count * LineHeight * size);

    /// <summary>Its height without the air above the first line and below the last.</summary>
    public float InkHeight => ((lines.Count - 1) * LineHeight + 1) * size;

    /// <summary>The lines that fit into a height, ending in an ellipsis.</summary>
    public TextBlock CutTo(float height)
    {
        var kept = lines[..Math.Clamp((int)(height / (LineHeight * size)), 1, lines.Count)];
        if (kept.Count < lines.Count)
            kept[^1] = new([.. kept[^1].SkipLast(LettersUnderEllipsis), new Letter(Fonts.Find('…'), null)]);

        return new TextBlock(kept, size);
    }

    public void Paint(DrawList list, in Brush brush, Rect area, in TextStyle style)
    {
        // At its natural size a text is laid on whole pixels. Scaled, it is painted at one of a few sizes and stretched.
        float scale = new Vector2(brush.Transform.M11, brush.Transform.M12).Length();
        bool isCrisp = brush.Transform is { M11: 1, M22: 1 };
        float steppedScale = Math.Clamp(MathF.Ceiling(scale / ScaleStep) * ScaleStep, ScaleStep, LargestScale);
        float pixelScale = list.PixelScale * (isCrisp ? 1 : steppedScale);
        var look = new LineLook(size * pixelScale, style.Color.WithAlpha(1), style.Outline);
        if (painted is not { } known || known.Look != look)
            painted = known = (look, Textures(look));

        var faded = brush.Faded(style.Color.A);
        float middle = area.Center.Y + (lines.Count - 1) * LineHeight * size / 2;
        for (int i = 0; i < lines.Count; i++, middle -= LineHeight * size)
        {
            if (lines[i].Count == 0)
                continue;

            var pen = new Vector2(area.X + (area.Width - widths[i]) * style.Alignment, middle - BaselineDrop * size);
            var corner = pen - new Vector2(look.Margin, look.Descent) / pixelScale;
            if (isCrisp)
                corner = Vector2.Round(brush.ToScreen(corner) * pixelScale) / pixelScale - brush.Transform.Translation;

            var texture = known.Textures[i];
            list.Ui.Add(texture, Rect.Between(corner, corner + texture.Size / pixelScale), Rect.Unit, faded);
        }
    }

    private Texture[] Textures(LineLook look) => [.. lines.Select(line => LinePainter.TextureOf(line, look))];
}
