/*
 * Opens the arena's play popup twice against a fake server whose opponent list is an empty array.
 * The first opening must show the failure text, and the second must ask the server again.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Tests.Support;

namespace Kelvanor.Game.Tests.Lobby;

/// <summary>The game's own server always finds rivals, so this needs a fake one.</summary>
public sealed class EmptyArenaTests() : HubTest(hasArt: true)
{
    [Fact]
    public void Empty_opponent_list_is_reported_and_asked_for_again_next_time()
    {
        LogIn();
        Server.Answer("users/getPVPCount/", "0");
        Server.Answer("match/get/", "[]");
        var frame = new MainLobbyUIController();
        frame.ChangeMenuMission();
        Settle();

        frame.CenterUIArena.ShowArenaPlayPopup();
        Settle();
        Assert.Contains(Scenes.Objects, item =>
            item is Label { IsActiveInHierarchy: true } label && label.Text == LocalManager.GetStr(TextId.OpponentsFailed));

        frame.CenterUIArena.ShowArenaPlayPopup();
        // Comparing with a one-item list means the second opening has to request the opponents and
        // nothing else.
        Assert.Equal([$"match/get/async/{Player}"], SentPaths());
    }
}
