using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

/// <summary>A bar over a pressed card that fills until the card comes loose.</summary>
public sealed class HoldMeter : View
{
    private readonly Slider bar;

    public HoldMeter() => Layout(bar = ProgressBar(Theme.FillYellow).Size(200, 44).Hidden());

    /// <param name="card">Null hides the bar.</param>
    public void Show(ArmyUIUnit? card, float progress)
    {
        Visible = card is not null;
        if (card?.Root.ScreenRect is { } rect)
            (bar.Value, bar.ScreenPosition) = (progress, rect.Center with { Y = rect.Max.Y });
    }
}
