using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;
using Kelvanor.Game.Net;
using Kelvanor.Game.Services;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game;

/// <summary>Sets the game up in the current runtime.</summary>
public static class GameApp
{
    /// <summary>Returns every static hub to its first state and registers the scenes and templates. It loads no scene.</summary>
    public static void Boot()
    {
        GameData.Reset();
        GameNetwork.Reset();
        AdManager.Reset();
        LocalManager.Reset();
        FobiddenWord.Reset();

        ViewTemplateAttribute.RegisterAll();
        BattleTemplates.Register();
        SceneryTemplates.Register();
        Scenes.Register(SceneName.PlayStage, PlayStageScene.Build);
        Scenes.Register(SceneName.Login, () => _ = new Lobby.Lobby());
        Scenes.Register(SceneName.MainLobby, Lobby.LobbyScene.Build);
    }
}
