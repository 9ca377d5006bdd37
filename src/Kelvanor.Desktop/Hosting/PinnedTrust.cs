using System.Net;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Kelvanor.Desktop.Hosting;

/// <summary>
/// Trusts a server that the system's roots vouch for, or that shows the one pinned certificate; never any other.
/// </summary>
public static class PinnedTrust
{
    /// <summary>
    /// The connections that one game holds to its server at most; further requests wait for one of them. A server takes
    /// 64 from one address, which the players of a household share.
    /// </summary>
    public const int MostConnections = 8;

    /// <param name="pinned">Asked at each handshake, since an embedded server makes its certificate as it starts.</param>
    public static HttpMessageHandler CreateHandler(Func<X509Certificate2?> pinned) => new SocketsHttpHandler
    {
        MaxConnectionsPerServer = MostConnections,
        Proxy = new DirectToLoopback(),
        SslOptions =
        {
            RemoteCertificateValidationCallback = (_, shown, chain, errors) =>
                errors == SslPolicyErrors.None || (LacksOnlyAnIssuer(chain, errors) && IsSame(shown, pinned())),
        },
    };

    // The pin replaces the issuer's word alone: the name and the dates must still be right.
    private static bool LacksOnlyAnIssuer(X509Chain? chain, SslPolicyErrors errors) =>
        errors == SslPolicyErrors.RemoteCertificateChainErrors
        && chain is not null
        && chain.ChainStatus.All(flaw => flaw.Status is X509ChainStatusFlags.UntrustedRoot or X509ChainStatusFlags.PartialChain);

    private static bool IsSame(X509Certificate? shown, X509Certificate2? pinned) =>
        shown is not null && pinned is not null && pinned.RawDataMemory.Span.SequenceEqual(shown.GetRawCertData());

    /// <summary>The system's proxy, which could never reach a server on this machine's loopback.</summary>
    private sealed class DirectToLoopback : IWebProxy
    {
        public ICredentials? Credentials { get; set; } = HttpClient.DefaultProxy.Credentials;

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
