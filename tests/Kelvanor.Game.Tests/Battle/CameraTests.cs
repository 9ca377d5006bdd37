/*
 * Follows the battle camera through its views: at the start, above the open strip, in the fight,
 * while the player pans or zooms, and behind a followed unit. The constructor enters a stage with
 * one unit and a monster that never moves, so only the camera's own rules move the view. Tests of
 * the fight call StartFight first, which waits until the camera rests at its battle view. Screen
 * heights count from the bottom, so a greater Y is higher up.
 */
using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;
using static Kelvanor.Game.Tests.Support.SampleTables;

namespace Kelvanor.Game.Tests.Battle;

public sealed class CameraTests : BattleTest
{
    /// <summary>
    /// The point the camera looks at in a fight, and to which a pan returns.
    /// </summary>
    private static readonly Vector3 Home = PlayStageScene.FightCenter;
    private static readonly Vector3 BattleView = new(12.3f, 8.7f, 2);

    private readonly IngameCamera camera;

    public CameraTests()
    {
        LineUp(0, (Fox1, 95));
        EnterStage(Monster(Post, 55));
        // Belongs to the scene loaded here. A test that enters another stage has to look the
        // camera up again.
        camera = Scenes.Find<IngameCamera>() ?? throw new InvalidOperationException("The scene has no camera.");
    }

    /// <summary>
    /// How far the camera is from what it looks at, which is what pinch and wheel change.
    /// </summary>
    private float Distance => Vector3.Distance(camera.Owner.Position, camera.CameraLookTarget);

    [Fact]
    public void Open_strip_tilts_the_whole_grid_above_itself()
    {
        Hud.OpenInventory();
        Wait(2);

        // Tile 1 lies in the row nearest the camera, the lowest on the screen. A point half a unit
        // below it being at 35% or higher means that the whole grid clears the strip.
        Assert.InRange(Over(1, height: -0.5f).Y / Screen.Height, 0.35f, 0.5f);
    }

    [Fact]
    public void View_tilts_down_while_the_strip_is_open_and_narrows_when_the_fight_begins()
    {
        var lens = camera.Owner.Require<Camera>();
        var (startPosition, startPitch) = (camera.Owner.Position, camera.Owner.Rotation.Pitch());
        Assert.InRange(lens.FieldOfView, 59.99f, 60.01f);

        Hud.OpenInventory();
        Wait(2);
        Assert.InRange(camera.Owner.Rotation.Pitch() - startPitch, 17, 18);
        Hud.CloseInventory();
        Wait(5);
        // Closing has to undo both the move and the tilt, so that opening the strip again and
        // again doesn't let the view drift.
        Assert.InRange(Vector3.Distance(startPosition, camera.Owner.Position), 0, 0.01f);
        Assert.InRange(camera.Owner.Rotation.Pitch() - startPitch, -0.01f, 0.01f);

        StartFight();
        Assert.InRange(lens.FieldOfView, 56, 56.01f);
    }

    // Enemy tile 5 stands in the row next to the player's grid, 95 in the farthest one; a model of scale 10 is as tall as
    // a large one-tile creature.
    [Theory]
    [InlineData(5, 2, false)]
    [InlineData(5, 10, true)]
    [InlineData(95, 10, true)]
    public void Open_strip_moves_the_camera_only_as_far_as_brings_a_hidden_enemy_into_sight(int tile, int scale, bool isHidden)
    {
        // The scale is read when the monster is created, so the stage is entered once more after
        // the change.
        GameData.monsterData.GetCharacter(Post)!.scale = scale;
        EnterStage(Monster(Post, tile));
        var lens = Scenes.Find<IngameCamera>()!.Owner;
        var (start, startPitch) = (lens.Position, lens.Rotation.Pitch());
        // Without this a later failure could not be told from an enemy that was hidden from the
        // beginning.
        Assert.True(TopOnScreen(Enemies[0]) < Hud.TopBarBottom, "Before the strip opens, the enemy is in sight.");

        Hud.OpenInventory();
        Wait(5);
        Assert.InRange(lens.Rotation.Pitch() - startPitch, 17, 18);
        float top = TopOnScreen(Enemies[0]);
        // Above the front row of the player's grid and below the top bar, so neither covers the
        // enemy's head.
        Assert.InRange(top, Over(100).Y, Hud.TopBarBottom);
        if (isHidden)
        {
            Assert.True(Vector3.Distance(start, lens.Position) > 0.5f, "The tilted view from the start hides the enemy.");

            // Backing away further than needed would only shrink the grid.
            Assert.InRange(Hud.TopBarBottom - top, 0, 0.05f * Screen.Height);
        }
        else
        {
            // Compared exactly: if the enemy stays in sight, opening the strip only turns the
            // camera and does not move it.
            Assert.Equal(start, lens.Position);
        }
    }

    [Fact]
    public void Pan_stays_near_home_and_glides_back_two_seconds_after_it_ends()
    {
        StartFight();
        Press(new Vector2(100, 900));
        // Drags 890 pixels to the right in small moves. The view goes the other way, so the look
        // target ends about 4 to the left of home.
        for (int x = 110; x < 1000; x += 10)
            MoveTo(new Vector2(x, 900));

        Release();
        var panned = camera.CameraLookTarget;
        Assert.InRange(Home.X - panned.X, 3.8f, 4.2f);
        // Just short of the two seconds, and the exact comparison shows that the glide has not
        // begun.
        Wait(1.9f);
        Assert.Equal(panned, camera.CameraLookTarget);

        Wait(5);
        Assert.InRange(Vector3.Distance(camera.CameraLookTarget, Home), 0, 0.01f);
    }

    [Fact]
    public void Pinch_stops_at_its_limit_but_the_wheel_does_not()
    {
        StartFight();
        Runtime.Current.Input.PressFinger(1, new Vector2(400, 900));
        Runtime.Current.Input.PressFinger(2, new Vector2(600, 900));
        Wait(3);
        // Two fingers resting on the screen have brought the camera to the farthest distance that
        // a pinch allows.
        float limit = Distance;
        Assert.InRange(limit, 20, 20.2f);

        Runtime.Current.Input.TurnWheel(-1);
        Step();

        Assert.True(Distance > limit + 0.1f);
        float beyond = Distance;
        // Widens the gap between the fingers from 200 to 490 pixels. Beyond its limit a pinch must
        // neither go further nor pull the camera back to the limit.
        for (int x = 610; x < 900; x += 10)
        {
            Runtime.Current.Input.MoveFinger(2, new Vector2(x, 900));
            Step();
        }

        Assert.Equal(beyond, Distance, 0.001f);
    }

    [Fact]
    public void Follow_mode_settles_above_and_behind_its_unit_and_lets_go_when_that_is_gone()
    {
        var unit = Friends[0];
        camera.SetTarget();
        // Calls the camera directly instead of stepping the game, so the unit stays where it is
        // while the camera closes in.
        for (int step = 0; step < 10 * Time.StepsPerSecond; step++)
            camera.MoveToTargetCamera();

        Assert.InRange(Vector3.Distance(camera.Owner.Position, unit.Position + new Vector3(0, 10, -5)), 0, 0.01f);
        Assert.InRange(Vector3.Distance(camera.Owner.Forward, (unit.Position - camera.Owner.Position).Normalized()), 0, 0.01f);

        unit.ChangeStatus(CharacterStatus.Dead);
        camera.SeachTarget();
        Assert.Null(camera.LookAtTarget);
    }

    /// <summary>The screen height of the highest of the top corners of the box that holds a unit's model.</summary>
    private static float TopOnScreen(Character unit)
    {
        var renderer = unit.Owner.GetInChildren<MeshRenderer>()!;
        var (min, max, placement) = (renderer.Model.Mesh.Min, renderer.Model.Mesh.Max, renderer.Owner.LocalToWorld);
        // The low bit of the corner picks the side in x and the next bit the side in z, so corner
        // 2 is min.X with max.Z. All four are needed, because perspective decides which one is
        // highest.
        return Enumerable.Range(0, 4).Max(corner => Scenes.Find<Camera>()!.WorldToScreenPoint(Vector3.Transform(
            new Vector3(corner % 2 == 0 ? min.X : max.X, max.Y, corner / 2 % 2 == 0 ? min.Z : max.Z), placement)).Y);
    }

    private void StartFight()
    {
        Stage.StartStage();
        // Long enough for the camera to arrive, which the two checks confirm, so that the tests
        // start from a known view.
        Wait(5);
        Assert.InRange(Vector3.Distance(camera.Owner.Position, BattleView), 0, 0.01f);
        Assert.InRange(Vector3.Distance(camera.Owner.Forward, (Home - BattleView).Normalized()), 0, 0.01f);
    }
}
