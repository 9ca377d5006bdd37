namespace Kelvanor.Engine;

/// <summary>A recipe for a scene object with its components and children.</summary>
public sealed class Template(string path, Func<SceneObject> build)
{
    private readonly string name = Path.GetFileName(path);

    /// <summary>Builds a copy as a root of the current scene. Its components wake when the whole of it is built.</summary>
    public SceneObject Create()
    {
        var copy = Runtime.Current.Components.Assemble(build);
        return copy.Name.Length > 0 ? copy : copy.Named(name);
    }
}
