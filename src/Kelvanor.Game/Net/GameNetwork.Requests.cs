using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Net;

// The shapes that all operations share. A request is built in its routine's first step, from the state of that moment.
public static partial class GameNetwork
{
    private const string ContentType = "Content-Type";

    private static readonly JsonSerializerOptions BodyFormat = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static WebRequest GetWebRequestGet(string url) => new(HttpMethod.Get, url);

    public static WebRequest GetWebRequestDelete(string url) => new(HttpMethod.Delete, url);

    public static WebRequest GetWebRequestGetPut(string url, string? putBody) =>
        new(HttpMethod.Put, url) { Body = putBody, Headers = { [ContentType] = "application/json" } };

    public static WebRequest GetWebRequestPost(string url, params IEnumerable<(string Name, string Value)> form) =>
        WebRequest.Form(url, form);

    /// <summary>Sends a request in the player's name and hands it on when it is done, failed or not.</summary>
    private static IEnumerator<Wait> Send(Func<WebRequest> build, Action<WebRequest>? callback) =>
        Exchange(build, (request, isAskerThere) =>
        {
            if (isAskerThere)
                callback?.Invoke(request);
        });

    /// <param name="take">Stores what the answer of a successful request holds, and says whether it could be read.</param>
    private static IEnumerator<Wait> Read(Func<WebRequest> build, Action<WebRequest, bool>? callback, Func<string, bool> take) =>
        Exchange(build, (request, isAskerThere) =>
        {
            bool isSuccess = !request.Failed && take(request.Text);
            if (isAskerThere)
                callback?.Invoke(request, isSuccess);
        });

    /// <summary>
    /// Sends a request in the player's name and finishes it once it is done. The answer always reaches the hub, even
    /// after the scene that asked has gone, since the server has already acted on it; the screens of a scene that has
    /// gone no longer hear of it.
    /// </summary>
    /// <param name="finish">Given the request and whether the scene in which it was started is still loaded.</param>
    private static IEnumerator<Wait> Exchange(Func<WebRequest> build, Action<WebRequest, bool> finish)
    {
        var request = build();
        if (GameData.authToken is { } token)
            request.Headers["Authorization"] = "Bearer " + token;
        long scene = Scenes.LoadCount;
        yield return request.Send();
        finish(request, Scenes.LoadCount == scene);
    }

    private static IEnumerator<Wait> Get(string path, Action<WebRequest, bool>? callback, Func<string, bool> take) =>
        Read(() => GetWebRequestGet(PlayerUrl(path)), callback, take);

    private static IEnumerator<Wait> Put(string path, Action<WebRequest>? callback, Func<JsonObject> body) =>
        Send(() => PutRequest(PlayerUrl(path), body()), callback);

    private static IEnumerator<Wait> Post(string path, Action<WebRequest>? callback, params (string, string)[] form) =>
        Send(() => GetWebRequestPost(PlayerUrl(path), form), callback);

    private static WebRequest PutRequest(string url, JsonObject body) => GetWebRequestGetPut(url, body.ToJsonString(BodyFormat));

    /// <summary>The game server's URL of a path that ends in the player's user number.</summary>
    private static string PlayerUrl(string path) => serverURL + path + GameData.userId;

    private static string Digits(long number) => number.ToString(CultureInfo.InvariantCulture);

    private static int? ReadNumber(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : null;

    /// <summary>Reads an answer that is a bare array as the only field of a record.</summary>
    private static T? ReadArray<T>(string key, string text) where T : class => Json.Read<T>($"{{\"{key}\":{text}}}");

    /// <summary>Replaces a record of the hub with one that could be read.</summary>
    private static bool Store<T>(T? record, ref T? field) where T : class
    {
        field = record ?? field;
        return record is not null;
    }

    private static bool Store(int? count, ref int field)
    {
        field = count ?? field;
        return count is not null;
    }
}
