namespace Kelvanor.Game.Data;

/// <summary>A component that exists once: the one placed in the scene, or else one made on demand that outlives scenes.</summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>, new()
{
    protected static T? instance;

    public static T GetInstance => instance = instance.OrNull() ?? Scenes.Find<T>() ?? Create();

    private static T Create()
    {
        instance = new T();
        return new SceneObject($"{typeof(T).Name}_singleton") { SurvivesSceneLoads = true }.Add(instance);
    }
}
