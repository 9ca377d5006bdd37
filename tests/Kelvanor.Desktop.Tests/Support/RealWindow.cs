using System.Diagnostics;
using System.Runtime.CompilerServices;
using Kelvanor.Desktop.Windowing;
using SkiaSharp;

namespace Kelvanor.Desktop.Tests.Support;

/// <summary>The real game in a real window, seen and clicked from outside. Places are given in screen points.</summary>
internal sealed class RealWindow : IDisposable
{
    private readonly VirtualScreen screen = new();
    private string id = "";

    public RealWindow(BuildSettings? settings = null) => Game = new GameProcess(screen.Display, settings);

    public GameProcess Game { get; }

    public View View { get; private set; }

    /// <summary>Waits for the window and puts it, at that size, into the screen's corner.</summary>
    public void Place(int width = 540, int height = 960)
    {
        WaitUntil(() => (id = screen.Xdotool("search", "--onlyvisible", "--name", "^Kelvanor$")).Length > 0);
        screen.Xdotool("windowmove", id, 0, 0, "windowsize", id, width, height, "windowfocus", id);
        View = new View(new(width, height), density: 1);

        // Until the game has drawn at the new size, one side or the other of the view is still black.
        WaitUntil(() => Find(Color.Black, new(0, 0, 24, Screen.Height)) is null
            && Find(Color.Black, new(Screen.Width - 24, 0, 24, Screen.Height)) is null);
    }

    /// <summary>Presses and releases with no time in between.</summary>
    public void Click(Vector2 point) => MoveTo(point, "mousedown", 1, "mouseup", 1);

    public void Press(Vector2 point) => MoveTo(point, "mousedown", 1);

    public void ReleaseAt(Vector2 point) => MoveTo(point, "mouseup", 1);

    public void PressKey(string name) => screen.Xdotool("key", name);

    public bool Shows(Look look)
    {
        using var picture = screen.Capture();
        return look.IsIn(picture);
    }

    /// <summary>The middle of what an area shows of that colour; null when that is no more than specks.</summary>
    public Vector2? Find(Color color, Rect area)
    {
        const int Spacing = 8;
        using var picture = screen.Capture();
        var matches = (
            from row in Enumerable.Range(0, (int)area.Height / Spacing)
            from column in Enumerable.Range(0, (int)area.Width / Spacing)
            let point = area.Min + new Vector2(column, row) * Spacing
            let pixel = View.ToWindowPoint(point)
            where picture.GetPixel((int)pixel.X, (int)pixel.Y).DistanceTo(color) < 0.12f
            select point).ToList();
        return matches.Count < 100 ? null : matches.Aggregate(Vector2.Add) / matches.Count;
    }

    /// <summary>Waits until a patch of that colour has come to rest in an area, and answers its middle.</summary>
    public Vector2 WaitFor(Color color, Rect area)
    {
        Vector2? last = null;
        WaitUntil(IsAtRest, $"{color} in {area}");
        return last.GetValueOrDefault();

        bool IsAtRest()
        {
            (var before, last) = (last, Find(color, area));
            return (last - before)?.Length() < 10;
        }
    }

    /// <summary>When the condition does not come true, fails with the game's errors and a picture of the screen.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (Game.HasExited || waited.Elapsed > GameProcess.Patience)
                Assert.Fail($"Never saw {description}. The screen is in {SaveScreen()}.\n{Game.Kill()}");

            Thread.Sleep(100);
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        screen.Dispose();
    }

    private void MoveTo(Vector2 point, params object[] andThen)
    {
        var place = View.ToWindowPoint(point);
        screen.Xdotool(["mousemove", (int)place.X, (int)place.Y, .. andThen]);
    }

    private string SaveScreen()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "failed-screen.png");
        using var picture = screen.Capture();
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
        return path;
    }
}
