namespace Kelvanor.Engine;

/// <summary>How a text looks. Sizes are in screen points.</summary>
public readonly record struct TextStyle(float Size, Color Color)
{
    /// <summary>The colour of a bold rim and drop shadow round the letters, if they have one.</summary>
    public Color? Outline { get; init; }

    /// <summary>0 sets the lines to the left, 0.5 centres them, 1 sets them to the right.</summary>
    public float Alignment { get; init; } = 0.5f;

    public bool Wraps { get; init; }
}
