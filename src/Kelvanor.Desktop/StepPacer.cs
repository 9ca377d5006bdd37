namespace Kelvanor.Desktop;

/// <summary>Turns the real time that passes into a number of fixed game steps.</summary>
public sealed class StepPacer(TimeSpan step)
{
    /// <summary>Beyond this the game slows down instead of falling ever further behind.</summary>
    public const int MaxStepsPerFrame = 6;

    // A 60 Hz display shows its frames a little early or late; without slack, steps would come as 0, 2, 0, 2.
    private readonly TimeSpan slack = step / 4;
    private TimeSpan owed;

    public TimeSpan UntilNextStep => step - owed;

    public int Advance(TimeSpan elapsed)
    {
        owed += elapsed;
        int steps = (int)((owed + slack) / step);
        owed = steps > MaxStepsPerFrame ? TimeSpan.Zero : owed - steps * step;
        return Math.Min(steps, MaxStepsPerFrame);
    }
}
