/*
 * Averages the frame time on every update, shown or not, so the figure has a history when enable
 * is turned on. The label is built on the first enabled frame and afterwards only switched on or
 * off.
 */
namespace Kelvanor.Game.Services;

/// <summary>An overlay with the smoothed frame time, for a scene to switch on while it is being tuned.</summary>
public sealed class CheckFPS : Component
{
    private const float Smoothing = 0.1f;
    private const int LineHeight = Screen.Height * 2 / 100;

    public bool enable;
    public float deltaTime;

    private Label? label;

    protected override void Update()
    {
        // Moves a tenth of the way to the newest frame: from 0.020 s, a frame of 0.030 s gives
        // 0.021 s.
        deltaTime += (Time.FrameSeconds - deltaTime) * Smoothing;
        if (enable)
            (label ??= CreateLabel()).Text = $"{deltaTime * 1000:0.0} ms ({1 / deltaTime:0.} fps)";

        label?.Active = enable;
    }

    protected override void OnDisable() => label?.Active = false;

    private Label CreateLabel()
    {
        var line = new Label(new TextStyle(LineHeight, new Color(0, 0, 0.5f)) { Alignment = 0 })
            .Size(Screen.Width, LineHeight).At(Anchor.TopLeft);
        new Canvas(nameof(CheckFPS), layer: int.MaxValue).Containing(line).SetParent(Owner);
        return line;
    }
}
