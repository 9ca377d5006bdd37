using Kelvanor.Game.Data;
using Kelvanor.Game.Services;

namespace Kelvanor.Game.Lobby;

/// <summary>Builds the lobby: a clearing with the skirmish in it, behind the frame.</summary>
internal static class LobbyScene
{
    private const string Scenery = "Model_temp/Scenery/Lobby";

    public static void Build()
    {
        new SceneObject("Main Camera") { Position = new(0, 7.6f, -9.6f), Rotation = Rotations.Euler(37, 0, 0) }
            .With(new Camera { FieldOfView = 52 }, new CameraResolution(), new CheckFPS());
        ResourceManager.GetInstance.CreateFromPath(Scenery);
        new SceneObject(nameof(LobbyCharacterManager)).Add(new LobbyCharacterManager
        {
            characterScaleratio = 0.025f,
            PlayerPos = [new(2.2f, 0, -1.6f), new(2.5f, 0, -0.2f), new(2.1f, 0, 1.2f), new(2.6f, 0, 2.6f), new(1.4f, 0, 3.4f)],
            EnemyPos = [new(-2.2f, 0, -1.6f), new(-2.5f, 0, -0.2f), new(-2.1f, 0, 1.2f), new(-2.6f, 0, 2.6f), new(-1.4f, 0, 3.4f)],
        });
        new Canvas("Canvas").Containing(new MainLobbyUIController().Root);
    }
}
