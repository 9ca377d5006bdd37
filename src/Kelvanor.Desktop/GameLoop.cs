using System.Diagnostics;
using System.Runtime.InteropServices;
using Kelvanor.Desktop.Rendering;
using Kelvanor.Desktop.Windowing;

namespace Kelvanor.Desktop;

/// <summary>Runs a game in a window in real time: events, steps, a picture, and sleep until the next is due.</summary>
internal sealed class GameLoop(GlWindow window, Runtime runtime)
{
    private readonly EventPump events = new(window, runtime.Input);
    private readonly Renderer renderer = new(window.Gl);
    private readonly StepPacer pacer = new(TimeSpan.FromSeconds(1.0 / Time.StepsPerSecond));
    private volatile bool wasInterrupted;

    /// <summary>Returns when the window is closed, the game quits or the process is asked to end.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, EndInGoodOrder);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, EndInGoodOrder);

        runtime.WindowSize = window.PixelSize;
        runtime.Step();
        Render();
        window.Show();

        long lastFrame = Stopwatch.GetTimestamp();
        while (!events.WasClosed && !runtime.WantsToQuit && !wasInterrupted)
        {
            long now = Stopwatch.GetTimestamp();
            Frame(Stopwatch.GetElapsedTime(lastFrame, now));
            lastFrame = now;
            Shell.Sleep(FrameLength() - Stopwatch.GetElapsedTime(now));
        }

        window.Hide();
    }

    // The first signal leaves time to send what is unsent; a second one ends the process at once.
    private void EndInGoodOrder(PosixSignalContext signal) => (signal.Cancel, wasInterrupted) = (!wasInterrupted, true);

    private void Frame(TimeSpan elapsed)
    {
        events.Pump();
        runtime.WindowSize = window.PixelSize;
        runtime.FrameSeconds = (float)elapsed.TotalSeconds;
        for (int steps = pacer.Advance(elapsed); steps > 0; steps--)
            runtime.Step();

        if (runtime.KeepsScreenAwake)
            Shell.KeepScreenAwake();

        if (window.IsOutOfSight)
            return;

        Render();
        renderer.CopyToWindow(window.View.Pixels, window.PixelSize);
        window.Present();
    }

    private void Render()
    {
        var view = window.View.Pixels;
        window.MakeCurrent();
        renderer.Render(runtime, (int)view.Width, (int)view.Height);
    }

    // Until the next step, and further whole steps when the game asks for fewer frames than steps.
    private TimeSpan FrameLength() =>
        pacer.UntilNextStep + TimeSpan.FromSeconds(Math.Max(0, 1.0 / runtime.TargetFrameRate - 1.0 / Time.StepsPerSecond));
}
