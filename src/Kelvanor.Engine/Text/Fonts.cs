using System.Collections.Concurrent;
using SkiaSharp;

namespace Kelvanor.Engine;

/// <summary>A character, the face that has it, and its width at a size of 1.</summary>
internal sealed record Glyph(string Text, SKTypeface Face, float Advance);

/// <summary>Finds each character in the system's fonts.</summary>
public static class Fonts
{
    private const float ReferenceSize = 256;

    private static readonly string[] Families = ["NanumSquareRound", "Malgun Gothic", "Apple SD Gothic Neo", "Noto Sans CJK KR"];
    private static readonly ConcurrentDictionary<int, Glyph> Glyphs = new();

    private static readonly SKTypeface Preferred = Families
        .Select(family => SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold))
        .FirstOrDefault(face => face is not null) ?? SKTypeface.FromFamilyName(null, SKFontStyle.Bold);

    /// <summary>One font for the whole of a short text in one language: the one that has its first character.</summary>
    public static SKFont For(string text, float size) => Create(Find(char.ConvertToUtf32(text, 0)).Face, size);

    internal static Glyph Find(int codePoint) => Glyphs.GetOrAdd(codePoint, Load);

    /// <summary>A font whose widths scale exactly with its size, so that a text fits alike in every window.</summary>
    internal static SKFont Create(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    private static Glyph Load(int codePoint)
    {
        using var font = Create(Preferred, ReferenceSize);
        if (!font.ContainsGlyph(codePoint))
            font.Typeface = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, codePoint) ?? Preferred;

        string text = char.ConvertFromUtf32(codePoint);
        return new Glyph(text, font.Typeface, font.MeasureText(text) / ReferenceSize);
    }
}
