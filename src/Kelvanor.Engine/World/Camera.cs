namespace Kelvanor.Engine;

/// <summary>A half-line with a direction of length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;
}

/// <summary>Looks along its object's forward direction and fills the 9:16 view.</summary>
public sealed class Camera : Component
{
    public const float Aspect = (float)Screen.Width / Screen.Height;
    public const float Near = 0.5f;
    public const float Far = 200;

    /// <summary>The camera that was enabled last.</summary>
    public static Camera? Main => Runtime.Current.Graph.MainCamera is { IsRunning: true } camera ? camera : null;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>The part of the window that shows the view, in fractions of the window from its bottom left.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    private Vector2 HalfExtent => HalfExtentOf(FieldOfView);

    /// <summary>The screen point in x and y, and in z the depth, which is negative behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Owner.Position, Quaternion.Inverse(Owner.Rotation));
        var fromCenter = local.Z == 0 ? Vector2.Zero : new Vector2(local.X, local.Y) / (HalfExtent * local.Z);
        return new Vector3((fromCenter + Vector2.One) * Screen.Size / 2, local.Z);
    }

    public Ray ScreenPointToRay(Vector2 point)
    {
        var direction = new Vector3((point * 2 / Screen.Size - Vector2.One) * HalfExtent, 1);
        return new Ray(Owner.Position, Vector3.Normalize(Vector3.Transform(direction, Owner.Rotation)));
    }

    /// <summary>Half the view's width and height at a depth of 1.</summary>
    internal static Vector2 HalfExtentOf(float fieldOfView) =>
        new Vector2(Aspect, 1) * MathF.Tan(float.DegreesToRadians(fieldOfView / 2));

    protected override void OnEnable() => Runtime.Current.Graph.MainCamera = this;
}
