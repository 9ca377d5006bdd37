namespace Kelvanor.Engine;

/// <summary>Shows a value within a range as a fill that grows from the left end of a track.</summary>
public sealed class Slider : Picture
{
    private readonly Element fillArea = new("Fill Area");

    /// <param name="inset">The rim of the track that the fill leaves uncovered.</param>
    public Slider(Sprite? track, Sprite? fill, Insets inset) : base(track)
    {
        Fill = new Picture(fill).Named("Fill");
        this.Padding(inset).Containing(fillArea.Containing(Fill));
    }

    public Picture Fill { get; }

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1;

    public float Value { get; set; }

    /// <summary>How much of the track is filled, from 0 to 1.</summary>
    public float Fraction =>
        MaxValue > MinValue && !float.IsNaN(Value) ? Math.Clamp((Value - MinValue) / (MaxValue - MinValue), 0, 1) : 0;

    // The fill is scaled as it is drawn, so that a value that changes in every step costs no layout.
    private protected override Brush Restyle(Brush brush)
    {
        Fill.LocalScale = new Vector3(Fraction, 1, 1);
        Fill.LocalPosition = new Vector3((1 - Fraction) * fillArea.Place.Width * -0.5f, 0, 0);
        return brush;
    }
}
