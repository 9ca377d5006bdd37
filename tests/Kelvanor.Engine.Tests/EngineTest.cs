namespace Kelvanor.Engine.Tests;

/// <summary>The base of tests that need an empty game running.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest(HttpMessageHandler? http = null, TimeSpan? timeout = null) => Runtime = new Runtime(new RuntimeOptions
    {
        DataFolder = "unused",
        Settings = BuildSettings.Parse("{}"),
        HttpHandler = http,
        RequestTimeout = timeout ?? TimeSpan.FromMinutes(1),
    });

    protected Runtime Runtime { get; }

    public void Dispose()
    {
        Runtime.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Step(int count = 1)
    {
        for (int i = 0; i < count; i++)
            Runtime.Step();
    }

    /// <summary>Posts events as one slow frame would, and steps until all have been dealt out.</summary>
    protected void Send(Action<InputQueue> events)
    {
        events(Runtime.Input);
        do
            Step();
        while (Runtime.Input.HasBacklog);
    }

    protected void Click(Vector2 point) => Send(input =>
    {
        input.MovePointer(point);
        input.PressPointer();
        input.ReleasePointer();
    });
}
