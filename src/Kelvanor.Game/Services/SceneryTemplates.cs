using System.Text;

namespace Kelvanor.Game.Services;

/// <summary>Registers the places in which the battles and the lobby's skirmish are fought.</summary>
public static class SceneryTemplates
{
    public const string Folder = "Model_temp/Scenery/";

    private const string AirFolder = "Model_temp/Air/";

    public static IEnumerable<string> Paths => Resources.Paths.Where(path => path.StartsWith(Folder, StringComparison.OrdinalIgnoreCase));

    public static void Register()
    {
        foreach (string path in Paths.ToList())
            Resources.RegisterTemplate(path, () => Build(path));
    }

    private static SceneObject Build(string path)
    {
        var model = Resources.Load<Model>(path) ?? throw new InvalidDataException($"{path} is no model.");
        var air = Json.Read<Air>(Encoding.UTF8.GetString(Resources.Load<byte[]>(AirFolder + path[Folder.Length..]) ?? []))
            ?? throw new InvalidDataException($"{path} has no air.");
        return new SceneObject().With(new MeshRenderer(model), new Atmosphere
        {
            Sky = Color.Unpack(air.sky),
            FogStart = air.fogStart,
            FogEnd = air.fogEnd,
            Sunlight = Color.Unpack(air.sunlight),
            Shade = Color.Unpack(air.shade),
        });
    }

    /// <summary>The haze and light of a place as they are packaged, with packed colours.</summary>
    public sealed class Air
    {
        public uint sky, sunlight, shade;
        public float fogStart, fogEnd;
    }
}
