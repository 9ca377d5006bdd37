namespace Kelvanor.Game.Data;

/// <summary>
/// Runs the server routines of the static hub. It lives in the current scene, so a scene change drops the answers that
/// are still outstanding; their requests have already gone out.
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

    private static RequestRunner Create() => new SceneObject(nameof(RequestRunner)).Add(new RequestRunner());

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
