/*
 * Holds the scene names as constants, so that code can share one spelling.
 */
namespace Kelvanor.Game;

/// <summary>The game's three scenes.</summary>
public static class SceneName
{
    public const string Login = "LoginScene";
    public const string MainLobby = "MainLobbyScene";
    public const string PlayStage = "PlayStageScene";
}
