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
    private View view;

    public RealWindow() => Game = new GameProcess(screen.Display);

    public GameProcess Game { get; }

    /// <summary>Waits for the window and puts it, at that size, into the screen's corner.</summary>
    public void Place(int width = 540, int height = 960)
    {
        WaitUntil(() => (id = screen.Xdotool("search", "--onlyvisible", "--name", "^Kelvanor$")).Length > 0);
        screen.Xdotool("windowmove", id, 0, 0, "windowsize", id, width, height, "windowfocus", id);
        view = new View(new(width, height), density: 1);
    }

    /// <summary>Presses and releases with no time in between.</summary>
    public void Click(Vector2 point)
    {
        var place = view.ToWindowPoint(point);
        screen.Xdotool("mousemove", (int)place.X, (int)place.Y, "mousedown", 1, "mouseup", 1);
    }

    /// <param name="key">As X names it, such as "Escape" or "ctrl+v".</param>
    public void PressKey(string key) => screen.Xdotool("key", key);

    public void Type(string text) => screen.Xdotool("type", text);

    /// <summary>The share of an area, from 0 to 1, that shows about that colour.</summary>
    public float ShareOf(Color color, Rect area, float tolerance = 0.12f)
    {
        using var picture = screen.Capture();
        var (from, to) = (view.ToWindowPoint(new(area.X, area.Max.Y)), view.ToWindowPoint(new(area.Max.X, area.Y)));
        var pixels = Enumerable.Range((int)from.Y, (int)(to.Y - from.Y))
            .SelectMany(_ => Enumerable.Range((int)from.X, (int)(to.X - from.X)), (y, x) => picture.GetPixel(x, y));
        return pixels.Average(pixel => pixel.DistanceTo(color) <= tolerance ? 1f : 0f);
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

    private string SaveScreen()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "failed-screen.png");
        using var picture = screen.Capture();
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
        return path;
    }
}
