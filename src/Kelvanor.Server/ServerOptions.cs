using System.Net;
using System.Security.Cryptography.X509Certificates;

namespace Kelvanor.Server;

/// <summary>Everything that one running server is told.</summary>
public sealed record ServerOptions(string DataFolder, string AppId, string SecretKey)
{
    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>The port to listen on; 0 takes a free one.</summary>
    public int Port { get; init; }

    /// <summary>
    /// The certificate with its private key; without one the server makes its own, which lives as long as it does.
    /// </summary>
    public X509Certificate2? Certificate { get; init; }

    /// <summary>The clock, whose local time zone decides when days and weeks end.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Seeds the choice among equally fitting arena rivals. Tokens never come from it.</summary>
    public int Seed { get; init; }

    public ServerSettings Settings { get; init; } = new();

    /// <summary>Whether <see cref="ServerSettings.NewAccountsPerHour"/> holds: for a server that strangers share.</summary>
    public bool LimitsNewAccounts { get; init; }

    /// <summary>Hears of each request of a logged-in player that is refused: the player's number and the reason.</summary>
    public Action<int, string>? ReportRefusal { get; init; }

    /// <summary>Hears of faults of the server itself, such as a full disk. The server prints nothing.</summary>
    public Action<Exception>? ReportFault { get; init; }

    /// <summary>Hears what the server did about a damaged database: what it kept, what it restored and what was lost.</summary>
    public Action<string>? ReportRepair { get; init; }
}
