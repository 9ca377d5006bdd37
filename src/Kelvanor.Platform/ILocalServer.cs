namespace Kelvanor.Platform;

/// <summary>The server that runs inside the game's own program, as far as the platform's stand-ins need to know it.</summary>
public interface ILocalServer
{
    /// <summary>Scheme, address, port and a closing slash; the same after a restart.</summary>
    string BaseUrl { get; }

    /// <summary>Completes when requests are being answered, or fails with the reason why they never will be.</summary>
    Task Started { get; }

    /// <summary>Starts it again on the same address, as after the player has mended what kept it from starting.</summary>
    void Restart();
}
