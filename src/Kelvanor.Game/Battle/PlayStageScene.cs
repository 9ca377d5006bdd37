using Kelvanor.Game.Services;

namespace Kelvanor.Game.Battle;

/// <summary>The objects with which the battle scene begins.</summary>
public static class PlayStageScene
{
    /// <summary>The object that carries the battle loop and the board.</summary>
    public const string BoardName = "Background";

    /// <summary>
    /// What the camera looks at in a fight: a little right of and beyond the middle of the field, where the armies meet
    /// and auto-placement begins.
    /// </summary>
    public static readonly Vector3 FightCenter = new(5.7f, 0, 10.6f);

    private const float CameraPitch = 47;

    /// <summary>Far beyond what the camera sees, so that a dragged unit always has ground under it.</summary>
    private const float GroundSide = 400;

    private static readonly Vector3 CameraPosition = new(5, 16, -6);

    public static void Build()
    {
        new SceneObject("Main Camera") { Position = CameraPosition, Rotation = Rotations.Euler(CameraPitch, 0, 0) }
            .With(new Camera(), new CameraResolution(), new IngameCamera { TargetOriginPos = FightCenter }, new CheckFPS());

        new SceneObject("Ground").With(new BoxCollider
        {
            Center = Vector3.UnitY * (WorldList.GroundLevel - 0.5f),
            Size = new Vector3(GroundSide, 1, GroundSide),
        });

        // The loop picks the stage that the board sets up, and the screen shows what both have found.
        var stage = new PlayStage { Order = -2 };
        new SceneObject(BoardName).With(stage, new TileMapManager { Order = -1 });
        IngameUIController.Build(stage);
    }
}
