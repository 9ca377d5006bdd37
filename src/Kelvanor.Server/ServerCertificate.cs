using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Kelvanor.Server;

/// <summary>Makes and keeps the self-signed certificate that clients pin.</summary>
public static class ServerCertificate
{
    public const string PublicFile = "server.crt";
    public const string KeyFile = "server.key";

    private const string ServerAuthentication = "1.3.6.1.5.5.7.3.1";

    /// <summary>A new certificate for localhost, the loopback addresses and the given further names or addresses.</summary>
    public static X509Certificate2 Create(IEnumerable<string> hosts)
    {
        var names = new SubjectAlternativeNameBuilder();
        foreach (string host in hosts.Union(["localhost", "127.0.0.1", "::1"]))
        {
            if (IPAddress.TryParse(host, out var address))
                names.AddIpAddress(address);
            else
                names.AddDnsName(host);
        }

        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Kelvanor server", key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid(ServerAuthentication)], critical: false));

        // TLS checks the dates against the machine's clock, whatever clock the game runs on.
        var now = TimeProvider.System.GetUtcNow();
        return Usable(request.CreateSelfSigned(now.AddDays(-1), now.AddYears(20)));
    }

    /// <summary>The certificate kept in the folder, made on first use.</summary>
    public static X509Certificate2 LoadOrCreate(string folder, IEnumerable<string> hosts)
    {
        string publicPath = Path.Combine(folder, PublicFile), keyPath = Path.Combine(folder, KeyFile);
        if (File.Exists(publicPath) && File.Exists(keyPath))
            return Load(publicPath, keyPath);

        var certificate = Create(hosts);
        using var key = certificate.GetECDsaPrivateKey() ?? throw new CryptographicException("The new certificate has no key.");
        Directory.CreateDirectory(folder);
        WriteWhole(keyPath, key.ExportPkcs8PrivateKeyPem(), isSecret: true);
        WriteWhole(publicPath, certificate.ExportCertificatePem(), isSecret: false);
        return certificate;
    }

    /// <summary>Reads a PEM certificate; without a key file the key stands in the same file.</summary>
    public static X509Certificate2 Load(string certificatePath, string? keyPath) =>
        Usable(X509Certificate2.CreateFromPemFile(certificatePath, keyPath));

    // Windows cannot serve TLS with a key that exists only in memory.
    private static X509Certificate2 Usable(X509Certificate2 certificate) => OperatingSystem.IsWindows()
        ? X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), null, X509KeyStorageFlags.Exportable)
        : certificate;

    private static void WriteWhole(string path, string pem, bool isSecret)
    {
        string draft = path + ".new";
        var options = new FileStreamOptions
        {
            Mode = FileMode.Create,
            Access = FileAccess.Write,
            Options = FileOptions.WriteThrough,
        };
        if (isSecret && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var writer = new StreamWriter(draft, options))
            writer.WriteLine(pem);
        File.Move(draft, path, overwrite: true);
    }
}
