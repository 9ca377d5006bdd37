/*
 * Proves that a platform account with an empty id or an empty token is stopped on the client. The
 * fake platform hands over the half-made account, the guest login is run, and the failure popup
 * must show with the guest button usable again.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using Kelvanor.Game.Tests.Support;
using LoginScreen = Kelvanor.Game.Lobby.Lobby;

namespace Kelvanor.Game.Tests.Lobby;

/// <summary>The desktop's accounts always carry an id and a token, so this needs a fake platform.</summary>
public sealed class EmptyAccountTests() : HubTest(hasArt: true)
{
    [Theory]
    [InlineData("", "token")]
    [InlineData("account", "")]
    public void Account_without_an_id_or_a_token_is_not_sent_and_the_login_can_be_tried_again(string id, string token)
    {
        Platform.Sdk.Token = new PlatformAuthToken(id, token);
        Scenes.Load(SceneName.Login);
        Step(2);
        var screen = Scenes.Find<LoginScreen>()!;

        screen.GamebaseGuestLogin();
        Step(2);

        // SentPaths is a collection, so this looks for one whole path equal to this text, not a
        // part of a longer path.
        Assert.DoesNotContain("login/", SentPaths());
        Assert.Equal(LocalManager.GetStr(TextId.PlayerLoadFailed), screen.popup.txtMessage.Text);
        Assert.True(screen.popup.isActive && screen.guestButton.Interactable);
        Assert.Null(Platform.Sdk.LastLoggedInProvider);
    }

    private static void Step(int count)
    {
        for (int i = 0; i < count; i++)
            Runtime.Current.Step();
    }
}
