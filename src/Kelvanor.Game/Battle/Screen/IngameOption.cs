using Kelvanor.Game.Data;

namespace Kelvanor.Game.Battle;

/// <summary>The way from a battle back to the lobby. It settles and saves nothing.</summary>
public static class IngameOption
{
    public static void MoveLobby()
    {
        GameData.isShowGamebaseNotice = false;
        Scenes.Load(SceneName.MainLobby);
    }
}
