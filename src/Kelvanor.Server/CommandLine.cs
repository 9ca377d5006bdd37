/*
 * Merges two sources into one ServerOptions: the arguments, and a JSON settings file whose path
 * may itself come from the arguments. Parse rejects unknown options first, then reads the
 * settings, then builds the result. Only the application id and the secret key can come from
 * either source, and the argument wins.
 */
using System.Net;
using System.Security.Cryptography;
using Microsoft.Extensions.Configuration;

namespace Kelvanor.Server;

/// <summary>Turns the standalone server's arguments and settings file into its options.</summary>
internal static class CommandLine
{
    public const string Usage = """
        Usage: Kelvanor.Server --data DIR [options]
          --port N            the port; 16000 unless given, 0 takes a free one
          --appId ID          the application id; from the settings unless given
          --secretKey KEY     the leaderboards' secret key; from the settings unless given
          --listen ADDRESS    127.0.0.1 unless given; 0.0.0.0 serves other machines
          --hosts A,B         further names or addresses for the certificate made at first start
          --certificate FILE  a PEM certificate to use instead, with --key FILE unless it holds its key
          --settings FILE     launching status and coupons; settings.json beside the program unless given
        """;

    /// <summary>
    /// Usage states this number in its own text, so the two must change together.
    /// </summary>
    private const int DefaultPort = 16000;

    /// <summary>
    /// Parse refuses any option missing here, so a new one must be added before it can be read.
    /// </summary>
    private static readonly string[] Names =
        ["data", "port", "appId", "secretKey", "listen", "hosts", "certificate", "key", "settings"];

    public static ServerOptions Parse(string[] args)
    {
        var given = new ConfigurationBuilder().AddCommandLine(args).Build();
        var unknown = given.GetChildren().Select(option => option.Key).Except(Names, StringComparer.OrdinalIgnoreCase);
        if (unknown.FirstOrDefault() is { } name)
            throw new FormatException($"There is no option --{name}.");

        // Made absolute because AddJsonFile would resolve a relative path against the program's
        // folder, not the working directory. Only the default file may be absent; a file named by
        // --settings must exist.
        string settingsPath = Path.GetFullPath(given["settings"] ?? Path.Combine(AppContext.BaseDirectory, "settings.json"));
        var settings = new ConfigurationBuilder().AddJsonFile(settingsPath, optional: given["settings"] is null).Build();

        string folder = Required("data");
        // The required values are evaluated before the initializer, so a missing one throws before
        // LoadOrCreate is called. As a ushort, a port of 70000 fails to convert.
        return new ServerOptions(folder, Required("appId", "Platform:AppId"), Required("secretKey", "Platform:SecretKey"))
        {
            Address = given["listen"] is { } address ? IPAddress.Parse(address) : IPAddress.Loopback,
            Port = given.GetValue<ushort>("port", DefaultPort),
            Seed = RandomNumberGenerator.GetInt32(int.MaxValue),
            Settings = settings.GetSection(ServerSettings.Section).Get<ServerSettings>() ?? new ServerSettings(),
            LimitsNewAccounts = true,
            Certificate = given["certificate"] is { } certificate
                ? ServerCertificate.Load(certificate, given["key"])
                : ServerCertificate.LoadOrCreate(folder, given["hosts"]?.Split(',', StringSplitOptions.RemoveEmptyEntries) ?? []),
        };

        // Only an absent option falls back to the settings: an empty one, as in --appId=, is
        // refused even where they hold a value.
        string Required(string option, string? setting = null) =>
            (given[option] ?? (setting is null ? null : settings[setting])) is { Length: > 0 } value
                ? value
                : throw new FormatException($"--{option} is required.");
    }
}
