/*
 * Checks that the battle sceneries hide where their ground stops, and that their weather has its
 * sprites. For the first, ExtremeSights places a real camera at the limits of panning and zooming
 * and yields a ray through each screen corner. Each ray is followed to the ground or to the end of
 * the fog, whichever is nearer, and FloorOf's triangles must cover that point. The camera limits
 * come from the game's own constants, so changing those changes what a scenery must withstand.
 */
using System.Text;
using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Tests.Content;

public sealed class SceneryTests : ContentCheck
{
    /// <summary>The mouse wheel knows no limit; this is twice as far out as a pinch goes.</summary>
    private const float FarWheel = 2 * IngameCamera.FarthestPinch;

    /// <summary>Zooming in on a panned view leaves the camera low enough to see the horizon.</summary>
    private static readonly Vector3 LowestPosition = new(5, 1, 10);

    /// <summary>
    /// Given in screen coordinates, as ScreenPointToRay takes them.
    /// </summary>
    private static readonly Vector2[] Corners = [Vector2.Zero, Screen.Size, new(0, Screen.Height), new(Screen.Width, 0)];

    [Fact]
    public void No_edge_of_the_world_shows_however_the_player_pans_and_zooms()
    {
        // The sights do not depend on the scenery, so they are worked out once and used for all.
        List<(Ray Ray, float DepthPerLength)> sights = [.. ExtremeSights()];

        Require(Sceneries, HidesItsEdge, "Every line of sight ends on the ground, or in full fog");

        bool HidesItsEdge(string path)
        {
            var scenery = ResourceManager.GetInstance.CreateFromPath(path)!;
            var (floor, fogEnd) = (FloorOf(scenery.Require<MeshRenderer>().Model.Mesh), scenery.Require<Atmosphere>().FogEnd);
            // The fog has to be full before the far plane, or the ground would be cut off in plain
            // view.
            return fogEnd < Camera.Far && sights.All(sight =>
            {
                // What rises, or falls too gently, must still have ground below it where the fog closes.
                float toGround = sight.Ray.Direction.Y < 0 ? -sight.Ray.Origin.Y / sight.Ray.Direction.Y : float.MaxValue;
                // Fog is reckoned by depth along the view, but At takes a length along the ray, so
                // the fog's end is divided by the depth gained per unit. With fog ending at 60 and
                // a corner ray gaining 0.8, that is 75 along the ray; ground met at 40 would end
                // it sooner.
                var end = sight.Ray.At(MathF.Min(toGround, fogEnd / sight.DepthPerLength));
                return floor.Exists(triangle => triangle.Covers(end));
            });
        }
    }

    [Fact]
    public void Every_mote_of_weather_has_its_sprite() => Require(
        Resources.Paths.Where(path => path.StartsWith("Model_temp/Air/", StringComparison.OrdinalIgnoreCase))
            .SelectMany(path => Json.Read<SceneryAir>(Encoding.UTF8.GetString(Resources.Load<byte[]>(path)!))!.weather)
            .Select(motes => motes.texture),
        texture => Resources.Load<Sprite>(texture) is not null,
        "The sprite exists");

    /// <summary>
    /// Eight directions, seven camera positions in each and four corners make 224 sights.
    /// </summary>
    private static IEnumerable<(Ray, float)> ExtremeSights()
    {
        var camera = new Camera { FieldOfView = IngameCamera.BattleFieldOfView };
        // The camera is moved through the object that carries it, so it must be attached before
        // any ray is asked for.
        var rig = new SceneObject().With(camera);
        float[] zooms = [IngameCamera.NearestPinch, IngameCamera.FarthestPinch, FarWheel];
        var homeBack = Vector3.Normalize(IngameCamera.BattlePosition - PlayStageScene.FightCenter);
        for (int step = 0; step < 8; step++)
        {
            float angle = step * MathF.PI / 4;
            // The farthest point that a pan can look at in this direction, at steps of 45 degrees.
            var target = PlayStageScene.FightCenter + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * IngameCamera.PanRadius;
            var back = Vector3.Normalize(IngameCamera.BattlePosition - target);

            // A pan turns the camera where it stands; a pinch after it moves it along the new line of sight.
            var standing = zooms.Select(zoom => PlayStageScene.FightCenter + homeBack * zoom);
            var pinched = zooms.Select(zoom => target + back * zoom);
            foreach (var position in standing.Concat(pinched).Append(LowestPosition))
            {
                (rig.Position, rig.Rotation) = (position, Rotations.LookAlong(target - position));
                // The dot product with the line of sight is the depth that the ray gains for each
                // unit of its length: 1 at the screen's centre and less at its corners.
                foreach (var ray in Corners.Select(camera.ScreenPointToRay))
                    yield return (ray, Vector3.Dot(ray.Direction, Vector3.Normalize(target - position)));
            }
        }
    }

    /// <summary>The triangles that face up, the ground's before the props'.</summary>
    private static List<Triangle> FloorOf(Mesh mesh) =>
    [
        .. mesh.Indices.Select(index => mesh.Vertices[index].Position).Chunk(3)
            .Where(corners => Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Y > 0)
            .Select(corners => new Triangle(corners[0], corners[1], corners[2]))
            .Reverse(),
    ];

    private sealed record Triangle(Vector3 A, Vector3 B, Vector3 C)
    {
        /// <summary>
        /// Height is ignored, so a point up in the fog is covered by ground below it. The three
        /// tests agree only for corners that run clockwise seen from above, which FloorOf ensures
        /// by keeping triangles whose normal points up.
        /// </summary>
        public bool Covers(Vector3 point) => IsRightOf(A, B, point) && IsRightOf(B, C, point) && IsRightOf(C, A, point);

        /// <summary>
        /// Equality counts as covered, so a point on the seam between two triangles does not fall
        /// through.
        /// </summary>
        private static bool IsRightOf(Vector3 from, Vector3 to, Vector3 point) =>
            (to.Z - from.Z) * (point.X - from.X) >= (to.X - from.X) * (point.Z - from.Z);
    }
}
