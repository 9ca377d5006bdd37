namespace Kelvanor.Game.Data;

/// <summary>
/// Runs the server routines of the static hub. It outlives scene changes, since the server has acted on a request that has
/// gone out and its answer must still reach the hub; the routines themselves leave out the screens of a scene that has gone.
/// </summary>
public sealed class RequestRunner : Component
{
    private static RequestRunner? mInstance;

    private static RequestRunner instance => mInstance = mInstance.OrNull() ?? Scenes.Find<RequestRunner>() ?? Create();

    /// <summary>Runs the routine's first step before it returns.</summary>
    public static Routine DoRoutine(IEnumerator<Wait> routine)
    {
        var runner = instance;
        return runner.StartRoutine(runner.Perform(routine));
    }

    protected override void Awake() => mInstance = mInstance.OrNull() ?? this;

    protected override void OnDestroy()
    {
        if (mInstance == this)
            Die();
    }

    private static RequestRunner Create() =>
        new SceneObject(nameof(RequestRunner)) { SurvivesSceneLoads = true }.Add(new RequestRunner());

    private IEnumerator<Wait> Perform(IEnumerator<Wait> routine)
    {
        yield return Wait.For(StartRoutine(routine));
    }

    private void Die()
    {
        mInstance = null;
        Owner.Destroy();
    }
}
