using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>Builds the lobby: a clearing with the skirmish in it, behind the frame.</summary>
internal static class LobbyScene
{
    private const string Scenery = "Model_temp/Scenery/Lobby";

    public static void Build()
    {
        new SceneObject("Main Camera") { Position = new(0, 7.4f, -14), Rotation = Rotations.Euler(26, 0, 0) }
            .With(new Camera { FieldOfView = 42 }, new CameraResolution(), new CheckFPS());
        ResourceManager.GetInstance.CreateFromPath(Scenery);
        new SceneObject(nameof(LobbyCharacterManager)).Add(new LobbyCharacterManager
        {
            characterScaleratio = 0.022f,

            // Lanes in a front and a back row, and one between: the hatchlings come out near the middle and the monsters
            // at the edges, so that each pair meets in its own part of the yard, side by side as the camera sees it.
            PlayerPos = [new(-0.6f, 0, -0.2f), new(0.6f, 0, -0.2f), new(0, 0, 1.8f), new(-0.6f, 0, 3.6f), new(0.6f, 0, 3.6f)],
            EnemyPos = [new(-2.7f, 0, -0.2f), new(2.7f, 0, -0.2f), new(3.3f, 0, 1.8f), new(-3.4f, 0, 3.6f), new(3.4f, 0, 3.6f)],
        });
        new Canvas(View.CanvasName).Containing(new MainLobbyUIController().Root);
    }
}
