using System.Text;

namespace Kelvanor.Engine;

/// <summary>A glyph and the colour that a tag gave it, if any. A line feed has no glyph.</summary>
internal readonly record struct Letter(Glyph? Glyph, Color? Color)
{
    public float Advance => Glyph?.Advance ?? 0;

    public bool IsSpace => Glyph?.Text == " ";
}

/// <summary>A text read into letters, ready to be broken into lines at any size.</summary>
internal sealed class Paragraph
{
    private const string OpenTag = "<color=";
    private const string CloseTag = "</color>";

    private readonly Letter[] letters;

    public Paragraph(string text, bool isPlain)
    {
        var read = new List<Letter>(text.Length);
        var colors = new Stack<Color>();
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            if (!isPlain && ReadTag(rest, colors) is > 0 and int tagLength)
            {
                rest = rest[tagLength..];
                continue;
            }

            Rune.DecodeFromUtf16(rest, out var rune, out int length);
            rest = rest[length..];
            if (rune.Value == '\n')
                read.Add(default);
            else if (!Rune.IsControl(rune))
                read.Add(new Letter(Fonts.Find(rune.Value), colors.Count > 0 ? colors.Peek() : null));
        }

        letters = [.. read];
    }

    /// <summary>Its width on one line at a size of 1.</summary>
    public float Width => letters.Sum(letter => letter.Advance);

    /// <summary>Breaks at line feeds and at spaces; inside a word only when the word alone is too wide.</summary>
    public TextBlock Break(float size, float maxWidth)
    {
        var lines = new List<ArraySegment<Letter>>();
        int start = 0, lastSpace = -1;
        float width = 0;
        for (int i = 0; i < letters.Length; i++)
        {
            if (letters[i].IsSpace)
                lastSpace = i;

            width += letters[i].Advance * size;
            bool isFeed = letters[i].Glyph is null;
            if (!isFeed && (width <= maxWidth || i == start))
                continue;

            int end = isFeed || lastSpace <= start ? i : lastSpace;
            lines.Add(new(letters, start, end - start));

            // The feed or space at which a line ends belongs to neither line. What follows it is measured anew.
            start = isFeed || end == lastSpace ? end + 1 : end;
            (i, width) = (start - 1, 0);
        }

        lines.Add(new(letters, start, letters.Length - start));
        return new TextBlock(lines, size);
    }

    /// <returns>The length of the tag at the start of <paramref name="text"/>, or 0 when there is none.</returns>
    private static int ReadTag(ReadOnlySpan<char> text, Stack<Color> colors)
    {
        if (text.StartsWith(CloseTag) && colors.TryPop(out _))
            return CloseTag.Length;

        if (!text.StartsWith(OpenTag) || text.IndexOf('>') is not (> 0 and int end))
            return 0;
        if (!Color.TryParse(text[OpenTag.Length..end], out var color))
            return 0;

        colors.Push(color);
        return end + 1;
    }
}
