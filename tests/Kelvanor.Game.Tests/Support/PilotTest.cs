using Kelvanor.Playtest;

namespace Kelvanor.Game.Tests.Support;

/// <summary>The base of tests that play a freshly started game by pointer, against its real server.</summary>
public abstract class PilotTest : IDisposable
{
    protected readonly Pilot pilot = new();

    public void Dispose()
    {
        pilot.Dispose();
        GC.SuppressFinalize(this);
    }
}
