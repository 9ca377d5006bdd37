using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

/// <summary>A piece of the screen that stays over a unit, and goes when the unit does.</summary>
public abstract class UnitFollower : View
{
    public SceneObject? targetTransform { get; set; }

    protected override void LateUpdate()
    {
        if (!targetTransform.Exists())
        {
            Owner.Destroy();
        }
        else if (Camera.Main?.WorldToScreenPoint(targetTransform.Position) is { } point)
        {
            // What is behind the camera would otherwise appear in the view, mirrored.
            Root.ScreenPosition = new Vector2(point.X, point.Y) * (point.Z < 0 ? -1 : 1);
        }
    }
}
