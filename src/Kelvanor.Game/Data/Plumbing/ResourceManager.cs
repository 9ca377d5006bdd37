namespace Kelvanor.Game.Data;

/// <summary>Creates scene objects from the packaged templates, each of which is looked up once.</summary>
public sealed class ResourceManager : SceneSingleton<ResourceManager>
{
    /// <summary>By path, in any letter case, as the resources themselves are found.</summary>
    public readonly Dictionary<string, object> ResourceContainer = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The resource at <paramref name="path"/>, past the cache.</summary>
    public static object? Load(string path) => Resources.Load<object>(path);

    /// <summary>A new object in the current scene, or null when the path holds no template.</summary>
    public SceneObject? CreateFromPath(string path)
    {
        if (!ResourceContainer.TryGetValue(path, out object? resource) && (resource = Load(path)) is not null)
            ResourceContainer[path] = resource;

        return (resource as Template)?.Create();
    }
}
