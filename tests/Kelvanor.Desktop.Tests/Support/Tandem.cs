using Kelvanor.Playtest;
using SkiaSharp;

namespace Kelvanor.Desktop.Tests.Support;

/// <summary>
/// Plays a real window side by side with a pilot. The pilot's game tells where each thing is and how it looks; the real
/// one is clicked once it shows the same there. So no place and no time of waiting is written down.
/// </summary>
internal sealed class Tandem : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    // Enough to catch the poses of what bobs or pulses.
    private const int Moments = 8;
    private const float MomentSeconds = 0.15f;

    /// <summary>Left out of a button's look, since its round corners show what lies behind it.</summary>
    private static readonly Insets ButtonRim = new(12, 12);

    private readonly OffscreenRenderer renderer = new(Width, Height);

    public RealWindow Window { get; } = new();

    public Pilot Pilot { get; } = new();

    public void Start() => Window.Place(Width, Height);

    /// <summary>Starts both games again; the real one must have ended.</summary>
    public void Restart()
    {
        Window.Game.StartAgain();
        Pilot.Restart();
        Start();
    }

    /// <summary>Waits until the real window shows an element as the pilot's game does.</summary>
    public void See(Element element)
    {
        Pilot.Settle();
        Pilot.Step();
        var look = LookOf(element);
        string texts = string.Join(" ", element.SelfAndDescendants().OfType<Label>().Select(label => label.Text));
        Window.WaitUntil(() => Window.Shows(look), $"{element} \"{texts}\" at {element.ScreenPosition}");
    }

    public void SeeText(string text) => See(Pilot.Labels.First(label => label.Text == text));

    public void Click(Element element)
    {
        Pilot.WaitUntil(() => Pilot.CanReach(element));
        See(element);
        Window.Click(element.ScreenPosition);
        Pilot.Click(element);
    }

    public void ClickText(string textId) => Click(Pilot.ButtonWithText(textId));

    public void ClickIcon(string sprite) => Click(Pilot.ButtonWithIcon(sprite));

    public void Press(Element element)
    {
        See(element);
        Window.Press(element.ScreenPosition);

        // What follows the pointer must stand on the same pixel in both games.
        Pilot.Press(Window.View.ToScreenPoint(Vector2.Truncate(Window.View.ToWindowPoint(element.ScreenPosition))));
    }

    public void DropAt(Vector2 point)
    {
        Window.ReleaseAt(point);
        Pilot.SlideTo(point);
        Pilot.Release();
    }

    public void PressEscape()
    {
        Window.PressKey("Escape");
        Pilot.PressKey(Key.Back);
    }

    public void Dispose()
    {
        Pilot.Dispose();
        renderer.Dispose();
        Window.Dispose();
    }

    private static Rect[] PoseOf(Element element) =>
        [.. element.SelfAndDescendants().OfType<Element>().Select(part => part.ScreenRect)];

    private Look LookOf(Element element)
    {
        var pose = PoseOf(element);
        List<SKBitmap> pictures = [Photograph()];
        for (int moment = 0; moment < Moments; moment++)
        {
            Pilot.Wait(MomentSeconds);
            pictures.Add(PhotographWithoutWorld());
            if (PoseOf(element).SequenceEqual(pose))
                break;
        }

        var area = element is Button ? ButtonRim.Shrink(element.ScreenRect) : element.ScreenRect;
        var look = new Look(area, Window.View, pictures);
        pictures.ForEach(picture => picture.Dispose());
        return look;
    }

    // The two games roll different dice, so whatever the world shines through has to count as changing.
    private SKBitmap PhotographWithoutWorld()
    {
        var camera = Camera.Main;
        camera?.Enabled = false;
        var picture = Photograph();
        camera?.Enabled = true;
        return picture;
    }

    private SKBitmap Photograph()
    {
        renderer.Render();
        return renderer.Capture();
    }
}
