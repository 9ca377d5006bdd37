namespace Kelvanor.Baker.Models.Shapes;

/// <summary>The colours along a shape, evenly spaced: blended into each other, or as bands with sharp edges.</summary>
public sealed record Paint(Color[] Colors, bool Banded = false)
{
    /// <summary>Where one band ends and another begins, from 0 to 1.</summary>
    public IEnumerable<float> Edges => Enumerable.Range(1, Colors.Length - 1)
        .Where(band => Banded && Colors[band] != Colors[band - 1])
        .Select(band => band / (float)Colors.Length);

    public Color At(float share)
    {
        int last = Colors.Length - 1;
        if (Banded || last == 0)
            return Colors[Math.Clamp((int)(share * Colors.Length), 0, last)];

        float position = Math.Clamp(share, 0, 1) * last;
        int stop = Math.Min((int)position, last - 1);
        return Color.Lerp(Colors[stop], Colors[stop + 1], position - stop);
    }
}
