/*
 * Paints a still picture of a finished landscape with posed monsters. The constructor reads the
 * arguments at once, while Paint does the work later: it fills in the sky, draws each monster and
 * casts its shadow onto the landscape, and only then turns the land into a mesh and draws it,
 * faded by the haze. The shadows stay in the landscape that was passed in.
 */
using Kelvanor.Baker.Models;
using Kelvanor.Baker.Models.Pictures;
using Kelvanor.Baker.Models.Source;
using Picture = Kelvanor.Baker.Models.Pictures.Picture;

namespace Kelvanor.Baker.Sceneries;

/// <summary>A picture of a land with some of its monsters posing in it.</summary>
public sealed class Postcard(Arguments args, List<Statement> cast)
{
    private const float NearPlane = 2, FarPlane = 300, OutlineWidth = 0.035f;

    /// <summary>The share of the picture's height over which the sky turns into the haze.</summary>
    private const float SkyHeight = 0.36f;

    private readonly Vector2 size = args.Pair("size") ?? throw new FormatException("A picture needs a size.");
    private readonly Vector3 eye = args.Vector("eye"), target = args.Vector("look");
    private readonly float lens = float.DegreesToRadians(args.Number("lens", 36));
    /// <summary>
    /// Keeps the names as they stood at the picture's own statement, for reading the cast later in
    /// Paint.
    /// </summary>
    private readonly Variation names = args.Variation;
    private readonly Color? zenith = args.Tint("sky");

    public string Name { get; } = args.Subject("a name");

    public Picture Paint(Landscape landscape, string repository)
    {
        var view = Matrix4x4.CreateLookAtLeftHanded(eye, target, Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(lens, size.X / size.Y, NearPlane, FarPlane);
        // Drawn at twice the size each way and halved at the end, which smooths the edges: 320 by
        // 180 is drawn as 640 by 360.
        var rasterizer = new Rasterizer(2 * (int)size.X, 2 * (int)size.Y, view * projection);
        var toon = new Toon(Air.TowardsSun, Vector3.Normalize(eye - target));
        PaintSky(rasterizer.Picture, landscape.Air.Sky);

        foreach (var statement in cast)
        {
            statement.Blame(() =>
            {
                var monster = Pose(statement, repository);
                rasterizer.Draw(monster, Matrix4x4.Identity, toon with { Enemy = true }, OutlineWidth);
                // Only the lower half of the monster casts a shadow: one whose top is at 3 uses
                // the vertices below 1.5.
                landscape.CastShadow(monster.Vertices.Where(vertex => vertex.Position.Y < monster.Max.Y / 2), 0);
            });
        }

        var land = landscape.ToMesh();
        rasterizer.Draw(new Mesh(Array.ConvertAll(land.Vertices, Hazed), land.Indices), Matrix4x4.Identity, toon, outline: 0);
        return rasterizer.Picture.Halved();

        Vertex Hazed(Vertex vertex)
        {
            // The depth along the view, not the straight distance from the eye, so the haze is
            // even across the picture at one depth.
            float depth = Vector3.Transform(vertex.Position, view).Z;
            return vertex with { Color = landscape.Air.Fade(Color.Unpack(vertex.Color), depth).Pack() };
        }
    }

    /// <summary>A line names a monster's source; without a turn, the monster faces the near side.</summary>
    private Mesh Pose(Statement statement, string repository)
    {
        string file = Path.Combine(repository, "content", CreatureStep.Monsters, statement.Verb + SourceReader.Extension);
        if (!File.Exists(file))
            throw new FormatException($"There is no monster \"{statement.Verb}\".");

        var pose = new Arguments(statement, names);
        var mesh = new ModelSource(file, repository).Build(pose.Count("tier", 1)).Fine.Mesh;
        // The half turn brings a model that faces +z round to the near side. Scale and turn come
        // before the move, so they act about the model's own origin.
        var placement = Matrix4x4.CreateScale(pose.Number("size", 1))
            * Matrix4x4.CreateRotationY(float.DegreesToRadians(180 + pose.Number("turn")))
            * Matrix4x4.CreateTranslation(pose.Pair("at").GetValueOrDefault().AtHeight(WorldList.GroundLevel / 2));
        pose.RejectUnread();
        return Prop.Moved(mesh, placement);
    }

    private void PaintSky(Picture picture, Color haze)
    {
        for (int row = 0; row < picture.Height; row++)
        {
            // In a picture 1000 rows high, row 180 is halfway to the haze, and from row 360 down
            // it is all haze. Without a sky colour the haze fills everything.
            var color = Color.Lerp(zenith ?? haze, haze, MathF.Min(1, row / (SkyHeight * picture.Height)));
            picture.Pixels.AsSpan(row * picture.Width, picture.Width).Fill(color.Pack());
        }
    }
}
