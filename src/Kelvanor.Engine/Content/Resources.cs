namespace Kelvanor.Engine;

/// <summary>The packaged resources, by path without extension and in any letter case.</summary>
public static class Resources
{
    /// <summary>The path of every packaged and registered resource.</summary>
    public static IEnumerable<string> Paths => Runtime.Current.Content.Paths;

    /// <summary>
    /// The resource at <paramref name="path"/>, or null when there is none of that kind: a <see cref="Template"/>, a
    /// <see cref="Sprite"/>, a <see cref="Model"/>, a sound, or the bytes of a text. It is read once and then kept.
    /// </summary>
    public static T? Load<T>(string path) where T : class => Runtime.Current.Content.Load<T>(path);

    /// <summary>The texture of the sprite at <paramref name="path"/>, or plain white when there is none.</summary>
    internal static Texture TextureOrWhite(string path) => Load<Sprite>(path)?.Texture ?? Texture.White;

    /// <summary>Adds a resource that is made in code. It may share its path with a packaged one of another kind.</summary>
    public static void Register(string path, object resource) => Runtime.Current.Content.Register(path, resource);

    public static void RegisterTemplate(string path, Func<SceneObject> build) => Register(path, new Template(path, build));
}
