namespace Kelvanor.Engine;

/// <summary>Something that a routine can wait for.</summary>
public interface ICompletion
{
    bool IsDone { get; }
}

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(int steps, ICompletion? completion) => (Steps, Completion) = (steps, completion);

    public static Wait NextStep => default;

    internal int Steps { get; }

    internal ICompletion? Completion { get; }

    // The margin keeps a whole number of steps, such as 0.05 s, from being rounded up to one more.
    public static Wait Seconds(float seconds) => new((int)MathF.Ceiling(seconds * Time.StepsPerSecond - 0.001f), null);

    /// <summary>Waits for another routine or a request.</summary>
    public static Wait For(ICompletion completion) => new(0, completion);
}
