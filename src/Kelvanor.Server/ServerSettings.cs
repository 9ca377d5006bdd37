using Kelvanor.Server.Design;

namespace Kelvanor.Server;

/// <summary>The "Server" section of settings.json: what an operator may change without a new build.</summary>
public sealed record ServerSettings
{
    public const string Section = "Server";

    public int LaunchingStatus { get; init; } = 200;

    /// <summary>
    /// The language of the server's own mail to a player whose game has not said which it shows: "en" or "ko", as the
    /// platform names them.
    /// </summary>
    public string MailLanguage { get; init; } = Gifts.English;

    public List<Coupon> Coupons { get; init; } = [];

    /// <summary>
    /// How many new accounts the standalone server opens in an hour for one address (for IPv6, one network of 64 bits):
    /// enough for a household behind one router. The game's own server opens any number.
    /// </summary>
    public int NewAccountsPerHour { get; init; } = 20;

    /// <summary>The connections held at once; unless set, half the files that the process may open, at most 10,000.</summary>
    public int? MaxConnections { get; init; }

    /// <summary>The connections held at once from one address, which a household may share.</summary>
    public int MaxConnectionsPerAddress { get; init; } = 64;
}

/// <summary>A code that every player may redeem once, until it expires.</summary>
public sealed record Coupon(string Code, int ItemCode, int ItemCount, DateTimeOffset? Expires = null);
