/*
 * Runs a routine up to its first wait as it starts, then gives those still unfinished a turn on
 * each Resume.
 */
namespace Kelvanor.Engine;

/// <summary>Resumes the waiting routines, in the order in which they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> waiting = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routine.Resume(Runtime.Current.StepCount);
        if (!routine.IsDone)
            waiting.Add(routine);

        return routine;
    }

    public void Resume()
    {
        long step = Runtime.Current.StepCount;
        // The count is taken first because a resumed routine may start others, which append here
        // after already running in Start.
        for (int i = 0, count = waiting.Count; i < count; i++)
            waiting[i].ResumeIfDue(step);

        waiting.RemoveAll(static routine => routine.IsDone);
    }
}
