using Kelvanor.Game.Data;
using Kelvanor.Game.Services;

namespace Kelvanor.Game.Lobby;

// The road from a login button to the lobby: platform account, user number, user record.
public sealed partial class Lobby
{
    private const float AccountLoggedIn = 0.3f;
    private const float ExchangeStarted = 0.5f;
    private const float UserNumberKnown = 0.6f;

    private string? pressedProvider;

    public void GamebaseGuestLogin() => GamebaseLogin(LoginProvider.Guest);

    public void GamebaseGoogleLogin() => GamebaseLogin(LoginProvider.Google);

    private void OfferLogin()
    {
        if (!isAutoLogin || string.IsNullOrEmpty(PlatformServices.Sdk.LastLoggedInProvider))
        {
            SetLoginButton(true);
            return;
        }

        PlatformServices.Sdk.LoginForLastLoggedInProvider((token, error) =>
        {
            if (token is not null)
            {
                AuthUserToken(token);
                return;
            }

            Tell(TextId.LoginFailed, error?.Message ?? "");
            SetLoginButton(true);
        });
    }

    private void GamebaseLogin(string provider)
    {
        if (!isGamebaseInit)
        {
            Tell(TextId.StillConnecting);
            HideLoadingBar();
            return;
        }

        // Two accounts logging in at once could leave one's record under the other's user number.
        if (isShowLoadingUI && provider != pressedProvider)
            return;

        pressedProvider = provider;
        ShowLoadingBar();
        PlatformServices.Sdk.Login(provider, (token, error) =>
        {
            // The answer to a second press may arrive in the lobby, where it must not change who is playing.
            if (IsDestroyed)
                return;

            if (token is not null)
            {
                AuthUserToken(token);
                barPercent = AccountLoggedIn;
            }
            else if (error is not null)
            {
                LoginRefused(error);
            }
        });
    }

    private void LoginRefused(PlatformError error)
    {
        HideLoadingBar();
        var (textId, detail) = error switch
        {
            { Code: PlatformError.BannedMember, BanInfo: not null } => (TextId.AccountBanned, ""),
            { Code: PlatformError.BannedMember } => (TextId.AccountRefused, error.Message),
            { Code: PlatformError.ResponseTimeout or PlatformError.ConnectionFailed } => (TextId.LoginNetworkError, ""),
            _ => (TextId.LoginFailed, error.Message),
        };
        Tell(textId, detail);
    }

    private void AuthUserToken(PlatformAuthToken authToken)
    {
        // Nothing is sent for an account without an id or a token, and no answer would ever move the bar on.
        if (!GameData.AuthGamebaseToken(authToken.UserId, authToken.AccessToken, AuthgamebaseTokenCallback))
        {
            GiveUp(null);
            return;
        }

        barPercent = ExchangeStarted;
    }

    private void AuthgamebaseTokenCallback(WebRequest request)
    {
        if (request.Failed || string.IsNullOrEmpty(GameData.userId))
        {
            GiveUp(request);
            return;
        }

        barPercent = UserNumberKnown;
        GameData.GetUserInfoFromServer(GetUserInfroFromServerCallback);
    }

    private void GetUserInfroFromServerCallback(WebRequest request, bool isSuccess)
    {
        if (!isSuccess)
        {
            GiveUp(request);
            return;
        }

        barPercent = 1;
        GameData.isShowGamebaseNotice = true;
        Scenes.Load(SceneName.MainLobby);
    }

    /// <summary>Logs the platform account out too, so that the next attempt starts afresh.</summary>
    private void GiveUp(WebRequest? request)
    {
        HideLoadingBar();
        Tell(TextId.PlayerLoadFailed, request?.Error ?? "");
        GamebaseLogout(isShowpopup: false);
    }

    private void GamebaseLogout(bool isShowpopup)
    {
        isAutoLogin = false;
        PlatformServices.Sdk.Logout(error =>
        {
            if (error is not null)
            {
                // Without this, a logout that met a dead line would leave the screen with nothing to press.
                Tell(TextId.LogoutFailed, then: () => SetLoginButton(true));
                return;
            }

            SetLoginButton(true);
            if (isShowpopup)
                Tell(TextId.LoggedOut);
        });
    }
}
