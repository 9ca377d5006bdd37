using Kelvanor.Game.Data;
using Kelvanor.Playtest;

namespace Kelvanor.Game.Tests.Content;

/// <summary>The real game with its templates registered and its tables loaded, shared by checks that only read.</summary>
public sealed class LoadedGame : IDisposable
{
    private readonly Pilot pilot = new();

    public LoadedGame()
    {
        if (GameData.InitData())
            return;

        pilot.Dispose();
        throw new InvalidDataException($"The design tables are broken:\n{string.Join('\n', GameData.TableFaults)}");
    }

    public void Dispose() => pilot.Dispose();
}
