using System.Security.Cryptography.X509Certificates;
using Kelvanor.Platform;
using Kelvanor.Server;

namespace Kelvanor.Desktop.Hosting;

/// <summary>
/// The game's own server, which can stop and start again on the same address and certificate while the game runs, so
/// that the game never needs to hear of another.
/// </summary>
public sealed class EmbeddedServer : ILocalServer, IDisposable
{
    private ServerOptions options;
    private GameServer? current;

    /// <summary>Takes a free port and returns at once; the rest starts in the background.</summary>
    public EmbeddedServer(ServerOptions options)
    {
        this.options = options;
        Start();
        BaseUrl = Running.BaseUrl;
        this.options = options with { Port = new Uri(BaseUrl).Port };
    }

    public string BaseUrl { get; }

    public X509Certificate2 Certificate => Running.Certificate;

    /// <summary>A stopped server counts as one that failed to start, so that the game says so and offers to start it.</summary>
    public Task Started => current?.Started ?? Task.FromException(new InvalidOperationException("The game's server is stopped."));

    private GameServer Running => current ?? throw new InvalidOperationException("The game's server is stopped.");

    /// <summary>Stops it as a clean stop does: what it has begun is finished, and its records are copied.</summary>
    public void Stop()
    {
        if (current is null)
            return;

        // Clients have pinned the certificate of the first start.
        options = options with { Certificate = options.Certificate ?? current.Certificate };
        current.Dispose();
        current = null;
    }

    public void Start()
    {
        if (current is not null)
            return;

        current = GameServer.Start(options);
        var report = options.ReportFault;
        current.Started.ContinueWith(
            start => report?.Invoke(start.Exception!.GetBaseException()), TaskContinuationOptions.OnlyOnFaulted);
    }

    public void Restart()
    {
        Stop();
        Start();
    }

    public void Dispose() => Stop();
}
