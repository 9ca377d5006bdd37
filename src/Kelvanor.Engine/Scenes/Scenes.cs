namespace Kelvanor.Engine;

/// <summary>Loads scenes by name and finds things in the one that is loaded.</summary>
public static class Scenes
{
    /// <summary>Raised with a scene's name after its components have woken and before they start.</summary>
    public static event Action<string> Loaded
    {
        add => Graph.Loaded += value;
        remove => Graph.Loaded -= value;
    }

    public static string Current => Graph.Current;

    /// <summary>Scenes loaded so far; one that is loaded again counts again.</summary>
    public static long LoadCount => Graph.LoadCount;

    /// <summary>Every object, active or not, parents before their children.</summary>
    public static IEnumerable<SceneObject> Objects => Graph.Roots.SelectMany(root => root.SelfAndDescendants());

    private static SceneGraph Graph => Runtime.Current.Graph;

    /// <param name="build">Creates the scene's objects. None of them wakes before it returns.</param>
    public static void Register(string name, Action build) => Graph.Builders[name] = build;

    /// <summary>Replaces the current scene at the beginning of the next step.</summary>
    public static void Load(string name) =>
        Graph.Requested = Graph.Builders.ContainsKey(name) ? name : throw new ArgumentException($"There is no scene \"{name}\".");

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? Find(string name) =>
        Search(Graph.Roots, name, static (item, name) => item.Name == name ? item : null);

    /// <summary>The first <typeparamref name="T"/> on an active object.</summary>
    public static T? Find<T>() where T : Component => Search(Graph.Roots, "", static (item, _) => item.Get<T>());

    private static T? Search<T>(IReadOnlyList<SceneObject> level, string name, Func<SceneObject, string, T?> match)
        where T : class
    {
        // A whole level goes before the next, since what is looked for is nearly always a root.
        for (int i = 0; i < level.Count; i++)
        {
            if (level[i].Active && match(level[i], name) is { } found)
                return found;
        }

        for (int i = 0; i < level.Count; i++)
        {
            if (level[i].Active && Search(level[i].Children, name, match) is { } found)
                return found;
        }

        return null;
    }
}
