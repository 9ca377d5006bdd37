namespace Kelvanor.Baker.Models.Shapes;

/// <summary>The colours along a shape, evenly spaced: blended into each other, or as bands with sharp edges.</summary>
public sealed record Paint(Color[] Colours, bool Banded = false)
{
    /// <summary>Where one band ends and another begins, from 0 to 1.</summary>
    public IEnumerable<float> Edges => Enumerable.Range(1, Colours.Length - 1)
        .Where(band => Banded && Colours[band] != Colours[band - 1])
        .Select(band => band / (float)Colours.Length);

    public Color At(float share)
    {
        int last = Colours.Length - 1;
        if (Banded || last == 0)
            return Colours[Math.Clamp((int)(share * Colours.Length), 0, last)];

        float position = Math.Clamp(share, 0, 1) * last;
        int stop = Math.Min((int)position, last - 1);
        return Color.Lerp(Colours[stop], Colours[stop + 1], position - stop);
    }
}
