namespace Kelvanor.Engine;

/// <summary>The objects of the running game, and the change from one scene to the next.</summary>
internal sealed class SceneGraph
{
    public List<SceneObject> Roots { get; } = [];

    public Dictionary<string, Action> Builders { get; } = [];

    public string Current { get; private set; } = "";

    public long LoadCount { get; private set; }

    public string? Requested { get; set; }

    public Action<string>? Loaded { get; set; }

    public Camera? MainCamera { get; set; }

    public void LoadRequestedScene()
    {
        if (Requested is not { } name)
            return;

        Requested = null;
        DestroyRoots(root => !root.SurvivesSceneLoads);
        (Current, LoadCount) = (name, LoadCount + 1);
        Runtime.Current.Components.Assemble(() =>
        {
            Builders[name]();
            return name;
        });
        Loaded?.Invoke(name);
    }

    public void DestroyEverything() => DestroyRoots(_ => true);

    private void DestroyRoots(Predicate<SceneObject> match)
    {
        // Asked anew each time, because a dying object may create or destroy others.
        while (Roots.FindLast(match) is { } root)
            root.Destroy();
    }
}
