using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using Kelvanor.Game;
using Kelvanor.Platform;
using Kelvanor.Server;

namespace Kelvanor.Desktop.Hosting;

/// <summary>
/// The whole game short of a window: the runtime, the platform's stand-ins and, unless the settings name a live host, a server
/// of its own. It is booted but has loaded no scene.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly Stack<IDisposable> parts = new();

    /// <summary>Returns without waiting for the server, which finishes starting in the background.</summary>
    /// <param name="intercept">Puts a handler of its own in front of the one that reaches the server.</param>
    /// <exception cref="LaunchException">The data folder is in use, or the settings cannot be followed.</exception>
    public GameHost(RuntimeOptions options, Func<HttpMessageHandler, HttpMessageHandler>? intercept = null)
    {
        try
        {
            parts.Push(DataFolderLock.Take(options.DataFolder));
            if (options.Settings["Hosts:LiveName"].Length == 0)
                parts.Push(Server = StartServer(options));

            var handler = options.HttpHandler ?? CreateHandler(options);
            parts.Push(Runtime = new Runtime(options with { HttpHandler = intercept?.Invoke(handler) ?? handler }));
            DesktopPlatform.Install(Server);
            GameApp.Boot();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Runtime Runtime { get; }

    /// <summary>The embedded server, if there is one.</summary>
    public EmbeddedServer? Server { get; }

    /// <summary>The runtime goes first, so that what it has not sent yet still finds the server there.</summary>
    public void Dispose()
    {
        while (parts.TryPop(out var part))
            part.Dispose();
    }

    private static EmbeddedServer StartServer(RuntimeOptions options)
    {
        var settings = options.Settings;
        try
        {
            string appId = settings["Platform:AppId"], secretKey = settings["Platform:SecretKey"];
            var server = new EmbeddedServer(new ServerOptions(options.DataFolder, appId, secretKey)
            {
                Clock = options.Clock,
                Seed = options.Seed,
                Settings = settings.Get(ServerSettings.Section, new ServerSettings()),
                ReportFault = Report,
                ReportRepair = message => Console.Error.WriteLine($"The game's server: {message}"),
                ReportRefusal = (usn, reason) => Console.Error.WriteLine($"The game's server refused player {usn}: {reason}"),
            });
            return server;
        }
        catch (Exception error) when (error is SocketException or JsonException)
        {
            throw new LaunchException($"Kelvanor cannot start its server: {error.Message}");
        }

        static void Report(Exception fault) => Console.Error.WriteLine($"The game's server failed: {fault.Message}");

    }

    private HttpMessageHandler CreateHandler(RuntimeOptions options)
    {
        if (Server is { } server)
            return PinnedTrust.CreateHandler(() => server.Certificate);

        string path = options.Settings["Hosts:Certificate"];
        try
        {
            var pinned = path.Length > 0 ? X509CertificateLoader.LoadCertificateFromFile(path) : null;
            return PinnedTrust.CreateHandler(() => pinned);
        }
        catch (Exception error) when (error is CryptographicException or IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"Kelvanor cannot read the server's certificate {path}: {error.Message}");
        }
    }
}
