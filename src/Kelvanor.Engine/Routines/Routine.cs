namespace Kelvanor.Engine;

/// <summary>The handle of a started routine.</summary>
public sealed class Routine : ICompletion
{
    private readonly Component owner;
    private readonly IEnumerator<Wait> steps;
    private long dueStep;
    private bool hasEnded;

    internal Routine(Component owner, IEnumerator<Wait> steps) => (this.owner, this.steps) = (owner, steps);

    /// <summary>It ran to its end, was stopped, or lost its owner.</summary>
    public bool IsDone => hasEnded || owner.IsDestroyed;

    public void Stop() => hasEnded = true;

    internal void ResumeIfDue(long step)
    {
        if (step >= dueStep && steps.Current.Completion is not { IsDone: false })
            Resume(step);
    }

    internal void Resume(long step)
    {
        if (IsDone)
            return;

        if (steps.MoveNext())
            dueStep = step + Math.Max(1, steps.Current.Steps);
        else
            hasEnded = true;
    }
}
