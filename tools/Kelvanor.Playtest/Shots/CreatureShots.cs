using Kelvanor.Game.Battle;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Playtest.Shots;

/// <summary>
/// Contact sheets of every character and monster as the battle draws them, and the clips of every family, pose by pose.
/// </summary>
public sealed class CreatureShots : IShotSeries
{
    private const string SceneName = "ContactSheet";
    private const string Characters = BattleTemplates.CharacterFolder, Monsters = BattleTemplates.MonsterFolder;
    private const int Columns = 5, Rows = 9, CharactersPerSheet = 40;
    private const float Distance = 30;

    /// <summary>Of a row, above the first and below the last, so that the last row's names are not cut off.</summary>
    private const float Margin = 0.25f;

    /// <summary>At 1 every model would look the same size; a little less leaves the higher tiers larger.</summary>
    private const float Shrinking = 0.8f;

    private static readonly Quaternion Front = Tilted(yaw: 208, pitch: 15), Side = Tilted(yaw: 240, pitch: 15);
    private static readonly Quaternion Behind = Tilted(yaw: 0, pitch: 47);

    // The models are tilted towards a level camera, so the sun comes round with them.
    private static readonly Vector3 Sun = Vector3.Transform(Atmosphere.ClearDay.TowardsSun, Behind);

    private static readonly (string Clip, float[] Moments)[] Strips =
    [
        (ClipName.Idle, [0, 0.2f, 0.4f, 0.6f, 0.8f]),
        (ClipName.Move, [0, 0.2f, 0.4f, 0.6f, 0.8f]),
        (ClipName.Attack, [0.3f, 0.55f, 0.75f, 0.84f, 0.9f]),
    ];

    public IEnumerable<string> Play(Pilot pilot)
    {
        // The sheets bear only the names of files and clips, so one language is enough.
        if (pilot.Options.Language != "en")
            yield break;

        foreach (var (index, paths) in ModelsIn(Characters).Chunk(CharactersPerSheet).Index())
        {
            yield return Show($"characters-{index + 1}", paths.Select(path => Exhibit(path, Front)));
            yield return Show($"characters-{index + 1}-behind", paths.Select(path => Exhibit(path, Behind)));
        }

        yield return Show("monsters", ModelsIn(Monsters).Select(path => Exhibit(path, Front)));
        foreach (var (index, paths) in LastOfEachFamily().Chunk(Rows / Strips.Length).Index())
        {
            yield return Show($"clips-{index + 1}",
                from path in paths
                from strip in Strips
                from moment in strip.Moments
                select Exhibit(path, Side, strip.Clip, moment));
        }

        string Show(string name, IEnumerable<SceneObject> exhibits)
        {
            Scenes.Register(SceneName, () => Arrange(exhibits));
            Scenes.Load(SceneName);
            pilot.Step(2);
            return name;
        }
    }

    private static IEnumerable<string> ModelsIn(string folder) => Resources.Paths
        .Where(path => path.StartsWith(folder, StringComparison.OrdinalIgnoreCase))
        .Where(path => !path.EndsWith(UnitModel.FineSuffix, StringComparison.OrdinalIgnoreCase))
        .Distinct(StringComparer.OrdinalIgnoreCase)
        .Order(StringComparer.OrdinalIgnoreCase);

    private static IEnumerable<string> LastOfEachFamily() => ModelsIn(Characters).Concat(ModelsIn(Monsters))
        .GroupBy(path => char.IsDigit(path[^1]) ? path[..^1] : path, (_, tiers) => tiers.Last());

    private static Quaternion Tilted(float yaw, float pitch) => Rotations.Euler(-pitch, 0, 0) * Rotations.Euler(0, yaw, 0);

    /// <summary>Hangs the exhibits on a wall, in cells of size 1, before a camera that just takes in all rows.</summary>
    private static void Arrange(IEnumerable<SceneObject> exhibits)
    {
        float fieldOfView = 2 * float.RadiansToDegrees(MathF.Atan((Rows + Margin) / 2f / Distance));
        new SceneObject("Camera").With(new Camera { FieldOfView = fieldOfView }, new Atmosphere { TowardsSun = Sun });
        var names = new Canvas("Names", layer: 1);
        foreach (var (index, exhibit) in exhibits.Index())
        {
            var cell = new Vector2(index % Columns - (Columns - 1) / 2f, (Rows - 1) / 2f - index / Columns);
            var foot = (cell - new Vector2(0, 0.42f)) * Screen.Height / (Rows + Margin);
            exhibit.LocalPosition += new Vector3(cell, Distance);
            names.Containing(View.Label(exhibit.Name).FontSize(Theme.SmallestText).At(Anchor.Center, foot.X, foot.Y));
        }
    }

    /// <summary>A model frozen at a share of a clip, shrunk to fit a cell around the origin.</summary>
    private static SceneObject Exhibit(string path, Quaternion facing, string clip = ClipName.Idle, float moment = 0)
    {
        var model = Resources.Load<Model>(path) ?? throw new InvalidOperationException($"There is no model \"{path}\".");
        var animator = new Animator(model) { Speed = 0 };
        animator.CrossFade(clip, 0);
        animator.Seconds = moment * (animator.Clip?.Length ?? 0);

        var (min, max) = (model.Mesh.Min, model.Mesh.Max);
        float scale = MathF.Pow(Vector3.Distance(min, max), -Shrinking);
        var shading = path.StartsWith(Monsters, StringComparison.OrdinalIgnoreCase) ? Shading.Enemy : Shading.Toon;
        string name = moment == 0 ? Path.GetFileName(path) : $"{clip} {moment:P0}";
        var middle = Vector3.Transform((min + max) / 2 * scale, facing);
        return new SceneObject(name) { LocalRotation = facing, LocalPosition = -middle }
            .Scaled(scale)
            .With(animator, new MeshRenderer(model) { Material = new Material(shading) });
    }
}
