/*
 * Follows the way from start to lobby: launching, platform login, game server login and loading
 * the player. Unlike the lobby tests, these do not enter the lobby in a constructor, because the
 * login is what they examine. Network trouble is made through the pilot's mishaps, while odd
 * platform answers come from a fake platform installed by Reload. The outcome is read from the
 * login popup, its buttons and the provider that was remembered.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Net;
using Kelvanor.Game.Services;
using Kelvanor.Game.Tests.Support;
using Kelvanor.Playtest;
using LoginScreen = Kelvanor.Game.Lobby.Lobby;

namespace Kelvanor.Game.Tests.Lobby;

public sealed class LoginTests : PilotTest
{
    private LoginScreen Screen => pilot.Find<LoginScreen>();

    /// <summary>
    /// An empty text stands for a closed popup, so one comparison covers both the message and its
    /// absence.
    /// </summary>
    private string Message => Screen.popup.isActive ? Screen.popup.txtMessage.Text : "";

    [Fact]
    public void Guest_is_logged_in_without_a_press_at_the_next_start()
    {
        pilot.LogIn();
        string? player = GameData.userId;
        pilot.Restart();
        // Nothing is pressed after the restart, so the lobby can be reached only if the guest is
        // logged in automatically.
        pilot.AwaitLobby();

        Assert.Equal(player, GameData.userId);
    }

    /// <summary>
    /// The message depends on the step and on the kind of trouble. An unreachable platform login is
    /// a network error, but a garbled one is a failed login, while trouble at the game server is
    /// reported as a player that could not be loaded.
    /// </summary>
    [Theory]
    [InlineData("/platform/launching", Mishap.Unreachable, TextId.ServiceUnavailable)]
    [InlineData("/platform/launching", Mishap.Refused, TextId.ServiceUnavailable)]
    [InlineData("/platform/launching", Mishap.Garbled, TextId.ServiceUnavailable)]
    [InlineData("/platform/login", Mishap.Unreachable, TextId.LoginNetworkError)]
    [InlineData("/platform/login", Mishap.Garbled, TextId.LoginFailed)]
    [InlineData("/login/", Mishap.Refused, TextId.PlayerLoadFailed)]
    [InlineData("/login/", Mishap.Garbled, TextId.PlayerLoadFailed)]
    [InlineData("/platform/login", Mishap.NoRoom, TextId.LoginFailed)]
    [InlineData("/login/", Mishap.NoRoom, TextId.PlayerLoadFailed)]
    [InlineData("/users/getuser/", Mishap.Unreachable, TextId.PlayerLoadFailed)]
    [InlineData("/users/getuser/", Mishap.Garbled, TextId.PlayerLoadFailed)]
    public void Failure_on_the_way_shows_its_message_and_can_be_tried_again(string request, Mishap mishap, string textId)
    {
        // Set before the restart, because the launching request goes out during the start itself.
        pilot.Mishaps = path => path.StartsWith(request) ? mishap : Mishap.None;
        pilot.Restart();
        pilot.Settle();
        // A failed launching has already opened the popup. The later steps are reached only after
        // a login is begun by hand.
        if (!Screen.popup.isActive)
            pilot.ClickText(TextId.GuestLogin);

        // Compares the beginning only, as some messages carry a detail after the translated text.
        Assert.StartsWith(LocalManager.GetStr(textId), Message);

        pilot.MendLine();
        pilot.ClickText(TextId.Ok);
        pilot.LogIn();
    }

    [Fact]
    public void Server_lost_in_the_middle_of_a_login_still_leaves_a_way_in()
    {
        pilot.LogIn();
        // The platform works and everything else is cut off, so the remembered guest passes the
        // platform login and then fails at the game server.
        pilot.Mishaps = path => path is "/platform/launching" or "/platform/login" ? Mishap.None : Mishap.Unreachable;
        pilot.Restart();
        pilot.Settle();
        Assert.StartsWith(LocalManager.GetStr(TextId.PlayerLoadFailed), Message);

        // The logout that followed failed too, and says so once the cause has been read.
        pilot.ClickText(TextId.Ok);
        Assert.Equal(LocalManager.GetStr(TextId.LogoutFailed), Message);
        pilot.MendLine();
        pilot.ClickText(TextId.Ok);
        pilot.LogIn();
    }

    [Fact]
    public void Unreadable_stage_table_is_reported_and_its_empty_pager_can_be_swiped()
    {
        pilot.Restart();
        // Replaced after the restart and before the lobby is entered, so that the broken table is
        // the one that gets loaded.
        Resources.Register("json/stages", new byte[] { 1, 2, 3 });
        pilot.EnterLobby();
        pilot.Dismiss(TextId.GameDataFailed);

        pilot.OpenStages();
        // With no stages there are no pages, and a swipe must cope with that empty pager.
        pilot.SwipeMaps(1);

        Assert.Empty(pilot.Shown<StageUIUnit>());
    }

    [Fact]
    public void Other_account_cannot_join_a_login_that_is_under_way()
    {
        pilot.Settle();
        // Holding back the answers keeps the guest login under way while the second button is
        // clicked.
        pilot.IsLineStalled = true;
        pilot.Click(Screen.guestButton);
        pilot.Click(Screen.googleButton);
        pilot.IsLineStalled = false;
        pilot.AwaitLobby();

        // If the second click had been accepted, the remembered provider would not be Guest.
        Assert.Equal(LoginProvider.Guest, PlatformServices.Sdk.LastLoggedInProvider);
    }

    /// <summary>
    /// 200 and 203 let the player in silently, and 201 mentions an update but still lets them in.
    /// 300 blocks the login and opens the store, 302 and 500 report the service as unavailable, and
    /// 999 closes the login without a message.
    /// </summary>
    [Theory]
    [InlineData(200, null, true, false)]
    [InlineData(203, null, true, false)]
    [InlineData(201, TextId.UpdateAvailable, true, false)]
    [InlineData(300, TextId.UpdateAvailable, false, true)]
    [InlineData(302, TextId.ServiceUnavailable, false, false)]
    [InlineData(500, TextId.ServiceUnavailable, false, false)]
    [InlineData(999, null, false, false)]
    public void Launching_status_decides_whether_the_player_may_log_in(int status, string? textId, bool mayLogIn, bool opensStore)
    {
        var platform = new FakePlatform();
        platform.Sdk.Status = (LaunchingStatus)status;
        Reload(platform);
        Assert.Equal(textId is null ? "" : LocalManager.GetStr(textId), Message);

        // The message is answered first, so the button and the opened addresses are judged as the
        // player finds them afterwards.
        if (textId is not null)
            pilot.ClickText(TextId.Ok);

        Assert.Equal(mayLogIn, Screen.guestButton.Interactable);
        Assert.Equal(opensStore ? ["market://details?id=com.tarnex.kelvanor"] : [], pilot.OpenedUrls);
    }

    /// <summary>
    /// Code 7 with a ban text counts as banned, and without one as refused. The platform's own
    /// "why" follows the refused and the failed message, but not the banned or the network one.
    /// </summary>
    [Theory]
    [InlineData(7, "cheating", TextId.AccountBanned, "")]
    [InlineData(7, null, TextId.AccountRefused, "why")]
    [InlineData(101, null, TextId.LoginNetworkError, "")]
    [InlineData(3, null, TextId.LoginFailed, "why")]
    public void Refused_account_is_told_why(int code, string? ban, string textId, string detail)
    {
        var platform = new FakePlatform();
        Reload(platform);
        // Set after the reload, so that the start goes through untroubled and the click is what
        // meets the error.
        platform.Sdk.Error = new PlatformError(code, "why", ban);
        pilot.Click(Screen.googleButton);

        Assert.Equal(LocalManager.GetStr(textId) + detail, Message);
        Assert.Empty(pilot.Shown<Slider>());
    }

    [Fact]
    public void Start_chooses_the_live_server_over_tls_and_offers_no_other()
    {
        pilot.Settle();
        // Puts another server in place first, so that LiveSSL can only come from the start of the
        // login screen.
        GameNetwork.SetServerType(ServerType.Dev);
        Reload(new FakePlatform());

        Assert.Equal(ServerType.LiveSSL, GameNetwork.GetServerType());
        Assert.DoesNotContain(GameNetwork.GetServerURL(), pilot.Texts);
        Assert.DoesNotContain(nameof(ServerType.DevSSL), pilot.Texts);
    }

    /// <summary>
    /// The order matters: the old screen's requests finish before its platform is replaced, and the
    /// new platform is in place before the login scene loads and begins to use it.
    /// </summary>
    private void Reload(FakePlatform platform)
    {
        pilot.Settle();
        platform.Install();
        Scenes.Load(SceneName.Login);
        pilot.Settle();
    }
}
