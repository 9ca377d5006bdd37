using System.Runtime.CompilerServices;
using Kelvanor.Desktop.Hosting;
using Kelvanor.Game;
using Microsoft.Extensions.Time.Testing;

namespace Kelvanor.Playtest;

/// <summary>
/// Plays the real game without a window, as fast as it will run: its own data folder, a clock that moves only with the
/// steps, a seed, and a pointer. Every request is answered before the next step, so a run always goes the same way.
/// </summary>
public sealed partial class Pilot : IDisposable
{
    private const int SeedsApart = 100_003;

    private static readonly TimeSpan StepLength = TimeSpan.FromSeconds(1.0 / Time.StepsPerSecond);
    private static readonly TimeSpan AnswerLimit = TimeSpan.FromSeconds(60);

    private GameHost host;
    private TaskCompletionSource? stall;
    private int launches;

    /// <summary>Starts the game, which is then on its first scene.</summary>
    public Pilot(PilotOptions? options = null)
    {
        Options = options ?? new PilotOptions();
        Clock = new FakeTimeProvider(Options.StartTime);
        host = Launch();
        Step();
    }

    /// <summary>Raised after every step.</summary>
    public event Action? Stepped;

    public PilotOptions Options { get; }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("kelvanor-").FullName;

    public FakeTimeProvider Clock { get; }

    /// <summary>The game's own server, which a playtest may stop and start again while the game runs.</summary>
    public EmbeddedServer? Server => host.Server;

    public List<string> OpenedUrls { get; } = [];

    /// <summary>Decides what befalls each request, by its path. It is asked on another thread.</summary>
    public Func<string, Mishap> Mishaps { get; set; } = _ => Mishap.None;

    /// <summary>While set, requests are held up on their way and the game goes on without their answers.</summary>
    public bool IsLineStalled
    {
        get => stall is not null;
        set
        {
            stall?.SetResult();
            stall = null;
            if (value && host.Runtime.Http.Flush(AnswerLimit))
                stall = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        }
    }

    /// <summary>
    /// While set, the game goes on without waiting for answers, as one that the server cannot give until it is back:
    /// the game sends its changes again meanwhile.
    /// </summary>
    public bool IsServerDown { get; set; }

    /// <summary>From now on the mishap befalls every request whose path holds that text, and no other.</summary>
    public void FailRequests(Mishap mishap, string containing = "") =>
        Mishaps = path => path.Contains(containing, StringComparison.Ordinal) ? mishap : Mishap.None;

    public void MendLine() => FailRequests(Mishap.None);

    public void Step(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            if (!IsLineStalled && !IsServerDown && !AwaitAnswers())
                throw new TimeoutException("A request was never answered.");

            Clock.Advance(StepLength);
            host.Runtime.Step();
            Stepped?.Invoke();
        }
    }

    /// <summary>Whether a change waits for room on the disk, and holds up every request after it.</summary>
    public bool IsWaitingForRoom => host.Runtime.Http.IsWaitingForRoom;

    /// <summary>Waits, once the disk has room again, until what waited for it is stored and answered.</summary>
    public void AwaitRoom()
    {
        if (!host.Runtime.Http.Flush(AnswerLimit))
            throw new TimeoutException("The changes that waited for room on the disk were never stored.");
        Settle();
    }

    /// <summary>Waits for every answer, or until a change is found waiting for room; false when that takes too long.</summary>
    private bool AwaitAnswers()
    {
        var http = host.Runtime.Http;
        long end = Environment.TickCount64 + (long)AnswerLimit.TotalMilliseconds;
        while (!http.Flush(TimeSpan.FromMilliseconds(20)))
        {
            if (http.IsWaitingForRoom)
                return true;
            if (Environment.TickCount64 > end)
                return false;
        }

        return true;
    }

    public void Wait(float seconds) => Step((int)MathF.Round(seconds * Time.StepsPerSecond));

    /// <summary>Steps until the condition holds, and fails when it does not within that many game seconds.</summary>
    public void WaitUntil(
        Func<bool> condition,
        float seconds = 10,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int left = (int)(seconds * Time.StepsPerSecond); !condition(); left--)
        {
            if (left == 0)
                throw Stuck($"Waited {seconds} s in vain for {what}");

            Step();
        }
    }

    /// <summary>Quits the game and starts it again on the same data folder and clock.</summary>
    /// <param name="whileStopped">Befalls the data folder while no game runs.</param>
    public void Restart(Action<string>? whileStopped = null)
    {
        IsLineStalled = false;
        host.Dispose();
        whileStopped?.Invoke(DataFolder);
        host = Launch();
        Step();
    }

    public void Dispose()
    {
        IsLineStalled = false;
        host.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }

    private async Task<Mishap> Befall(string path)
    {
        await (stall?.Task ?? Task.CompletedTask);
        return Mishaps(path);
    }

    private GameHost Launch()
    {
        var options = new RuntimeOptions
        {
            DataFolder = DataFolder,
            Settings = Options.Configure(BuildSettings.Load(Path.Combine(AppContext.BaseDirectory, BuildSettings.FileName))),
            Clock = Clock,

            // With the same seed, every start would hatch the same eggs.
            Seed = Options.Seed + SeedsApart * launches++,
            SystemLanguage = Options.Language,
            OpenUrl = OpenedUrls.Add,
            RequestTimeout = AnswerLimit,
        };
        var launched = new GameHost(options, line => new FaultyLine(line, Befall, Witness));
        Scenes.Load(SceneName.Login);
        return launched;
    }
}
