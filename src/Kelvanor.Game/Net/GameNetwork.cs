using Kelvanor.Game.Services;

namespace Kelvanor.Game.Net;

/// <summary>The game servers that a build can talk to.</summary>
public enum ServerType
{
    Dev,
    Local,
    QA,
    Live,
    Custom,
    DevSSL,
    LiveSSL,
}

/// <summary>
/// The client of the game server and of the platform's leaderboards. An operation returns a routine that, once started,
/// sends one request, reads the answer into the hub and calls its callback once.
/// </summary>
public static partial class GameNetwork
{
    private const string LoopbackAddress = "127.0.0.1";
    private const int StandardPort = 15000;
    private const int AlternatePort = 16000;

    /// <summary>Null until the first selection.</summary>
    private static ServerType? serverType;

    private static string serverURL => PlatformServices.EmbeddedServerUrl ?? serverType switch
    {
        ServerType.Dev or ServerType.DevSSL => BaseUrl(App.Settings["Hosts:Development"], AlternatePort),
        ServerType.Local => BaseUrl(LoopbackAddress, StandardPort),
        ServerType.Live => BaseUrl(App.Settings["Hosts:LiveAddress"], StandardPort),
        ServerType.LiveSSL => BaseUrl(App.Settings["Hosts:LiveName"], AlternatePort),
        _ => BaseUrl(App.Settings["Hosts:Development"], StandardPort),
    };

    public static void SetServerType(ServerType _type) => serverType = _type;

    public static ServerType GetServerType() => serverType ?? ServerType.LiveSSL;

    public static string GetServerURL() => serverURL;

    /// <summary>Returns the client to the state in which a process starts.</summary>
    public static void Reset() => serverType = null;

    // A host may name a port of its own, as in "localhost:4000".
    private static string BaseUrl(string host, int port) =>
        host.LastIndexOf(':') > host.LastIndexOf(']') ? $"https://{host}/" : $"https://{host}:{port}/";
}
