/*
 * Runs the ad as a function of one step counter. Each Update adds a step, redraws everything from
 * Elapsed and ends the ad at the full time, while the skip button ends it early. Both ways go
 * through End, which passes the result to the callback.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Platform.Ads;

/// <summary>A five-second ad for the game itself, in which an egg rocks, cracks and hatches.</summary>
public sealed partial class AdCard : View
{
    private const float Seconds = 5;
    private const float CrackSeconds = 1;
    private const float HatchSeconds = 2;
    private const float RockDegrees = 7;
    private const float RocksPerSecond = 2;

    private readonly Action<AdResult> ended;
    private int steps;

    private float Elapsed => (float)steps / Time.StepsPerSecond;

    protected override void OnEnable() => Redraw();

    protected override void Update()
    {
        steps++;
        Redraw();
        if (Elapsed >= Seconds)
            End(AdResult.Finished);
    }

    private void Redraw()
    {
        progress.Value = Elapsed / Seconds;
        // Rounded up, so 4.2 seconds left reads 5, and 0 appears only when the time is up.
        countdown.Text = LocalManager.Format(TextId.AdCountdown, MathF.Ceiling(Seconds - Elapsed));
        egg.Show(Elapsed < CrackSeconds ? Icons.Egg : Icons.EggCracked);
        // The swing widens with time: at 1.125 seconds the sine is 1 and the egg leans 7 × 1.125,
        // about 7.9 degrees.
        egg.LocalRotation = Rotations.Euler(0, 0, RockDegrees * Elapsed * MathF.Sin(Elapsed * RocksPerSecond * MathF.Tau));
        (egg.Active, hatchling.Active) = (Elapsed < HatchSeconds, Elapsed >= HatchSeconds);
    }

    private void Skip() => End(AdResult.Skipped);

    private void End(AdResult result)
    {
        // The card is closed before the callback hears the result.
        Overlay.Close(this);
        ended(result);
    }
}
