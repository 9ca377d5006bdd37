using Kelvanor.Game.Data;

namespace Kelvanor.Game.Net;

public static partial class GameNetwork
{
    /// <summary>Trades a platform account for the player's user number; the one request that carries no bearer token.</summary>
    public static IEnumerator<Wait> RequestAuthGamebaseToken(string _gamebaseId, string _authToken, Action<WebRequest>? callback)
    {
        var request = GetWebRequestPost(serverURL + "login/", ("userid", _gamebaseId), ("authToken", _authToken));
        yield return request.Send();
        if (!request.Failed)
        {
            // The login scene knows a failure by the missing number, so an earlier player's must not survive a bad answer.
            GameData.userId = ReadNumber(request.Text) is { } number and not 0 ? Digits(number) : null;
            (GameData.gamebaseId, GameData.authToken) = (_gamebaseId, _authToken);
        }
        callback?.Invoke(request);
    }

    public static IEnumerator<Wait> RequestGetUserInfo(Action<WebRequest, bool>? callback) =>
        Get("users/getuser/", callback, text =>
            ReadArray<UserInfoList>("userList", text) is { userList: [{ } user] } && GameData.LoadUserInfoFromServer(user));
}
