using Kelvanor.Game.Data;
using Kelvanor.Game.Services;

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
            characterScaleratio = 0.025f,
            PlayerPos = [new(2.3f, 0, 0), new(2.6f, 0, 1.2f), new(2.1f, 0, 2.3f), new(2.5f, 0, 3.5f), new(1.5f, 0, 4.4f)],
            EnemyPos = [new(-2.3f, 0, 0), new(-2.6f, 0, 1.2f), new(-2.1f, 0, 2.3f), new(-2.3f, 0, 3.5f), new(-1.5f, 0, 4.4f)],
        });
        new Canvas("Canvas").Containing(new MainLobbyUIController().Root);
    }
}
