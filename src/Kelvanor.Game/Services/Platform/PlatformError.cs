namespace Kelvanor.Game.Services;

/// <summary>Why an operation of the platform's SDK failed.</summary>
public sealed record PlatformError(int Code, string Message, string? BanInfo = null, string? UpdateInfo = null)
{
    public const int BannedMember = 7;
    public const int ResponseTimeout = 101;
    public const int ConnectionFailed = 110;
    public const int UnregisteredClient = 2004;
}
