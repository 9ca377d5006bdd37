namespace Kelvanor.Engine;

/// <summary>
/// One running game. A host feeds it input, calls <see cref="Step"/> sixty times a second and draws what
/// <see cref="Draw"/> lists; game code reaches it through <see cref="Scenes"/>, <see cref="Input"/>, <see cref="App"/>
/// and their kin. A process runs one at a time.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? current;

    public Runtime(RuntimeOptions options)
    {
        if (current is not null)
            throw new InvalidOperationException("Another game is still running in this process.");

        Options = options;
        Random = new Random(options.Seed);
        Content = new ContentLibrary(options.ContentFolder);
        Preferences = new Preferences(Path.Combine(options.DataFolder, "preferences.json"));
        Http = new RequestQueue(options.HttpHandler ?? new SocketsHttpHandler(), options.RequestTimeout);
        current = this;
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("No game is running.");

    public RuntimeOptions Options { get; }

    public InputQueue Input { get; } = new();

    public RequestQueue Http { get; }

    public Mixer Audio { get; } = new();

    public long StepCount { get; private set; }

    /// <summary>How long the last drawn frame really took; the host keeps it up to date.</summary>
    public float FrameSeconds { get; set; } = Time.Delta;

    /// <summary>The size of the host's window in pixels; the host keeps it up to date.</summary>
    public Vector2 WindowSize { get; set; } = Screen.Size;

    public int TargetFrameRate { get; internal set; } = Time.StepsPerSecond;

    public bool KeepsScreenAwake { get; internal set; }

    public bool WantsToQuit { get; internal set; }

    internal Random Random { get; }

    internal ContentLibrary Content { get; }

    internal Preferences Preferences { get; }

    internal SceneGraph Graph { get; } = new();

    internal UiSystem Ui { get; } = new();

    internal ComponentLoop Components { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    internal PhysicsWorld Physics { get; } = new();

    /// <summary>How often the saves that failed, as on a full disk, are tried again.</summary>
    private const int StepsBetweenSaveTries = 2 * Time.StepsPerSecond;

    /// <summary>Advances the game by <see cref="Time.Delta"/>.</summary>
    public void Step()
    {
        StepCount++;
        if (StepCount % StepsBetweenSaveTries == 0 && SafeFile.HasUnsaved)
            SafeFile.SaveUnsaved();
        Input.Advance();
        Http.Deliver();
        Graph.LoadRequestedScene();
        Components.StartNewcomers();
        Ui.RoutePointer(Input);
        Components.StartNewcomers();
        Components.Update();
        Routines.Resume();
        Components.StartNewcomers();
        Components.LateUpdate();
        Physics.Step();
        Components.StartNewcomers();
    }

    /// <summary>Replaces the contents of <paramref name="list"/> with the picture of this moment.</summary>
    public void Draw(DrawList list)
    {
        list.Clear();
        Ui.Draw(list);
        Components.Draw(list);
        list.World.End();
    }

    public void Dispose()
    {
        if (current != this)
            return;

        try
        {
            Graph.DestroyEverything();
            Http.Dispose();
            SafeFile.SaveUnsaved();
        }
        finally
        {
            current = null;
        }
    }
}
