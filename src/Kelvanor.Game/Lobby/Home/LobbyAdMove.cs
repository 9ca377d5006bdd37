namespace Kelvanor.Game.Lobby;

/// <summary>Lets the ad balloon drift diagonally, bouncing off the sides of an unseen box.</summary>
public sealed class LobbyAdMove : Component
{
    private const float Speed = 200;

    /// <summary>It turns round this far inside the box.</summary>
    private const float Clearance = 1;

    private static readonly Vector2 Min = new(-418, -173);
    private static readonly Vector2 Max = new(440, 176);

    /// <summary>It has touched the right side, and is on its way to the left.</summary>
    private bool MoveRight;

    /// <summary>It has touched the bottom, and is on its way up.</summary>
    private bool MoveUp;

    protected override void Update()
    {
        Owner.LocalPosition += new Vector3(MoveRight ? -1 : 1, MoveUp ? 1 : -1, 0) * Speed * Time.Delta;
        var position = Owner.LocalPosition;
        MoveRight = position.X > Max.X - Clearance || (MoveRight && position.X >= Min.X + Clearance);
        MoveUp = position.Y < Min.Y + Clearance || (MoveUp && position.Y <= Max.Y - Clearance);
    }
}
