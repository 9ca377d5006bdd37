namespace Kelvanor.Engine;

/// <summary>A text that shrinks until it fits its rectangle, after wrapping if its style lets it.</summary>
public sealed class Label(TextStyle style, string text = "") : Element
{
    private const float ShrinkStep = 0.95f;

    /// <summary>The furthest it shrinks. What does not fit even then is cut short.</summary>
    private const float SmallestSize = 18;

    private Paragraph? paragraph;
    private (Vector2 Room, TextBlock Block)? fitted;

    /// <summary>May hold colour tags such as "&lt;color=#EA8B05&gt;this&lt;/color&gt;", unless <see cref="IsPlain"/>.</summary>
    public string Text
    {
        get => text;
        set
        {
            if (text == value)
                return;

            text = value;
            Reflow();
        }
    }

    public TextStyle Style
    {
        get => style;
        set
        {
            style = value;
            Reflow();
        }
    }

    /// <summary>The colour of the letters that no tag colours. Its alpha fades the whole text.</summary>
    public Color Color
    {
        get => style.Color;
        set => style = style with { Color = value };
    }

    /// <summary>Shows tags as they are written: for text that comes from other players.</summary>
    public bool IsPlain
    {
        get;
        set
        {
            field = value;
            Reflow();
        }
    }

    /// <summary>The size at which it is drawn, after shrinking.</summary>
    public float FittedSize
    {
        get
        {
            EnsureLayout();
            return Block.Size;
        }
    }

    /// <summary>The <see cref="FittedSize"/> as the player sees it, after its own scale and that of all it is in.</summary>
    public float SizeOnScreen => FittedSize * new Vector2(LocalToScreen.M21, LocalToScreen.M22).Length();

    private Paragraph Paragraph => paragraph ??= new Paragraph(text, IsPlain);

    private TextBlock Block
    {
        get
        {
            var room = ContentRect.Size;
            if (fitted is not { } known || known.Room != room)
                fitted = known = (room, Fit(room));

            return known.Block;
        }
    }

    /// <summary>Where, on its own x axis, the first line has reached before that many UTF-16 units of a plain text.</summary>
    internal float CaretX(int index) =>
        ContentRect.X + new Paragraph(text[..Math.Min(index, text.Length)], isPlain: true).Width * Block.Size;

    private protected override Vector2 MeasureContent(float room) =>
        Paragraph.Break(style.Size, style.Wraps ? room : float.PositiveInfinity).Extent;

    private protected override void Paint(DrawList list, in Brush brush) => Block.Paint(list, brush, ContentRect, style);

    private TextBlock Fit(Vector2 room)
    {
        // Layout adds and subtracts sizes, so a text given exactly its own room may find it a hair too small.
        room += new Vector2(0.5f);
        for (float size = style.Size; ; size *= ShrinkStep)
        {
            bool isLastTry = size * ShrinkStep < SmallestSize;
            var block = Paragraph.Break(size, style.Wraps || isLastTry ? room.X : float.PositiveInfinity);
            if (block.Extent.X <= room.X && block.InkHeight <= room.Y)
                return block;

            if (isLastTry)
                return block.CutTo(room.Y);
        }
    }

    private void Reflow()
    {
        (paragraph, fitted) = (null, null);
        Invalidate();
    }
}
