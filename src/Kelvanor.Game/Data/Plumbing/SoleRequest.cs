namespace Kelvanor.Game.Data;

/// <summary>
/// A claim that is never sent a second time while the first waits for its answer, whichever screen asks: a screen that is
/// closed and opened again meanwhile starts out without any memory of it.
/// </summary>
public sealed class SoleRequest
{
    private Routine? running;

    public bool IsWaiting => running is { IsDone: false };

    /// <returns>False, and nothing is sent, while the last one waits.</returns>
    public bool Start(IEnumerator<Wait> request)
    {
        if (IsWaiting)
            return false;

        running = RequestRunner.DoRoutine(request);
        return true;
    }

    /// <summary>For a new player, whose claims these are not.</summary>
    public void Forget() => running = null;
}
