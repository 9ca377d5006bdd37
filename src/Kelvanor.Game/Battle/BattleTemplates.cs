/*
 * Fills Resources with what the battle builds its objects from, so Register has to run before
 * anything asks for these paths. It adds two materials and the tile's template by name, then
 * RegisterFolder gives each path under four folders a template that joins a loader to a builder.
 */
using System.Text;
using Kelvanor.Game.Battle.TileObject;

namespace Kelvanor.Game.Battle;

/// <summary>Registers what the battle's world is made of: units, shots, effects, the tile and the materials.</summary>
public static class BattleTemplates
{
    public const string CharacterFolder = "Model_temp/Character/";
    public const string MonsterFolder = "Model_temp/Monster/";

    private const string BulletFolder = "Model_temp/Bullet/";

    public static void Register()
    {
        Resources.Register(UnitModel.EnemyMaterialPath, new Material(Shading.Enemy));
        // Each tile copies this one in Awake, so a new texture on one tile leaves the others
        // alone.
        Resources.Register(Tile.MaterialPath, new Material(Shading.Flat));
        Resources.RegisterTemplate(Tile.TemplatePath, Tile.Build);

        RegisterFolder(CharacterFolder, Resources.Load<Model>, UnitModel.Build);
        RegisterFolder(MonsterFolder, Resources.Load<Model>, UnitModel.Build);
        // Shots and effects are stored as JSON text, so they go through Read.
        RegisterFolder(BulletFolder, Read<ShotLook>, look => new SceneObject().With(new ShotRenderer(look)));
        RegisterFolder(
            EffectManager.Defaultpath, Read<ParticleEffect>, effect => new SceneObject().With(new ParticleSystem(effect)));
    }

    /// <summary>Adds a template for each packaged resource of a folder, which is read when it is first needed.</summary>
    private static void RegisterFolder<T>(string folder, Func<string, T?> load, Func<T, SceneObject> build) where T : class
    {
        // ToList ends the walk over Resources.Paths before the loop registers anything.
        var paths = Resources.Paths.Where(path => path.StartsWith(folder, StringComparison.OrdinalIgnoreCase)).ToList();
        foreach (string path in paths)
        {
            // Declared inside the loop so that each path has its own. The first build fills it and
            // later ones share that instance; a failed load leaves it null, so the next build
            // tries again.
            T? resource = null;
            Resources.RegisterTemplate(
                path, () => build(resource ??= load(path) ?? throw new InvalidDataException($"{path} is no {typeof(T).Name}.")));
        }
    }

    /// <summary>
    /// A missing resource gives null, which RegisterFolder turns into an exception when the
    /// template is built.
    /// </summary>
    private static T? Read<T>(string path) where T : class =>
        Resources.Load<byte[]>(path) is { } text ? Json.Read<T>(Encoding.UTF8.GetString(text)) : null;
}
