namespace Kelvanor.Baker.Sounds;

/// <summary>The raw tones that an oscillator can make.</summary>
public enum Wave { Sine, Saw, Square, Noise, Pluck }

/// <summary>One oscillator of a patch, with its envelope and filter. Times are seconds, frequencies hertz.</summary>
public sealed record Layer
{
    public Wave Wave { get; init; }
    public double Gain { get; init; } = 1;

    /// <summary>The layer's frequency as a multiple of the note's.</summary>
    public double Ratio { get; init; } = 1;

    /// <summary>A frequency that takes the place of the note's, for drums.</summary>
    public double? Hertz { get; init; }

    /// <summary>The semitones above its pitch at which the note starts; negative ones scoop up from below.</summary>
    public double Bend { get; init; }
    public double BendTime { get; init; } = 0.03;

    /// <summary>The depth, in semitones, of a vibrato that fades in as the note is held.</summary>
    public double Vibrato { get; init; }

    /// <summary>How strongly a second sine, at <see cref="FmRatio"/> times the frequency, modulates a sine.</summary>
    public double Fm { get; init; }
    public double FmRatio { get; init; } = 1;
    public double FmDecay { get; init; } = 0.2;

    public double Attack { get; init; } = 0.002;

    /// <summary>The time constant with which the level falls to <see cref="Sustain"/>.</summary>
    public double Decay { get; init; } = 0.2;
    public double Sustain { get; init; }

    /// <summary>The time constant of the fall after the note's end. Without one the layer rings out, like a struck bar.</summary>
    public double? Release { get; init; }

    public double? LowPass { get; init; }

    /// <summary>How far the envelope, at its peak, raises <see cref="LowPass"/>.</summary>
    public double Sweep { get; init; }
    public double? HighPass { get; init; }
}
