/*
 * Registers a template for each resource path under the scenery folder, with a builder that loads
 * nothing until it is called. The builder joins the model with the air file of the same relative
 * path, and throws when the model is missing or no air can be read.
 */
using System.Text;

namespace Kelvanor.Game.Services;

/// <summary>Registers the places in which the battles and the lobby's skirmish are fought.</summary>
public static class SceneryTemplates
{
    private const string Folder = "Model_temp/Scenery/";
    private const string AirFolder = "Model_temp/Air/";

    public static void Register()
    {
        // Copied to an array first, so that registering cannot disturb the enumeration.
        string[] paths = [.. Resources.Paths.Where(path => path.StartsWith(Folder, StringComparison.OrdinalIgnoreCase))];
        foreach (string path in paths)
            Resources.RegisterTemplate(path, () => Build(path));
    }

    private static SceneObject Build(string path)
    {
        var model = Resources.Load<Model>(path) ?? throw new InvalidDataException($"{path} is no model.");
        // Swaps the folder prefix: Model_temp/Scenery/a reads Model_temp/Air/a.
        byte[] airFile = Resources.Load<byte[]>(AirFolder + path[Folder.Length..]) ?? [];
        var air = Json.Read<SceneryAir>(Encoding.UTF8.GetString(airFile))
            ?? throw new InvalidDataException($"{path} has no air.");
        return new SceneObject().With(new MeshRenderer(model) { IsFixed = true }, air.ToAtmosphere(), new Weather(air.weather));
    }
}
