using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using Kelvanor.Server.Http;
using Kelvanor.Server.Services;
using Kelvanor.Server.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Https;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Kelvanor.Server;

/// <summary>
/// The game server, accounts and leaderboards on one HTTPS port, for a process of its own or inside the game's.
/// </summary>
public sealed class GameServer : IDisposable
{
    private static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(2);

    // A connection that has not finished its handshake or its request's headers by then is closed, so that a crowd of
    // connections that never speak cannot hold the places of players for long. A body must also arrive whole in time (see
    // Router.LongestBody), since a connection with a request on its way is never pushed out to make room.
    private static readonly TimeSpan SlowestHandshake = TimeSpan.FromSeconds(10), SlowestRequestHeaders = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan LongestIdle = TimeSpan.FromSeconds(130);
    private static readonly MinDataRate SlowestBody = new(bytesPerSecond: 240, gracePeriod: TimeSpan.FromSeconds(5));

    private readonly Socket listener;
    private readonly Task<X509Certificate2> certificate;
    private Database? database;
    private WebApplication? host;
    private bool isDisposed;

    private GameServer(ServerOptions options, Socket listener, IPEndPoint endPoint)
    {
        this.listener = listener;
        bool isEverywhere = options.Address.Equals(IPAddress.Any) || options.Address.Equals(IPAddress.IPv6Any);
        BaseUrl = $"https://{(isEverywhere ? new IPEndPoint(IPAddress.Loopback, endPoint.Port) : endPoint)}/";
        certificate = Task.Run(() => options.Certificate ?? ServerCertificate.Create([]));
        Started = Task.Run(() => Run(options, endPoint));
    }

    /// <summary>Scheme, address, port and a closing slash.</summary>
    public string BaseUrl { get; }

    /// <summary>The certificate for clients to pin.</summary>
    public X509Certificate2 Certificate => certificate.GetAwaiter().GetResult();

    /// <summary>Completes when requests are being answered, or fails with the reason why they never will be.</summary>
    public Task Started { get; }

    /// <summary>
    /// Takes the port and returns at once; the rest starts in the background. Clients need not wait for that, since
    /// their connections queue at the port.
    /// </summary>
    public static GameServer Start(ServerOptions options)
    {
        var listener = new Socket(options.Address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            if (options.Address.Equals(IPAddress.IPv6Any))
                listener.DualMode = true;
            listener.Bind(new IPEndPoint(options.Address, options.Port));
            listener.Listen();
            return new GameServer(options, listener, (IPEndPoint)listener.LocalEndPoint!);
        }
        catch
        {
            listener.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        Task.Run(Stop).GetAwaiter().GetResult();
    }

    private async Task Run(ServerOptions options, IPEndPoint endPoint)
    {
        try
        {
            database = Database.Open(options.DataFolder, options.Clock, options.ReportRepair);
            host = BuildHost(endPoint, await certificate, options.Settings);
            host.Use(Router.AnswerUnmatched);
            Api.Map(new Router(host, database, options), options);
            await host.StartAsync();
        }
        catch
        {
            // Queued clients get an error now rather than a time-out later.
            listener.Dispose();
            throw;
        }
    }

    private async Task Stop()
    {
        await Started.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (host is not null)
        {
            using var grace = new CancellationTokenSource(ShutdownGrace);
            await host.StopAsync(grace.Token);
            await host.DisposeAsync();
        }

        database?.Dispose();
        listener.Dispose();
    }

    private WebApplication BuildHost(IPEndPoint endPoint, X509Certificate2 identity, ServerSettings settings)
    {
        var connections = new Connections(Connections.Overall(settings.MaxConnections), settings.MaxConnectionsPerAddress);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.WebHost
            .UseKestrelCore()
            .UseSockets(sockets => sockets.CreateBoundListenSocket = _ => listener)
            .ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                kestrel.Limits.RequestHeadersTimeout = SlowestRequestHeaders;
                kestrel.Limits.KeepAliveTimeout = LongestIdle;
                kestrel.Limits.MinRequestBodyDataRate = SlowestBody;
                kestrel.Listen(endPoint, port =>
                {
                    port.Protocols = HttpProtocols.Http1;
                    port.Use(next => connection => connections.Admit(connection, next));
                    port.UseHttps(new HttpsConnectionAdapterOptions { ServerCertificate = identity, HandshakeTimeout = SlowestHandshake });
                });
            });
        var built = builder.Build();
        built.Use((context, next) =>
        {
            connections.Heard(context);
            return next(context);
        });
        return built;
    }

    /// <summary>Leaves Ctrl+C and other signals to the program that owns the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
