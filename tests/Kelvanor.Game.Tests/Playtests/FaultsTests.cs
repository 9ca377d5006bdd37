using Kelvanor.Playtest.Faulting;

namespace Kelvanor.Game.Tests.Playtests;

/// <summary>One run of the faults, which play the game while its files, its server, its line and its disk fail.</summary>
public sealed class FaultsTests
{
    // With 4 the server goes down just before the battle's result is sent, and comes back after.
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void No_fault_loses_progress_or_leaves_a_screen_that_cannot_be_left(int seed)
    {
        var log = new StringWriter();
        var outcome = Faults.Run(seed, log);

        Assert.True(outcome is { ProgressLost: 0, StuckScreens: 0, Failures: 0 }, log.ToString());
        Assert.Equal(OperatingSystem.IsLinux() ? 8 : 5, outcome.FaultsTried);
        Assert.True(outcome.DamagedFilesKept > 0, log.ToString());
    }
}
