/*
 * Feeds frame times to a pacer with steps of 1/60 second and checks the number of steps it
 * answers, which depends on the time left over from earlier frames.
 */
namespace Kelvanor.Desktop.Tests;

public sealed class StepPacerTests
{
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(1.0 / 60);

    private readonly StepPacer pacer = new(Step);

    [Theory]
    [InlineData(15)]
    [InlineData(50)]
    [InlineData(144)]
    public void Game_runs_at_the_same_speed_at_any_frame_rate(int framesPerSecond)
    {
        var frame = TimeSpan.FromSeconds(1.0 / framesPerSecond);
        // Ten seconds make 10 × 60 = 600 steps, whether a frame spans four steps (15 a second) or
        // less than one (144).
        Assert.Equal(600, Enumerable.Repeat(frame, 10 * framesPerSecond).Sum(pacer.Advance));
    }

    [Fact]
    public void Frames_that_come_a_little_early_or_late_each_get_one_step()
    {
        var jitter = TimeSpan.FromMilliseconds(2);
        var frames = Enumerable.Range(0, 100).Select(frame => frame % 2 == 0 ? Step - jitter : Step + jitter);
        Assert.All(frames, frame => Assert.Equal(1, pacer.Advance(frame)));
    }

    [Fact]
    public void Long_stall_is_not_made_up_for()
    {
        Assert.Equal(StepPacer.MaxStepsPerFrame, pacer.Advance(TimeSpan.FromMinutes(5)));
        // A whole step still to wait means that the stall left no backlog.
        Assert.Equal(Step, pacer.UntilNextStep);
        Assert.Equal(1, pacer.Advance(Step));
    }
}
