using Kelvanor.Game.Data;

namespace Kelvanor.Game.Net;

public static partial class GameNetwork
{
    /// <summary>Trades a platform account for the player's user number; the one request that carries no bearer token.</summary>
    public static IEnumerator<Wait> RequestAuthGamebaseToken(string _gamebaseId, string _authToken, Action<WebRequest>? callback)
    {
        var request = GetWebRequestPost(serverURL + "login/", ("userid", _gamebaseId), ("authToken", _authToken));
        request.WaitsForRoom = false;
        long scene = Scenes.LoadCount;
        yield return request.Send();

        // Who is playing is for the login screen to settle; an answer that comes after it has gone must not change that.
        if (Scenes.LoadCount != scene)
            yield break;

        if (!request.Failed)
        {
            // The login scene knows a failure by the missing number, so an earlier player's must not survive a bad answer.
            GameData.userId = ReadNumber(request.Text) is { } number and not 0 ? Digits(number) : null;
            (GameData.gamebaseId, GameData.authToken) = (_gamebaseId, _authToken);
        }
        callback?.Invoke(request);
    }

    /// <summary>
    /// Loads the player's whole record. One that comes after the login screen has gone is older than what the player has
    /// done since, and is dropped.
    /// </summary>
    public static IEnumerator<Wait> RequestGetUserInfo(Action<WebRequest, bool>? callback) =>
        Exchange(() => GetWebRequestGet(PlayerUrl("users/getuser/")), (request, isAskerThere) =>
        {
            if (!isAskerThere)
                return;

            bool isSuccess = !request.Failed && ReadArray<UserInfoList>("userList", request.Text) is { userList: [{ } user] }
                && GameData.LoadUserInfoFromServer(user);
            callback?.Invoke(request, isSuccess);
        });
}
