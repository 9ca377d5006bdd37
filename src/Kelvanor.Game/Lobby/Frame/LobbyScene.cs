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
            PlayerPos = [new(1.6f, 0, -0.4f), new(0.7f, 0, 0.7f), new(2, 0, 1.7f), new(0.7f, 0, 2.9f), new(1.7f, 0, 4)],
            EnemyPos = [new(-1.7f, 0, -0.4f), new(-2.4f, 0, 0.7f), new(-1.6f, 0, 1.7f), new(-2.2f, 0, 2.9f), new(-1.4f, 0, 4)],
        });
        new Canvas(View.CanvasName).Containing(new MainLobbyUIController().Root);
    }
}
