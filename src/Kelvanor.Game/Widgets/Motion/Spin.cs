/*
 * Adds up an angle from the step time, wrapped at a full turn so that it stays small and precise.
 */
namespace Kelvanor.Game.Widgets;

/// <summary>Turns its element; positive is anticlockwise.</summary>
public sealed class Spin(float degreesPerSecond) : Component
{
    private float degrees;

    protected override void Update()
    {
        degrees = (degrees + degreesPerSecond * Time.Delta) % 360;
        Owner.LocalRotation = Rotations.Euler(0, 0, degrees);
    }
}
