using Kelvanor.Game.Services;

namespace Kelvanor.Platform;

/// <summary>Accepts attribution events and tells nobody.</summary>
internal sealed class SilentAttribution : IAttribution
{
    public void Initialize() { }

    public void SendEvent(string name) { }
}
